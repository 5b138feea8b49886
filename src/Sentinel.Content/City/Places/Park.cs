using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Content.City.Places;

/// <summary>A lawn crossed by two paths, a fountain where they meet, trees round it (but for an open lawn by the south entrance) and benches along the paths.</summary>
internal static class Park
{
    /// <summary>The lawn's top: a little above the sidewalk it lies on.</summary>
    public const float LawnTop = CityLayout.SidewalkHeight + 0.04f;

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        var inner = CityLayout.BlockSize - 2f * CityLayout.SidewalkWidth;
        CityKit.Trim(site, "Lawn", floor, new Vector3(inner, 0.04f, inner), CityMaterials.Lawn);
        CityKit.Trim(site, "Path", floor, new Vector3(inner, 0.06f, 3f), CityMaterials.Plain(0xDCCFB8));
        CityKit.Trim(site, "Path", floor, new Vector3(3f, 0.06f, inner), CityMaterials.Plain(0xDCCFB8));
        CityKit.Solid(site, "Fountain basin", floor + new Vector3(0f, 0.3f, 0f), new Vector3(6f, 0.6f, 6f), CityMaterials.Concrete, mesh: CityMeshes.Drum);
        CityKit.Decor(site, "Fountain water", CityMeshes.Drum, floor + new Vector3(0f, 0.55f, 0f), new Vector3(5.2f, 0.1f, 5.2f), CityMaterials.Plain(0x5FA8D8));
        CityKit.Standing(site, "Fountain column", floor + new Vector3(0f, 0.6f, 0f), new Vector3(0.7f, 1.8f, 0.7f), CityMaterials.Concrete);
        CityKit.Decor(site, "Fountain bowl", CityMeshes.Drum, floor + new Vector3(0f, 2.4f, 0f), new Vector3(2f, 0.3f, 2f), CityMaterials.Concrete);
        for (var i = 0; i < 12; i++)
        {
            var angle = (i + 0.5f) / 12f * MathF.Tau;
            if (MathF.Sin(angle) < -0.9f)
            {
                // The lawn before the south entrance stays open, a place for people to gather.
                continue;
            }
            var spot = floor + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (7.5f + 2.5f * (float)random.NextDouble());
            StreetProps.Tree(site, spot, 0.9f + 0.4f * (float)random.NextDouble(), pine: i % 4 == 1);
        }
        foreach (var (x, z, yaw) in new[] { (-6f, -2.2f, 0f), (6f, 2.2f, 180f), (2.2f, -6f, 270f), (-2.2f, 6f, 90f) })
        {
            StreetProps.Bench(site, floor + new Vector3(x, 0f, z), yaw);
        }
        foreach (var (x, z, hex) in new[] { (-9f, -9f, 0xE8546Bu), (9f, -9f, 0xF2C230u), (-9f, 9f, 0xB065D8u), (9f, 9f, 0xF08A24u) })
        {
            CityKit.Trim(site, "Flower bed", floor + new Vector3(x, 0f, z), new Vector3(2.4f, 0.18f, 2.4f), CityMaterials.Plain(hex));
        }
    }
}
