using System.Numerics;
using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 2: armed drones over downtown, shot down from the jet.</summary>
internal sealed class Level02DroneSwarm : LevelContent
{
    public override LevelPlan Plan { get; } = new(2, "Drone Swarm", LevelKind.Shooting,
        "A swarm of armed drones is circling downtown. Take the jet up and shoot down all 6 drones before they strike the bank.",
        Pose.Above(Landmarks.Bank.Centre + new Vector3(0f, 0f, -60f), 35f, 0f)) { CriminalCount = 6 };
}
