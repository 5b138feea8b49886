using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 8: a broken-down ambulance on the north road; the robot flies its patient in.</summary>
internal sealed class Level08AmbulanceDown : LevelContent
{
    public override LevelPlan Plan { get; } = new(8, "Ambulance Down", LevelKind.Rescue,
        "An ambulance has broken down on its way to the hospital. Reach the patient, lift them out and fly them to the hospital yourself.",
        new Pose(CityLayout.Intersection(-2, 2) + new Vector3(-8.5f, 0.2f, -8.5f), 45f))
    {
        PickUp = new Pose(CityLayout.Intersection(-2, 2) + new Vector3(2f, 0f, -3f), 90f),
    };
}
