using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;
using Sentinel.Content.Fps;
using static Sentinel.Content.Enemies.EnemyGang;

namespace Sentinel.Content.Levels.Level04;

/// <summary>
/// Level 4: criminals hold the office tower. The robot comes along the street from the west and
/// clears the two guards from the entrance; their fall opens the switch at the door, where the
/// fight goes on foot against the four holding the office floor, and the last of them down wins.
/// The cut scene is <see cref="Level04CutScene"/>.
/// </summary>
internal sealed class Level04OfficeSiege : LevelContent
{
    private static readonly Vector3 Door = Landmarks.OfficeTower.Door;

    /// <summary>
    /// The robbers cheering at the door in the cut scene: two thugs guard it, two criminals pace the
    /// sidewalk, two watch the street. Only the guards stay outside; the others go in.
    /// </summary>
    public static readonly GangMember[] Robbers =
    [
        new(Watching(EnemyKinds.Thug), 0, Door + new Vector3(-1.5f, 0f, -0.3f), 180f),
        new(Watching(EnemyKinds.Thug), 1, Door + new Vector3(1.5f, 0f, -0.3f), 180f),
        new(Watching(EnemyKinds.Criminal), 0, Door + new Vector3(-3f, 0f, -0.6f), -90f),
        new(Watching(EnemyKinds.Criminal), 1, Door + new Vector3(3f, 0f, -0.6f), 90f),
        new(Watching(EnemyKinds.Criminal), 2, Door + new Vector3(-2.5f, -0.2f, -3.5f), 160f),
        new(Watching(EnemyKinds.Criminal), 3, Door + new Vector3(2.5f, -0.2f, -4f), 190f),
    ];

    /// <summary>The two the robot fights at the door.</summary>
    private static readonly GangMember[] Guards = Robbers[..2];

    public override LevelPlan Plan { get; } = new(4, "Office Siege", LevelKind.Shooting,
        $"Armed criminals have taken over the office tower. Take out the {Guards.Length} guarding the entrance, then go in on foot and take down the {OfficeSiegeInterior.LooterCount} inside.",
        // In the street west of the tower, out of the guards' sight, facing it.
        new Pose(Door + new Vector3(-28f, -CityLayout.SidewalkHeight, -7.25f), 90f)) { CriminalCount = Guards.Length + OfficeSiegeInterior.LooterCount };

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var area = frame.MissionArea;
        var criminals = CutSceneKit.RealCriminals(area, Guards, OfficeSiegeInterior.Finish(area).GameObject);
        var cutScene = Level04CutScene.Build(area, criminals);
        return new LevelContribution { CutSceneCameras = [cutScene.Camera], DummyCriminals = [cutScene.Cast], RealCriminal = criminals };
    }
}
