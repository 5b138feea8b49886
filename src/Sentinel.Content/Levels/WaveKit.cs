using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;
using Sentinel.Game.Enemies;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels;

/// <summary>One kind of enemy a battle level sends, in the look it wears there (none: the kind's own).</summary>
internal sealed record WaveEnemy(EnemyDefinition Kind, Func<int, HumanoidLook>? Look = null);

/// <summary>
/// The pieces of a battle level: its <see cref="RobotBattleHandler"/> on a "Battle" object in the
/// mission area with the enemies' coordinator, the spawn positions, the template the waves copy
/// (taking the level's kinds in turn), and the cut scene's object the hand-over removes.
/// </summary>
internal static class WaveKit
{
    public static RobotBattleHandler Battle(Transform area, LevelContext context, string templateName, IReadOnlyList<WaveEnemy> kinds,
        int minimum, int maximum, IReadOnlyList<Pose> spawnPositions)
    {
        var battle = CutSceneKit.Child(area, "Battle");
        battle.AddComponent<EnemyManager>();
        battle.AddComponent<CameraShake>();
        var handler = battle.AddComponent<RobotBattleHandler>();
        handler.minimumEnemiesToSpawn = minimum;
        handler.maximumEnemiesToSpawn = maximum;
        var positions = CutSceneKit.Child(battle.Transform, "SpawnPositions").Transform;
        handler.spawnPositions = [.. spawnPositions.Select((pose, i) => LevelFrame.Marker(positions, "SpawnPosition" + i, pose))];
        handler.enemiesParent = CutSceneKit.Child(battle.Transform, "Waves").Transform;
        var copies = 0;
        handler.enemy = Templates.Register(templateName, () =>
        {
            var (kind, look) = kinds[copies % kinds.Count];
            var variant = copies++;
            return EnemyTemplate.Build(kind, variant, null, Vector3.Zero, 0f, look: look?.Invoke(variant)).Transform.Parent!.GameObject;
        });
        handler.liveEnvironment = context.Population?.Find("Pedestrians")?.GameObject;
        handler.traffic = context.Population?.Find("Traffic")?.GameObject;
        var cutScene = CutSceneKit.Child(battle.Transform, "CutScene");
        cutScene.AddComponent<RobotBattleCutSceneHandler>();
        handler.cutScene = cutScene;
        return handler;
    }

    /// <summary>
    /// The cut scene's frame: its two beats' timing and lines, the blast it opens with at
    /// <paramref name="blastAt"/> and the smoke left beside it, and the second group, hidden until
    /// its beat. Returns the cut scene's object and the two groups to fill.
    /// </summary>
    public static (Transform Scene, Transform First, Transform Second) BreakIn(RobotBattleHandler battle, float group2ActiveTime, float cutSceneLength,
        string[] subtitles, Vector3 blastAt, float blastSize, Vector3 smokeAt)
    {
        (battle.group2ActiveTime, battle.cutSceneLength, battle.subtitles) = (group2ActiveTime, cutSceneLength, [.. subtitles]);
        var scene = battle.cutScene!.Transform;
        CutSceneKit.Blast(scene, "Blast", blastAt, blastSize).SetActive(true);
        CutSceneKit.Fire(scene, "Smoke", smokeAt, 0.5f);
        var second = CutSceneKit.Child(scene, "Group2");
        second.SetActive(false);
        battle.group2Objects = [second];
        return (scene, CutSceneKit.Child(scene, "Group1").Transform, second.Transform);
    }

    /// <summary>A kind that goes for the robot from anywhere within <paramref name="reach"/> metres, as a wave that came for it does.</summary>
    public static EnemyDefinition Charging(EnemyDefinition kind, float reach) => EnemyGang.Watching(kind with { ChaseRadius = reach });

    /// <summary>A cut-scene battle robot at the start of a path, striding along it once its group shows and standing at its end.</summary>
    public static BattleRobotModel MarchingRobot(Transform parent, string name, int variant, WaypointPath path, float speed)
    {
        var model = BattleRobotModel.Build(name, variant, parent);
        var robot = model.Root;
        robot.Transform.Position = path.points[0];
        var player = robot.AddComponent<ClipPlayer>();
        player.AddClips(EnemyClipLibrary.All);
        player.DefaultClip = Game.ClipNames.Walk;
        player.FireEvents = false;
        var mover = robot.AddComponent<WaypointMover>();
        mover.path = path;
        mover.speed = speed;
        mover.faceDirection = true;
        mover.startOnEnable = true;
        mover.PathEnded += () => player.CrossFade(Game.ClipNames.Idle);
        return model;
    }
}
