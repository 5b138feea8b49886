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

    /// <summary>Fills the battle's cut scene; its camera goes with it at the hand-over or a skip.</summary>
    public static void Build(RobotBattleHandler battle)
    {
        var pitch = Level17RobotArena.Pitch;
        var entrance = Level17RobotArena.Entrance;
        var (scene, first, second) = WaveKit.BreakIn(battle, group2ActiveTime: 3f, cutSceneLength: 4.5f,
            ["Rogue battle robots blast their way into the arena", "More stride in behind them: hold the arena, wave after wave"],
            entrance + new Vector3(0f, 2f, -0.5f), 1.6f, entrance + new Vector3(1.4f, 0f, -1.5f));
        var leader = March(first, "Robot1", 0, entrance + new Vector3(-0.7f, 0f, -4f), pitch + new Vector3(-1.2f, 0f, -3.6f));
        March(first, "Robot2", 1, entrance + new Vector3(0.8f, 0f, -5.5f), pitch + new Vector3(1.4f, 0f, -4.4f));
        March(second, "Robot3", 2, entrance + new Vector3(-0.5f, 0f, -4f), pitch + new Vector3(-3.2f, 0f, -3.4f));
        March(second, "Robot4", 3, entrance + new Vector3(0.6f, 0f, -5.5f), pitch + new Vector3(3.4f, 0f, -3f));

        // Over the front rows of the north-east stands, behind the robot's shoulder, drifting down as
        // the robots come on, watching the leader.
        CutSceneKit.Camera(scene, leader.Skeleton[Bones.Chest], 0.35f,
            pitch + new Vector3(4.5f, 5f, 6.5f), pitch + new Vector3(3.2f, 4.2f, 5.2f));
    }

    private static BattleRobotModel March(Transform group, string name, int variant, Vector3 from, Vector3 to) =>
        WaveKit.MarchingRobot(group, name, variant, CutSceneKit.Path(group, name + "Path", from, to), MarchSpeed);
}
