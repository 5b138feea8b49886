/*
 * Sets a hall and a taller rear wing, then builds the portico in front of them from the ground up:
 * steps, porch, columns, entablature, pediment. Each layer starts where the one below ends, so a
 * changed height must be carried through those above it. The figures take a Standing or Trim
 * position as the underside of a piece and a Solid one as its middle.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A stone bank in the classical manner: a columned portico under a pediment, steps up to it, a gold band.</summary>
internal static class Bank
{
    private static readonly Material _stone = CityMaterials.Facade(0xEBE3D0);
    private static readonly Material _column = CityMaterials.Plain(0xF2EDE0);
    private static readonly Material _gold = CityMaterials.Plain(0xD9A93A);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        Buildings.Build(site, "Hall", floor + new Vector3(0f, 0f, 3f), 20f, 14f, 11f, _stone, random);
        Buildings.Build(site, "Vault wing", floor + new Vector3(0f, 0f, 9f), 14f, 4f, 15f, _stone, random);
        // The step fronts lie at z −9.6, −8.4 and −7.2, giving 1.2 m treads, while the backs all
        // end at −5.4; three rises of 0.3 reach the porch's 0.9 m.
        for (var step = 0; step < 3; step++)
        {
            CityKit.Standing(site, "Step", floor + new Vector3(0f, step * 0.3f, -7.5f + step * 0.6f), new Vector3(18f - step, 0.3f, 4.2f - step * 1.2f), _column);
        }
        var porch = floor + new Vector3(0f, 0.9f, -5.5f);
        CityKit.Standing(site, "Porch", porch - new Vector3(0f, 0.9f, 0f), new Vector3(16f, 0.9f, 3.2f), _column);
        for (var i = 0; i < 6; i++)
        {
            CityKit.Standing(site, "Column", porch + new Vector3(-6.5f + i * 2.6f, 0f, -0.8f), new Vector3(0.9f, 7f, 0.9f), _column);
        }
        // Spans 7.0 to 7.8 m above the porch: it rests on the 7 m columns and carries the
        // pediment, whose base is 8.9 − 1.1 = 7.8.
        CityKit.Solid(site, "Entablature", porch + new Vector3(0f, 7.4f, 0f), new Vector3(16.4f, 0.8f, 3.4f), _column, mesh: Primitives.Box);
        CityKit.Trim(site, "Gold band", porch + new Vector3(0f, 7.15f, -0.01f), new Vector3(16.5f, 0.3f, 3.45f), _gold);
        // The gable's ridge runs front to back, so its triangle faces the street.
        CityKit.Decor(site, "Pediment", CityMeshes.Gable, porch + new Vector3(0f, 8.9f, 0f), new Vector3(3.4f, 2.2f, 16.4f), _column, 90f);
        CityKit.Trim(site, "Doors", floor + new Vector3(0f, 0.9f, -4f), new Vector3(3f, 4.2f, 0.2f), CityMaterials.Plain(0x5A4030));
    }
}
