using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
using Sentinel.Content.Fps;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level05;

/// <summary>
/// Level 5: a brawl breaks out between two gangs in front of the warehouse. The robot comes along
/// the street from the west and downs the gang from the van, while the warehouse's own gang falls
/// back inside; then the robot walks into the switch at the door and the fight goes on foot through
/// the hall, where the last of them down wins. The cut scene is <see cref="Level05CutScene"/>.
/// </summary>
internal sealed class Level05StreetFight : LevelContent
{
    public static readonly Vector3 Door = Landmarks.Warehouse.Door;

    /// <summary>The gang that waited on the sidewalk, facing the street: in the cut scene only, as it falls back into the warehouse once the robot comes.</summary>
    public static readonly GangMember[] Waiting =
    [
        new(Watching(EnemyKinds.Thug), 0, Door + new Vector3(-1f, 0f, -0.6f), 180f),
        new(Watching(EnemyKinds.Criminal), 0, Door + new Vector3(1.2f, 0f, -1.1f), 170f),
        new(Watching(EnemyKinds.Criminal), 1, Door + new Vector3(-3.4f, 0f, -0.9f), 160f),
        new(Watching(EnemyKinds.Criminal), 2, Door + new Vector3(3.5f, 0f, -0.7f), 200f),
    ];

    /// <summary>The gang that pulled up in the van, facing the others from the street: the brawl the robot ends.</summary>
    public static readonly GangMember[] Arrivals =
    [
        new(Watching(EnemyKinds.Thug), 1, Door + new Vector3(0.9f, -0.2f, -2.6f), -15f),
        new(Watching(EnemyKinds.Criminal), 3, Door + new Vector3(-1.8f, -0.2f, -3.6f), 20f),
        new(Watching(EnemyKinds.Thug), 2, Door + new Vector3(2.8f, -0.2f, -3.8f), -10f),
        new(Watching(EnemyKinds.Criminal), 4, Door + new Vector3(-0.4f, -0.2f, -4.8f), 5f),
    ];

    public override LevelPlan Plan { get; } = new(5, "Street Fight", LevelKind.Shooting,
        $"A gang fight has broken out at the warehouse. Break up the brawl in the street, then follow the other gang inside on foot: take down all {Arrivals.Length + WarehouseInterior.LooterCount} of them.",
        // In the street west of the warehouse, out of the gangs' sight, facing them.
        new Pose(Door + new Vector3(-30f, -CityLayout.SidewalkHeight, -7.25f), 90f)) { CriminalCount = Arrivals.Length + WarehouseInterior.LooterCount };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var criminals = CutSceneKit.RealCriminals(area, Arrivals, WarehouseInterior.Finish(area).GameObject);
        var cutScene = Level05CutScene.Build(area, criminals);
        return new LevelContribution { CutSceneCameras = [cutScene.Camera], DummyCriminals = [cutScene.Arrivals, cutScene.Waiting], RealCriminal = criminals };
    }
}
