using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level04;

/// <summary>
/// Level 4: criminals hold the office tower. The robot comes along the street from the west and
/// clears the six of them from the entrance (the fight inside, on foot, comes with first-person
/// mode). The cut scene is <see cref="Level04CutScene"/>.
/// </summary>
internal sealed class Level04OfficeSiege : LevelContent
{
    private static readonly Vector3 Door = Landmarks.OfficeTower.Door;

    /// <summary>Two thugs guard the door, two criminals pace the sidewalk, two watch the street.</summary>
    public static readonly GangMember[] Gang =
    [
        new(Watching(EnemyKinds.Thug), 0, Door + new Vector3(-1.5f, 0f, -0.3f), 180f),
        new(Watching(EnemyKinds.Thug), 1, Door + new Vector3(1.5f, 0f, -0.3f), 180f),
        new(Watching(EnemyKinds.Criminal), 0, Door + new Vector3(-3f, 0f, -0.6f), -90f,
            [Door + new Vector3(-3f, 0f, -0.6f), Door + new Vector3(-7f, 0f, -0.6f)]),
        new(Watching(EnemyKinds.Criminal), 1, Door + new Vector3(3f, 0f, -0.6f), 90f,
            [Door + new Vector3(3f, 0f, -0.6f), Door + new Vector3(7f, 0f, -0.6f)]),
        new(Watching(EnemyKinds.Criminal), 2, Door + new Vector3(-2.5f, -0.2f, -3.5f), 160f),
        new(Watching(EnemyKinds.Criminal), 3, Door + new Vector3(2.5f, -0.2f, -4f), 190f),
    ];

    public override LevelPlan Plan { get; } = new(4, "Office Siege", LevelKind.Shooting,
        "Armed criminals have taken over the office tower. Fight your way to the entrance, then go in on foot and take down all 6 of them.",
        // In the street west of the tower, out of the gang's sight, facing it.
        new Pose(Door + new Vector3(-28f, -CityLayout.SidewalkHeight, -7.25f), 90f)) { CriminalCount = 6 };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var criminals = CutSceneKit.RealCriminals(area, Gang);
        var cutScene = Level04CutScene.Build(area, criminals);
        return new LevelContribution { CutSceneCameras = [cutScene.Camera], DummyCriminals = [cutScene.Cast], RealCriminal = criminals };
    }
}
