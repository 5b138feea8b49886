using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.City.Places;

/// <summary>
/// A cluster of close-set buildings whose roofs step up from the street corner to the middle,
/// near enough to hop from one to the next, with water tanks and roof units on them.
/// </summary>
internal static class Rooftops
{
    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        const float size = 7f;
        const float pitch = 7.8f;
        for (var i = 0; i < 9; i++)
        {
            var (x, z) = (i % 3 - 1, i / 3 - 1);
            var height = 10f + 4f * (2 - Math.Abs(x) - Math.Abs(z)) + 3f * (float)random.NextDouble() + (z + 1) * 2f;
            var roof = Buildings.Build(site, $"Rooftop {i}", floor + new Vector3(x * pitch, 0f, z * pitch), size, size, height, Buildings.RandomFacade(random), random);
            if (i % 3 == 1)
            {
                WaterTank(site, new Vector3(x * pitch - 1.8f, roof, z * pitch + 1.8f));
            }
        }
    }

    private static void WaterTank(Transform site, Vector3 foot)
    {
        var tank = CityKit.Group(site, "Water tank", foot);
        foreach (var (x, z) in new[] { (-0.7f, -0.7f), (0.7f, -0.7f), (-0.7f, 0.7f), (0.7f, 0.7f) })
        {
            CityKit.Trim(tank, "Leg", new Vector3(x, 0f, z), new Vector3(0.15f, 1.4f, 0.15f), CityMaterials.Metal);
        }
        CityKit.Solid(tank, "Tank", new Vector3(0f, 2.6f, 0f), new Vector3(2.2f, 2.4f, 2.2f), CityMaterials.Wood, mesh: CityMeshes.Drum);
        CityKit.Decor(tank, "Lid", CityMeshes.Spire, new Vector3(0f, 4.1f, 0f), new Vector3(2.4f, 0.6f, 2.4f), CityMaterials.RoofDark);
    }
}
