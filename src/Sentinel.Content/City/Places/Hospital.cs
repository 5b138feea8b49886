/*
 * Stacks the hospital from a tall main wing and a low entrance wing before it, then dresses both
 * with crosses, bands and a canopy placed by offsets from the same floor point. The roof cross
 * depends on the height returned for the main wing, so that wing is built first. The ambulance bay
 * is a group of its own beside the entrance, with the vehicle as a group inside it.
 */
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.City.Places;

/// <summary>
/// The rescue destination: a white hospital with a big red cross on a white roof pad (plain from
/// the air) and another over the entrance, and an ambulance bay under a canopy beside the door.
/// </summary>
internal static class Hospital
{
    private static readonly Engine.Rendering.Material _walls = CityMaterials.Facade(0xF4F5F2);
    private static readonly Engine.Rendering.Material _lobby = CityMaterials.Shopfront(0xE4ECEF);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        // The returned roof height is used as a site height, without adding the sidewalk again.
        var roof = Buildings.Build(site, "Main wing", floor + new Vector3(0f, 0f, 5f), 22f, 11f, 16f, _walls, random, _lobby);
        Buildings.Build(site, "Entrance wing", floor + new Vector3(-2f, 0f, -4f), 14f, 7f, 6f, _walls, random, _lobby);
        // The cross on the roof: red bars on a white pad, wide enough to read from high above.
        var pad = new Vector3(0f, roof, 5f);
        CityKit.Standing(site, "Roof pad", pad, new Vector3(12f, 0.1f, 10f), CityMaterials.White);
        // Two equal bars laid at right angles form the cross; at 8.5 m they leave 0.75 m of the 10
        // m deep pad bare at either end.
        CityKit.Standing(site, "Red cross", pad + new Vector3(0f, 0.1f, 0f), new Vector3(8.5f, 0.2f, 2.6f), CityMaterials.Red);
        CityKit.Standing(site, "Red cross", pad + new Vector3(0f, 0.1f, 0f), new Vector3(2.6f, 0.2f, 8.5f), CityMaterials.Red);
        // The cross on the front wall above the entrance wing.
        var wall = floor + new Vector3(0f, 10.5f, -0.65f);
        CityKit.Trim(site, "Wall cross", wall, new Vector3(1.5f, 4.6f, 0.3f), CityMaterials.Red);
        // The bar is raised by (4.6 − 1.5) / 2 = 1.55 m so that it crosses the upright at
        // mid-height.
        CityKit.Trim(site, "Wall cross", wall + new Vector3(0f, 1.55f, 0f), new Vector3(4.6f, 1.5f, 0.3f), CityMaterials.Red);
        // Both horizontal sizes exceed the wing's 14 by 7 m by 0.3, so the band stands 0.15 m
        // proud of each wall.
        CityKit.Trim(site, "Red band", floor + new Vector3(-2f, 4.8f, -4f), new Vector3(14.3f, 0.7f, 7.3f), CityMaterials.Red);
        CityKit.Trim(site, "Entrance", floor + new Vector3(0f, 0f, -7.6f), new Vector3(3.6f, 3f, 0.3f), CityMaterials.Plain(0x9FC6E0));
        CityKit.Solid(site, "Entrance canopy", floor + new Vector3(0f, 3.4f, -8.6f), new Vector3(5f, 0.3f, 2.2f), CityMaterials.White, mesh: Engine.Rendering.Primitives.Box);
        CityKit.Trim(site, "Canopy edge", floor + new Vector3(0f, 3.05f, -9.65f), new Vector3(5.05f, 0.35f, 0.12f), CityMaterials.Red);
        BuildAmbulanceBay(site, floor + new Vector3(8f, 0f, -5.5f));
    }

    /// <summary>
    /// Builds around the bay's own origin, with −z towards the street. Posts stand at the street
    /// end only and are 4.1 m tall, the height of the canopy's underside (4.3 − 0.2).
    /// </summary>
    private static void BuildAmbulanceBay(Transform site, Vector3 foot)
    {
        var bay = CityKit.Group(site, "Ambulance bay", foot);
        CityKit.Solid(bay, "Canopy", new Vector3(0f, 4.3f, 0f), new Vector3(6.5f, 0.4f, 9f), CityMaterials.White, mesh: Engine.Rendering.Primitives.Box);
        CityKit.Trim(bay, "Canopy band", new Vector3(0f, 4.1f, 0f), new Vector3(6.6f, 0.25f, 9.1f), CityMaterials.Red);
        foreach (var x in new[] { -3f, 3f })
        {
            CityKit.Standing(bay, "Post", new Vector3(x, 0f, -4.2f), new Vector3(0.35f, 4.1f, 0.35f), CityMaterials.Concrete);
        }
        // The lines are the rim of a yellow slab: the smaller grey floor lies 0.01 m higher and
        // leaves 0.15 m of it showing all round.
        CityKit.Trim(bay, "Bay lines", new Vector3(0f, 0.01f, 0f), new Vector3(3.2f, 0.02f, 7f), CityMaterials.Plain(0xE8C547));
        CityKit.Trim(bay, "Bay floor", new Vector3(0f, 0.02f, 0f), new Vector3(2.9f, 0.02f, 6.7f), CityMaterials.Plain(0x8C8F94));
        var ambulance = CityKit.Group(bay, "Ambulance", new Vector3(0f, 0f, 0.5f));
        CityKit.Standing(ambulance, "Box", new Vector3(0f, 0.45f, 0.8f), new Vector3(2.2f, 2.3f, 3.6f), CityMaterials.White);
        CityKit.Standing(ambulance, "Cab", new Vector3(0f, 0.45f, -1.9f), new Vector3(2.1f, 1.6f, 1.8f), CityMaterials.White);
        CityKit.Trim(ambulance, "Stripe", new Vector3(0f, 1.3f, 0f), new Vector3(2.25f, 0.35f, 5.45f), CityMaterials.Red);
        CityKit.Trim(ambulance, "Windscreen", new Vector3(0f, 1.35f, -2.75f), new Vector3(1.8f, 0.6f, 0.1f), CityMaterials.Plain(0x23303F));
        CityKit.Trim(ambulance, "Beacon", new Vector3(0f, 2.75f, -0.8f), new Vector3(1.2f, 0.2f, 0.3f), CityMaterials.Plain(0x2F6FD6));
        // One box stands for both wheels of an axle: at 2.3 m wide it pokes 0.05 m out of each
        // side of the 2.2 m body.
        CityKit.Trim(ambulance, "Wheels", new Vector3(0f, 0f, -1.6f), new Vector3(2.3f, 0.7f, 0.7f), CityMaterials.Plain(0x1C1C1E));
        CityKit.Trim(ambulance, "Wheels", new Vector3(0f, 0f, 1.6f), new Vector3(2.3f, 0.7f, 0.7f), CityMaterials.Plain(0x1C1C1E));
    }
}
