using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Game.Fps;
using Sentinel.Engine.Core;
using static Sentinel.Content.Fps.InteriorKit;

namespace Sentinel.Content.Fps;

/// <summary>An office floor of desks and partitions where the siege ends on foot.</summary>
internal static class OfficeSiegeInterior
{
    /// <summary>Where the robbers hold out, among the desks and by the copier.</summary>
    private static readonly Vector3[] Looters = [new(-6f, 0f, 0.5f), new(0f, 0f, 5.5f), new(6f, 0f, 0.5f), new(9f, 0f, 8f)];

    public static int LooterCount => Looters.Length;

    /// <summary>The whole finish of a level that ends here on foot: the switch trigger at the tower's door and the office floor laid out under it.</summary>
    public static SwitchEnginesHandler Finish(Transform area)
    {
        Build(area, Landmarks.OfficeTower.Centre + Underground);
        return SwitchTrigger.Build(area, Landmarks.OfficeTower.Door);
    }

    private static void Build(Transform area, Vector3 origin)
    {
        var room = Room(area, "OfficeFloor", origin, new Vector2(22f, 18f), 3.2f, 0xEDE7DA, 0x6C7A89);
        Entry(room, new Vector3(0f, 0.05f, -7.8f));
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var at = new Vector3(-6f + column * 6f, 0f, -1.5f + row * 5f);
                Cover(room, $"Desk{row}{column}", at, new Vector3(2.4f, 0.78f, 1.1f), 0x8E6E53);
                Cover(room, $"Partition{row}{column}", at + new Vector3(0f, 0f, 0.7f), new Vector3(2.6f, 1.5f, 0.08f), 0x5B7C99, withPoint: false);
            }
        }
        Cover(room, "Copier", new Vector3(9f, 0f, 7f), new Vector3(1.2f, 1.3f, 0.9f), 0xDFE6E9);
        PlaceEnemies(room, Looters, look: 1);
    }
}
