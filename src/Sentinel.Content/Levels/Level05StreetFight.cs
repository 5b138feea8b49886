using Sentinel.Content.City;

namespace Sentinel.Content.Levels;

/// <summary>Level 5: a gang brawl at the warehouse, ended on foot.</summary>
internal sealed class Level05StreetFight : LevelContent
{
    public override LevelPlan Plan { get; } = new(5, "Street Fight", LevelKind.Shooting,
        "A gang fight has broken out at the warehouse. Break up the brawl, then go in on foot and take down all 8 gang members.",
        Pose.Near(Landmarks.Warehouse, -9f, -9f, 20f)) { CriminalCount = 8 };
}
