using System.Numerics;
using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level17;

/// <summary>
/// The break-in, watched from the north stands: a blast in the south entrance, two rogue robots
/// stride through the smoke onto the pitch, and two more follow them in.
/// </summary>
internal static class Level17CutScene
{
    private const float MarchSpeed = 1.6f;

    /// <summary>Fills the battle's cut scene and returns its camera.</summary>
    public static GameObject Build(RobotBattleHandler battle)
    {
        battle.group2ActiveTime = 3f;
        battle.cutSceneLength = 4.5f;
        battle.subtitles = ["Rogue battle robots blast their way into the arena", "More stride in behind them: hold the arena, wave after wave"];
        var scene = battle.cutScene!.Transform;
        var pitch = Level17RobotArena.Pitch;
        var entrance = Level17RobotArena.Entrance;

        var blast = CutSceneKit.Blast(scene, "EntranceBlast", entrance + new Vector3(0f, 2f, -0.5f), 1.6f);
        blast.SetActive(true);
        CutSceneKit.Fire(scene, "EntranceSmoke", entrance + new Vector3(1.4f, 0f, -1.5f), 0.6f);

        var first = CutSceneKit.Child(scene, "Group1").Transform;
        var leader = March(first, "Robot1", 0, entrance + new Vector3(-0.7f, 0f, -4f), pitch + new Vector3(-1.2f, 0f, -3.6f));
        March(first, "Robot2", 1, entrance + new Vector3(0.8f, 0f, -5.5f), pitch + new Vector3(1.4f, 0f, -4.4f));
        var second = CutSceneKit.Child(scene, "Group2");
        March(second.Transform, "Robot3", 2, entrance + new Vector3(-0.5f, 0f, -4f), pitch + new Vector3(-3.2f, 0f, -3.4f));
        March(second.Transform, "Robot4", 3, entrance + new Vector3(0.6f, 0f, -5.5f), pitch + new Vector3(3.4f, 0f, -3f));
        second.SetActive(false);
        battle.group2Objects = [second];

        // Over the front rows of the north-east stands, behind the robot's shoulder, drifting down as
        // the robots come on, watching the leader.
        return CutSceneKit.Camera(scene, leader.Skeleton[Bones.Chest], 0.35f,
            pitch + new Vector3(4.5f, 5f, 6.5f), pitch + new Vector3(3.2f, 4.2f, 5.2f));
    }

    private static BattleRobotModel March(Transform group, string name, int variant, Vector3 from, Vector3 to) =>
        WaveKit.MarchingRobot(group, name, variant, CutSceneKit.Path(group, name + "Path", from, to), MarchSpeed);
}
