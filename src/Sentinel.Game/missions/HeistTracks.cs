namespace Sentinel.Game.Missions;

/// <summary>
/// The cut-scene track the heist and hostage openings play, chosen by the level they open: one
/// table for both, so the two scripts cannot drift apart.
/// </summary>
public static class HeistTracks
{
    /// <summary>The track of every level the table does not name.</summary>
    public const int Otherwise = 9;

    private static readonly Dictionary<int, int> _byLevel = new()
    {
        [3] = 6,
        [5] = 8,
        [7] = 7,
        [8] = 7,
        [10] = 9,
        [11] = 6,
    };

    public static int ForLevel(int number) => _byLevel.GetValueOrDefault(number, Otherwise);
}
