/*
 * Stacks podium, tower, crown and antenna, each standing on the roof height returned by the
 * building below, so the calls must keep this order.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>The tallest building in town: a glass tower on a podium, a setback crown and an antenna.</summary>
internal static class OfficeTower
{
    /// <summary>
    /// Height of the glass shaft alone, without the podium, crown or antenna.
    /// </summary>
    public const float TowerHeight = 72f;

    private static readonly Material _glass = CityMaterials.Curtain(0xC8D6E2);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        var podium = Buildings.Build(site, "Podium", floor, 22f, 22f, 7f, CityMaterials.Facade(0xD9DDE0), random);
        // The podium's roof height already includes the sidewalk, so floor is not added again; the
        // shaft and all above it sit 1 m back from the block's centre.
        var tower = Buildings.Build(site, "Tower", new Vector3(0f, podium, 1f), 15f, 15f, TowerHeight, _glass, random);
        var crown = Buildings.Build(site, "Crown", new Vector3(0f, tower, 1f), 10f, 10f, 7f, _glass, random);
        CityKit.Standing(site, "Antenna", new Vector3(0f, crown, 1f), new Vector3(0.5f, 14f, 0.5f), CityMaterials.Metal);
        CityKit.Trim(site, "Beacon", new Vector3(0f, crown + 14f, 1f), new Vector3(0.9f, 0.6f, 0.9f), CityMaterials.Red);
        CityKit.Trim(site, "Lobby", floor + new Vector3(0f, 0f, -11.2f), new Vector3(6f, 4f, 0.3f), CityMaterials.Plain(0x2E4A63));
    }
}
