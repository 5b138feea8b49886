namespace Sentinel.Content.Ui;

/// <summary>The names of the ten ordinary missions, by level number from 1 (the level cards and the loading screen show them).</summary>
public static class MissionNames
{
    public static IReadOnlyList<string> All { get; } =
    [
        "Training Day", "Sky Patrol", "Air Raid", "Bank Job", "Gas Blast",
        "Crossing Accident", "Jet Chase", "Street Fight", "Invasion", "Last Stand",
    ];
}
