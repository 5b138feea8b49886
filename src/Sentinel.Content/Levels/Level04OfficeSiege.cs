using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 4: criminals hold the office tower; the robot clears the street, then the fight goes on foot.</summary>
internal sealed class Level04OfficeSiege : LevelContent
{
    public override LevelPlan Plan { get; } = new(4, "Office Siege", LevelKind.Shooting,
        "Armed criminals have taken over the office tower. Fight your way to the entrance, then go in on foot and take down all 6 of them.",
        Pose.Near(Landmarks.OfficeTower, -10f, -9f, 30f)) { CriminalCount = 6 };
}
