/*
 * Covers the block with a forecourt, puts the shop at the back and the canopy with its two pump
 * islands in front, and ends with the sign near the street corner. Canopy, pillars and pumps share
 * the centre line z = −3, and their heights build on one another, so moving one of them means
 * moving the rest.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A petrol station: pumps on two islands under a wide canopy, a shop at the back and a tall price sign.</summary>
internal static class PetrolStation
{
    private static readonly Material _brand = CityMaterials.Plain(0xE0452B);
    private static readonly Material _brandSecond = CityMaterials.Plain(0xF5C430);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        CityKit.Trim(site, "Forecourt", floor, new Vector3(23f, 0.03f, 23f), CityMaterials.Plain(0xA7A49C));
        Buildings.Build(site, "Shop", floor + new Vector3(0f, 0f, 7.5f), 14f, 7f, 4.5f, CityMaterials.Facade(0xF3F1EA), random);
        CityKit.Trim(site, "Shop band", floor + new Vector3(0f, 3.6f, 7.5f), new Vector3(14.3f, 0.9f, 7.3f), _brand);
        var canopy = floor + new Vector3(0f, 5.2f, -3f);
        CityKit.Solid(site, "Canopy", canopy, new Vector3(16f, 0.7f, 9f), CityMaterials.White, mesh: Primitives.Box);
        // The fascia runs from 4.84 to 5.34 m and the stripe from there to 5.54, just short of the
        // canopy's top at 5.55, so the roof stays white from above.
        CityKit.Trim(site, "Canopy fascia", canopy - new Vector3(0f, 0.36f, 0f), new Vector3(16.2f, 0.5f, 9.2f), _brand);
        CityKit.Trim(site, "Canopy stripe", canopy + new Vector3(0f, 0.14f, 0f), new Vector3(16.25f, 0.2f, 9.25f), _brandSecond);
        foreach (var x in new[] { -4f, 4f })
        {
            CityKit.Standing(site, "Island", floor + new Vector3(x, 0f, -3f), new Vector3(1.4f, 0.25f, 6f), CityMaterials.Concrete);
            // The pillar rises from the island's top at 0.25 to 4.85 m, the canopy's underside
            // (5.2 − 0.35).
            CityKit.Standing(site, "Pillar", floor + new Vector3(x, 0.25f, -3f), new Vector3(0.5f, 4.6f, 0.5f), CityMaterials.White);
            // Pumps stand 2.2 m either side of the island's middle.
            foreach (var z in new[] { -5.2f, -0.8f })
            {
                CityKit.Standing(site, "Pump", floor + new Vector3(x, 0.25f, z), new Vector3(0.8f, 1.7f, 0.55f), CityMaterials.Plain(0xEDEDEA));
                CityKit.Trim(site, "Pump top", floor + new Vector3(x, 1.95f, z), new Vector3(0.85f, 0.3f, 0.6f), _brand);
            }
        }
        var sign = floor + new Vector3(-10f, 0f, -9.5f);
        CityKit.Standing(site, "Sign post", sign, new Vector3(0.4f, 6f, 0.4f), CityMaterials.Metal);
        CityKit.Standing(site, "Sign", sign + new Vector3(0f, 6f, 0f), new Vector3(2.4f, 2.8f, 0.5f), CityMaterials.BrandSign);
        // Offset to −0.26 so that the panel breaks through the sign's street face at −0.25.
        CityKit.Trim(site, "Sign prices", sign + new Vector3(0f, 6.3f, -0.26f), new Vector3(1.9f, 1.2f, 0.05f), _brandSecond);
    }
}
