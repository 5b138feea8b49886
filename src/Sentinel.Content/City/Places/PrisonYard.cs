/*
 * Rings the block inside its sidewalks with walls sized from the city layout, leaving a gap in the
 * south one for the gate, then furnishes the yard. The walls, wire, gate and watchtower are placed
 * from the same edge distance and follow a change of block size, while the cell block and the hoop
 * keep fixed offsets from the centre.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A walled prison yard: a cell block at the back, a barred gate to the street and a watchtower in the corner.</summary>
internal static class PrisonYard
{
    /// <summary>
    /// Shared by the wall pieces and the wire, which starts at this height.
    /// </summary>
    public const float WallHeight = 5.5f;
    private const float GateWidth = 4f;

    private static readonly Material _wall = CityMaterials.Plain(0xA8A39A);
    private static readonly Material _bars = CityMaterials.Plain(0x3A3F45);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        var inner = CityLayout.BlockSize - 2f * CityLayout.SidewalkWidth;
        // Half the 0.6 m wall thickness is taken off, so the walls' outer faces end flush with the
        // yard.
        var edge = inner * 0.5f - 0.3f;
        CityKit.Trim(site, "Yard", floor, new Vector3(inner, 0.03f, inner), CityMaterials.Plain(0x9A958C));
        var height = new Vector3(0f, WallHeight, 0f);
        CityKit.Standing(site, "Wall", floor + new Vector3(0f, 0f, edge), new Vector3(inner, WallHeight, 0.6f), _wall);
        CityKit.Standing(site, "Wall", floor + new Vector3(-edge, 0f, 0f), new Vector3(0.6f, WallHeight, inner), _wall);
        CityKit.Standing(site, "Wall", floor + new Vector3(edge, 0f, 0f), new Vector3(0.6f, WallHeight, inner), _wall);
        // With inner at 24 m, each piece is 10 m long and centred at (4 + 10) / 2 = 7, so it runs
        // from x 2 to 12 and leaves the 4 m gate clear.
        var southPiece = (inner - GateWidth) * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            CityKit.Standing(site, "Wall", floor + new Vector3(side * (GateWidth + southPiece) * 0.5f, 0f, -edge), new Vector3(southPiece, WallHeight, 0.6f), _wall);
        }
        // Wire tops the back and side walls; at 0.8 m wide it overhangs them by 0.1 on either
        // side.
        foreach (var (at, size) in new[] { (new Vector3(0f, 0f, edge), new Vector3(inner, 0.3f, 0.8f)), (new Vector3(-edge, 0f, 0f), new Vector3(0.8f, 0.3f, inner)), (new Vector3(edge, 0f, 0f), new Vector3(0.8f, 0.3f, inner)) })
        {
            CityKit.Trim(site, "Wire", floor + at + height, size, _bars);
        }
        for (var i = 0; i < 5; i++)
        {
            // The bars stand at −1.6, −0.8, 0, 0.8 and 1.6 m, evenly about the middle, and reach
            // the beam at 4 m. Their count and spacing are fixed, so they do not follow GateWidth.
            CityKit.Trim(site, "Gate bar", floor + new Vector3(-GateWidth * 0.5f + 0.4f + i * 0.8f, 0f, -edge), new Vector3(0.12f, 4f, 0.12f), _bars);
        }
        CityKit.Trim(site, "Gate beam", floor + new Vector3(0f, 4f, -edge), new Vector3(GateWidth, 0.3f, 0.3f), _bars);
        Buildings.Build(site, "Cell block", floor + new Vector3(0f, 0f, 6f), 16f, 7f, 9f, CityMaterials.Facade(0xC4BFB5), random);
        // Set 2 m in from both wall lines: the legs reach 1.45 m out from the tower's centre and
        // so clear the walls' inner faces, 1.7 m away.
        Watchtower(site, floor + new Vector3(-edge + 2f, 0f, -edge + 2f));
        CityKit.Standing(site, "Hoop post", floor + new Vector3(7f, 0f, -3f), new Vector3(0.2f, 3f, 0.2f), _bars);
        CityKit.Trim(site, "Backboard", floor + new Vector3(7f, 2.9f, -2.8f), new Vector3(1.6f, 1f, 0.1f), CityMaterials.White);
    }

    /// <summary>
    /// Levels follow one another from the 8 m legs: floor, cabin from 8.2 to 9.3, window to 10.3,
    /// and a roof whose top at 10.65 carries the searchlight.
    /// </summary>
    private static void Watchtower(Transform site, Vector3 foot)
    {
        var tower = CityKit.Group(site, "Watchtower", foot);
        foreach (var (x, z) in new[] { (-1.3f, -1.3f), (1.3f, -1.3f), (-1.3f, 1.3f), (1.3f, 1.3f) })
        {
            CityKit.Standing(tower, "Leg", new Vector3(x, 0f, z), new Vector3(0.3f, 8f, 0.3f), _bars);
        }
        CityKit.Solid(tower, "Floor", new Vector3(0f, 8.1f, 0f), new Vector3(3.6f, 0.25f, 3.6f), _wall, mesh: Primitives.Box);
        CityKit.Trim(tower, "Cabin", new Vector3(0f, 8.2f, 0f), new Vector3(3.2f, 1.1f, 3.2f), CityMaterials.Plain(0x7D776E));
        CityKit.Trim(tower, "Window", new Vector3(0f, 9.3f, 0f), new Vector3(3f, 1f, 3f), CityMaterials.Plain(0x23303F));
        CityKit.Solid(tower, "Roof", new Vector3(0f, 10.5f, 0f), new Vector3(4f, 0.3f, 4f), CityMaterials.RoofDark);
        CityKit.Trim(tower, "Searchlight", new Vector3(1.4f, 10.65f, -1.4f), new Vector3(0.6f, 0.5f, 0.6f), CityMaterials.LampLight);
    }
}
