using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Engine.Core;
using Sentinel.Game.Fps;
using Sentinel.Game.Kits.Fps;
using static Sentinel.Content.Fps.InteriorKit;

namespace Sentinel.Content.Fps;

/// <summary>The petrol station's shop, where looters hold out among the shelves, the counter and the drinks fridges.</summary>
internal static class FuelShopInterior
{
    /// <summary>Where the looters hold out, by the counter, the shelves, the ice chest and the pallet.</summary>
    private static readonly Vector3[] Looters =
    [
        new(-5f, 0f, -0.5f), new(-1f, 0f, 3.5f), new(2.6f, 0f, 3.5f),
        new(6.2f, 0f, 3.2f), new(6.5f, 0f, -1f), new(-6f, 0f, 6.8f),
    ];

    public static int LooterCount => Looters.Length;

    /// <summary>The shop's door, beside the station's own.</summary>
    private static readonly Vector3 Door = Landmarks.PetrolStation.Door + new Vector3(4f, 0f, 2f);

    /// <summary>The whole finish of a level that ends here on foot: the switch trigger at the shop's door and the shop laid out under the station.</summary>
    public static SwitchEnginesHandler Finish(Transform area)
    {
        Build(area, Landmarks.PetrolStation.Centre + Underground);
        return SwitchTrigger.Build(area, Door);
    }

    private static void Build(Transform area, Vector3 origin)
    {
        var room = Room(area, "FuelShop", origin, new Vector2(18f, 16f), 3.4f, 0xD8DDE2, 0x9AA3A8);
        Entry(room, new Vector3(0f, 0.05f, -6.8f));
        Cover(room, "Counter", new Vector3(-5f, 0f, -2.5f), new Vector3(4f, 1.1f, 1f), 0xC0392B);
        Cover(room, "Register", new Vector3(-5.6f, 1.1f, -2.5f), new Vector3(0.6f, 0.4f, 0.5f), 0x2D3436, withPoint: false);
        for (var i = 0; i < 3; i++)
        {
            Cover(room, "Shelf" + (i + 1), new Vector3(-1f + i * 3.6f, 0f, 1.2f), new Vector3(2.6f, 1.8f, 0.8f), 0x3D7EAA);
        }
        Cover(room, "Fridges", new Vector3(5f, 0f, 7.2f), new Vector3(7f, 2.2f, 0.9f), 0x74B9FF, withPoint: false);
        Cover(room, "IceChest", new Vector3(6.5f, 0f, -3f), new Vector3(1.4f, 0.9f, 1f), 0xF5F6FA);
        Cover(room, "Pallet", new Vector3(-6f, 0f, 5f), new Vector3(1.8f, 1.2f, 1.4f), 0xB9835A);
        Bottles(room, new Vector3(2.6f, 1.8f, 1.2f), 6);
        GasBottle(room, new Vector3(7.6f, 0f, 6.2f));
        GasBottle(room, new Vector3(-7.6f, 0f, 6.4f));
        Supplies(room, new Vector3(-7.5f, 0f, -6.5f), PickupKind.Health, 40f);
        Supplies(room, new Vector3(7.5f, 0f, -6.5f), PickupKind.Ammunition, 60f);
        PlaceEnemies(room, Looters, look: 0);
    }
}
