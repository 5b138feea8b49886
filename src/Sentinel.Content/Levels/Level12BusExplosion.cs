/*
 * Describes level 12 purely as data, a rescue plan whose two poses are both set relative to the
 * bus stop landmark.
 */
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 12: a bus blown up at the bus stop.</summary>
internal sealed class Level12BusExplosion : LevelContent
{
    /// <summary>
    /// Built once per instance; CriminalCount stays at its default because this plan sets only
    /// PickUp.
    /// </summary>
    public override LevelPlan Plan { get; } = new(12, "Bus Explosion", LevelKind.Rescue,
        "A bus has exploded at the bus stop. Pull the injured passenger out of the wreck and fly them to the hospital.",
        Pose.Near(Landmarks.BusStop, -11f, 0f, 90f))
    {
        PickUp = Pose.Near(Landmarks.BusStop, 1f, -2.5f, 180f),
    };
}
