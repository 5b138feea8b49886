/*
 * Describes level 14 as data alone, with the start and pick-up poses both offset from one crossing
 * so they shift together.
 */
using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 14: a pedestrian knocked down by a driver who fled.</summary>
internal sealed class Level14HitAndRun : LevelContent
{
    public override LevelPlan Plan { get; } = new(14, "Hit and Run", LevelKind.Rescue,
        "A driver has knocked down a pedestrian and fled. Reach the victim quickly and carry them to the hospital.",
        new Pose(CityLayout.Intersection(2, -2) + new Vector3(-8.5f, 0.2f, 8.5f), 135f))
    {
        // Lies 18.5 m east and 6.5 m south of the start pose.
        PickUp = new Pose(CityLayout.Intersection(2, -2) + new Vector3(10f, 0f, 2f), 270f),
    };
}
