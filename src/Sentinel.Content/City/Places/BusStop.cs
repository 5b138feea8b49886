/*
 * Places two buildings at the back of the block and a kiosk, then a shelter and a stop sign
 * towards the street on the south side. The shelter's parts hang from a group and use its local
 * coordinates, so it moves as one, while the sign is placed from the site floor and has to be
 * moved separately.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City.Places;

/// <summary>A bus shelter with a bench and a stop sign at the curb, in front of a row of shops and flats.</summary>
internal static class BusStop
{
    private static readonly Material _frame = CityMaterials.Plain(0x2D6A9F);
    private static readonly Material _panes = CityMaterials.Plain(0xB8D8EA);

    public static void Build(Transform site, Random random)
    {
        var floor = new Vector3(0f, CityLayout.SidewalkHeight, 0f);
        Buildings.Build(site, "Flats", floor + new Vector3(-5.5f, 0f, 4.5f), 11f, 13f, 15f, Buildings.RandomFacade(random), random);
        Buildings.Build(site, "Shops", floor + new Vector3(6f, 0f, 4.5f), 10f, 13f, 9f, Buildings.RandomFacade(random), random);
        Buildings.Build(site, "Kiosk", floor + new Vector3(8f, 0f, -7f), 5f, 5f, 3.5f, CityMaterials.Facade(0xE8BE5E), random);
        var shelter = CityKit.Group(site, "Shelter", floor + new Vector3(0f, 0f, -10.3f));
        CityKit.Solid(shelter, "Roof", new Vector3(0f, 2.65f, 0f), new Vector3(5.4f, 0.18f, 2.1f), _frame, mesh: Primitives.Box);
        // The back pane is on the building side (+z), which leaves the shelter open to the street.
        CityKit.Standing(shelter, "Back", new Vector3(0f, 0f, 0.95f), new Vector3(5f, 2.5f, 0.1f), _panes);
        CityKit.Standing(shelter, "Side", new Vector3(-2.55f, 0f, 0.3f), new Vector3(0.1f, 2.5f, 1.4f), _panes);
        CityKit.Standing(shelter, "Side", new Vector3(2.55f, 0f, 0.3f), new Vector3(0.1f, 2.5f, 1.4f), _panes);
        // The pane beside it spans x 2.5 to 2.6 and the advert 2.43 to 2.57, so it shows on the
        // inside only.
        CityKit.Trim(shelter, "Advert", new Vector3(2.5f, 0.4f, 0.3f), new Vector3(0.14f, 1.6f, 1.1f), CityMaterials.Plain(0xF08A24));
        StreetProps.Bench(shelter, new Vector3(0f, 0f, 0.45f), 0f);
        var sign = floor + new Vector3(3.8f, 0f, -13.6f);
        CityKit.Standing(site, "Stop sign post", sign, new Vector3(0.12f, 3f, 0.12f), CityMaterials.Metal);
        CityKit.Trim(site, "Stop sign", sign + new Vector3(0f, 2.4f, 0f), new Vector3(0.9f, 0.9f, 0.08f), _frame);
        // Centred on the 0.9 m plate by starting 0.2 m above its lower edge; its back meets the
        // plate's front face at z −0.04.
        CityKit.Trim(site, "Stop sign mark", sign + new Vector3(0f, 2.6f, -0.05f), new Vector3(0.5f, 0.5f, 0.02f), CityMaterials.White);
    }
}
