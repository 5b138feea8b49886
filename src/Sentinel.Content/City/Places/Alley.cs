/*
 * Fills the block inside its sidewalks with two buildings and leaves a strip along z between them,
 * sized from the city layout so that the gap stays at Width whatever the block size. Dumpsters,
 * crates and landings then go into that strip, mostly at fixed offsets, so a change of Width means
 * checking them again.
 */
using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.City.Places;

/// <summary>A narrow alley running through the block between two tall buildings, with dumpsters and crates in it.</summary>
internal static class Alley
{
    public const float Width = 3f;

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        // For an inner block of 23 m, side is 10 and offset 6.5, which puts each inner wall at 6.5
        // − 5 = 1.5 m, half of Width.
        var side = (CityLayout.BlockSize - 2f * CityLayout.SidewalkWidth - Width) * 0.5f;
        var offset = (Width + side) * 0.5f;
        var length = CityLayout.BlockSize - 2f * CityLayout.SidewalkWidth;
        Buildings.Build(site, "West building", floor - new Vector3(offset, 0f, 0f), side, length, 24f, Buildings.RandomFacade(random), random);
        Buildings.Build(site, "East building", floor + new Vector3(offset, 0f, 0f), side, length, 18f, Buildings.RandomFacade(random), random);
        CityKit.Trim(site, "Cobbles", floor, new Vector3(Width, 0.02f, length), CityMaterials.Plain(0x6E6A66));
        CityKit.Standing(site, "Dumpster", floor + new Vector3(-0.7f, 0f, -3f), new Vector3(1.3f, 1.3f, 2f), CityMaterials.Plain(0x2F6B45));
        CityKit.Standing(site, "Dumpster", floor + new Vector3(0.75f, 0f, 4f), new Vector3(1.2f, 1.3f, 1.9f), CityMaterials.Plain(0x3B5E8C));
        CityKit.Standing(site, "Crate", floor + new Vector3(0.8f, 0f, -6.5f), new Vector3(1f, 1f, 1f), CityMaterials.Wood);
        // Starts at 1 m, the top of the crate beneath.
        CityKit.Standing(site, "Crate", floor + new Vector3(0.8f, 1f, -6.5f), new Vector3(0.8f, 0.8f, 0.8f), CityMaterials.Wood, 20f);
        // Landings rise in 3.6 m steps to 18 m, below the west building's 24.
        for (var storey = 1; storey <= 5; storey++)
        {
            // A fire escape up the west wall: landings the robot can stand on.
            CityKit.Solid(site, "Fire escape", floor + new Vector3(-Width * 0.5f + 0.45f, storey * 3.6f, 6f), new Vector3(0.9f, 0.12f, 3f), CityMaterials.Metal, mesh: Engine.Rendering.Primitives.Box);
        }
    }
}
