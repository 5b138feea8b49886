/*
 * Lays out a warehouse site in one call to Build, which places a yard slab, a shed group, five
 * containers and four crates under the given site through CityKit. The layout is fixed; the
 * passed-in random only picks container colours and crate sizes, so adding or removing a draw
 * shifts what later users of that instance get.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A corrugated warehouse with a roller door and loading dock, and a yard of stacked containers and crates.</summary>
internal static class Warehouse
{
    private static readonly Material _cladding = new("Cladding", Color.FromHex(0xB7C2C7))
    {
        Pattern = SurfacePattern.Stripes,
        PatternColor = Color.FromHex(0x97A3AA),
        PatternScale = new Vector2(0.8f, 1f),
    };

    private static readonly uint[] _containers = [0xC9473A, 0x2F6FB0, 0x3E8E5A, 0xE0A030, 0x8A5CB0];

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        CityKit.Trim(site, "Yard", floor, new Vector3(23f, 0.03f, 23f), CityMaterials.Plain(0x9C9A94));
        var shed = CityKit.Group(site, "Shed", floor + new Vector3(3f, 0f, 4f));
        CityKit.Standing(shed, "Walls", Vector3.Zero, new Vector3(17f, 9f, 14f), _cladding);
        // Set at y 9, the height of the walls, and 0.6 wider and deeper than they are, so it
        // overhangs 0.3 on each side.
        CityKit.Standing(shed, "Roof", new Vector3(0f, 9f, 0f), new Vector3(17.6f, 0.5f, 14.6f), CityMaterials.RoofDark);
        CityKit.Trim(shed, "Roller door", new Vector3(-4f, 0f, -7.05f), new Vector3(6f, 5.5f, 0.2f), CityMaterials.Plain(0x6D757C));
        CityKit.Standing(shed, "Dock", new Vector3(3.5f, 0f, -8f), new Vector3(7f, 1.2f, 2f), CityMaterials.Concrete);
        CityKit.Trim(shed, "Door", new Vector3(3.5f, 1.2f, -7.05f), new Vector3(2f, 2.4f, 0.2f), CityMaterials.Plain(0x3F5566));
        for (var i = 0; i < 5; i++)
        {
            var level = i < 3 ? 0 : 1;
            // Three containers stand at z -10, -7.3 and -4.6; the other two sit 2.6 up, one
            // container height, at -8.65 and -5.95, each over the gap between two lower ones.
            var at = floor + new Vector3(-8.3f, level * 2.6f, -10f + (i < 3 ? i : i - 2.5f) * 2.7f);
            CityKit.Standing(site, "Container", at, new Vector3(6f, 2.6f, 2.5f), CityMaterials.Plain(_containers[(i + random.Next(2)) % _containers.Length]));
        }
        for (var i = 0; i < 4; i++)
        {
            var size = 1f + 0.3f * (float)random.NextDouble();
            CityKit.Standing(site, "Crate", floor + new Vector3(-2f + i * 1.4f, 0f, -10.2f), new Vector3(size, size, size), CityMaterials.Wood, 10f * i);
        }
    }
}
