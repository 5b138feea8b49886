using System.Numerics;
using Sentinel.Content.City;
using Sentinel.Content.Enemies;

namespace Sentinel.Content.Levels.Level17;

/// <summary>
/// Level 17: rogue battle robots blast their way into the arena through its south entrance. The
/// robot holds the pitch against three waves of two or three of them, sent in from the entrance
/// and round the pitch's edge; the cut scene is <see cref="Level17CutScene"/>.
/// </summary>
internal sealed class Level17RobotArena : LevelContent
{
    /// <summary>The centre of the pitch, on its surface.</summary>
    public static readonly Vector3 Pitch = Landmarks.Arena.Centre + new Vector3(0f, CityLayout.SidewalkHeight, 0f);

    /// <summary>The gap in the south stands the robots come through.</summary>
    public static readonly Vector3 Entrance = Pitch + new Vector3(0f, 0f, -10f);

    public const int Waves = 3;

    /// <summary>
    /// The battle robot as the waves send it: it fights close, where the robot's fists reach, and
    /// strikes lighter than a lone guard, since two or three strike at once and nine come in all.
    /// </summary>
    private static readonly Game.Combat.EnemyDefinition ArenaRobot = EnemyKinds.Robot with { AttackRadius = 1.4f, Damage = 1.5f, BlowsToDie = 3 };

    /// <summary>Where the waves appear, each facing the centre: in the entrance and round the pitch's edge, none on the robot's own side.</summary>
    private static readonly Pose[] SpawnPositions =
    [
        new(Pitch + new Vector3(0f, 0f, -8.5f), 0f),
        Rim(140f), Rim(220f), Rim(95f), Rim(265f), Rim(180f),
    ];

    public override LevelPlan Plan { get; } = new(17, "Robot Arena", LevelKind.Shooting,
        $"Rogue battle robots have broken into the arena. Survive {Waves} waves and destroy every robot that comes at you.",
        // On the north half of the pitch, facing the entrance.
        new Pose(Pitch + new Vector3(0f, 0f, 3f), 180f));

    public override LevelContribution Fill(LevelFrame frame, LevelContext context)
    {
        var battle = WaveKit.Battle(frame.MissionArea, context, "ArenaRobot", [new WaveEnemy(WaveKit.Charging(ArenaRobot, 26f))],
            minimum: 2, maximum: 4, SpawnPositions);
        Level17CutScene.Build(battle);
        return new LevelContribution { Waves = battle };
    }

    /// <summary>A place on the pitch's edge at <paramref name="bearing"/> degrees from north, facing the centre.</summary>
    private static Pose Rim(float bearing)
    {
        var radians = bearing * MathF.PI / 180f;
        return new Pose(Pitch + new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * 5.4f, bearing + 180f);
    }
}
