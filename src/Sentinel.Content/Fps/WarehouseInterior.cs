using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Game.Fps;
using Sentinel.Engine.Core;
using static Sentinel.Content.Fps.InteriorKit;

namespace Sentinel.Content.Fps;

/// <summary>A warehouse hall of racks and crate stacks where the street fight ends on foot.</summary>
internal static class WarehouseInterior
{
    /// <summary>Where the gang holds out, by the racks and behind the crates.</summary>
    private static readonly Vector3[] Looters = [new(-9f, 0f, 6f), new(-3f, 0f, 6f), new(3f, 0f, 6f), new(-8f, 0f, -1f), new(7f, 0f, -2f)];

    public static int LooterCount => Looters.Length;

    /// <summary>The whole finish of a level that ends here on foot: the switch trigger at the warehouse door and its hall laid out under it.</summary>
    public static SwitchEnginesHandler Finish(Transform area)
    {
        Build(area, Landmarks.Warehouse.Centre + Underground);
        return SwitchTrigger.Build(area, Landmarks.Warehouse.Door);
    }

    private static void Build(Transform area, Vector3 origin)
    {
        var room = Room(area, "Warehouse", origin, new Vector2(28f, 24f), 6f, 0x7F8C8D, 0x57606F);
        Entry(room, new Vector3(0f, 0.05f, -10.8f));
        for (var i = 0; i < 4; i++)
        {
            Cover(room, "Rack" + (i + 1), new Vector3(-9f + i * 6f, 0f, 4f), new Vector3(4f, 3.2f, 1.2f), 0xE67E22);
        }
        Cover(room, "CratesWest", new Vector3(-8f, 0f, -3f), new Vector3(2.4f, 1.5f, 2.4f), 0xA0723F);
        Cover(room, "CratesEast", new Vector3(7f, 0f, -4f), new Vector3(2.4f, 1.5f, 2.4f), 0xA0723F);
        Cover(room, "Forklift", new Vector3(0f, 0f, -1f), new Vector3(1.4f, 2f, 2.4f), 0xF1C40F);
        PlaceEnemies(room, Looters, look: 2);
    }
}
