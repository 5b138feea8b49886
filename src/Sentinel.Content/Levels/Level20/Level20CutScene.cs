using System.Numerics;
using Sentinel.Content.Enemies;
using Sentinel.Content.Models;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game;
using Sentinel.Game.Missions;

namespace Sentinel.Content.Levels.Level20;

/// <summary>
/// The break-out, watched from inside the gate: a blast tears the cell block's front open, three
/// convicts burst out into the yard toward the gate, and three more pour out after them.
/// </summary>
internal static class Level20CutScene
{
    private const float RunSpeed = 2.2f;

    /// <summary>Fills the battle's cut scene; its camera goes with it at the hand-over or a skip.</summary>
    public static void Build(RobotBattleHandler battle)
    {
        var door = Level20PrisonBreak.CellDoor;
        var (scene, first, second) = WaveKit.BreakIn(battle, group2ActiveTime: 3f, cutSceneLength: 4f,
            ["A blast tears open the prison's cell block", "Convicts pour out into the yard and make for the gate"],
            door + new Vector3(0f, 1.6f, 0.3f), 1.4f, door + new Vector3(1.8f, 0f, 0.2f));
        // Out through the cell block's front, a few strides into the yard.
        var leader = Runner(first, "Convict1", 0, door + new Vector3(0f, 0f, 1f), door + new Vector3(-0.4f, 0f, -2.8f));
        Runner(first, "Convict2", 1, door + new Vector3(-1.2f, 0f, 1.2f), door + new Vector3(-2.6f, 0f, -2.2f));
        Runner(first, "Convict3", 2, door + new Vector3(1.2f, 0f, 1.2f), door + new Vector3(2.4f, 0f, -2.4f));
        Runner(second, "Convict4", 3, door + new Vector3(-0.5f, 0f, 1f), door + new Vector3(-5.2f, 0f, -3f));
        Runner(second, "Convict5", 4, door + new Vector3(0.5f, 0f, 1f), door + new Vector3(5.4f, 0f, -3.2f));
        Runner(second, "Convict6", 5, door + new Vector3(0f, 0f, 1.2f), door + new Vector3(0.9f, 0f, -1.2f));

        // Up by the east wall inside the gate, over the robot's shoulder, following the first one out.
        var gate = Level20PrisonBreak.Gate;
        CutSceneKit.Camera(scene, leader.Skeleton[Bones.Chest], 0.35f,
            gate + new Vector3(7f, 5.5f, 2f), gate + new Vector3(6f, 4.8f, 3f));
    }

    /// <summary>A convict sprinting from the cell block along a straight line, then standing at its end.</summary>
    private static HumanoidModel Runner(Transform group, string name, int variant, Vector3 from, Vector3 to)
    {
        var kind = variant % 2 == 0 ? EnemyKinds.Criminal : EnemyKinds.Thug;
        var path = CutSceneKit.Path(group, name + "Path", from, to);
        var heading = to - from;
        var model = CutSceneKit.Walker(group, name, Level20PrisonBreak.Convict(kind, variant), path,
            MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI, ClipNames.Run, walkNow: true);
        var mover = model.Root.GetComponent<Game.Kits.Paths.WaypointMover>()!;
        mover.speed = RunSpeed;
        var clips = model.Root.GetComponent<ClipPlayer>()!;
        mover.PathEnded += () => clips.CrossFade(ClipNames.Idle);
        return model;
    }
}
