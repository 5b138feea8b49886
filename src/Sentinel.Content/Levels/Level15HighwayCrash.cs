using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 15: two cars crashed on the ring road at the edge of town.</summary>
internal sealed class Level15HighwayCrash : LevelContent
{
    public override LevelPlan Plan { get; } = new(15, "Highway Crash", LevelKind.Rescue,
        "Two cars have crashed on the ring road at the edge of town. Pull the injured driver out and fly them to the hospital.",
        new Pose(CityLayout.Intersection(4, -1) + new Vector3(-8.5f, 0.2f, 8.5f), 0f))
    {
        PickUp = new Pose(CityLayout.Intersection(4, -1) + new Vector3(-2f, 0f, 20f), 90f),
    };
}
