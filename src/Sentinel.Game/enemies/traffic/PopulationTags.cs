namespace Sentinel.Game.Enemies.Traffic;

/// <summary>The tags the town's population wears, next to the combat tags that traffic also stops for.</summary>
public static class PopulationTags
{
    /// <summary>A person walking the sidewalks.</summary>
    public const string Pedestrian = "Pedestrian";

    /// <summary>A car of the town's traffic (its body collider's object).</summary>
    public const string Car = "Traffic";
}
