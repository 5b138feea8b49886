/*
 * Runs the RobotInvasion cut scene on a small stage and checks its timetable: the second group
 * appears, its two robots set off with different clips, then the first point takes over. The
 * constructor subscribes to the static objective event before loading, and OnObjective stores the
 * stage's state as one string at that moment. The test steps game time just past each mark and
 * looks at the objects between steps.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;
using static Sentinel.Game.Tests.Missions.CutSceneCast;

namespace Sentinel.Game.Tests.Missions;

public sealed class RobotInvasionTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private RobotInvasion _script = null!;
    private SoundManager _sound = null!;
    private string? _atObjective;

    public RobotInvasionTests()
    {
        RobotInvasion.ShowLevelObjective += OnObjective;
        _game.Load(() =>
        {
            var sound = new GameObject("SoundManager");
            _sound = sound.AddComponent<SoundManager>();
            _sound.cutScene2 = Source(sound, "cutScene2");
            _script = new GameObject("Script").AddComponent<RobotInvasion>();
            (_script.group2ActiveTime, _script.activeWalk, _script.cutSceneEndTime) = (2f, 1.5f, 3f);
            var scene = new GameObject("Invasion");
            _script.cutScene = scene;
            _script.cutSceneCam = new GameObject("cutSceneCam");
            _script.cutSceneCam.Transform.SetParent(scene.Transform, worldPositionStays: false);
            _script.robotGroup2 = Inactive("Group2", scene.Transform);
            _script.robot1 = Actor("Robot1");
            _script.robot2 = Actor("Robot2");
            // Both robots hang under the group, so they become active in the scene only when the
            // group does.
            _script.robot1.Transform.SetParent(_script.robotGroup2.Transform, worldPositionStays: false);
            _script.robot2.Transform.SetParent(_script.robotGroup2.Transform, worldPositionStays: false);
            _script.firstPoint = Inactive("FirstPoint");
        });
    }

    [Fact]
    public void The_second_group_comes_then_its_two_set_off_searching_and_walking_and_the_first_point_takes_over()
    {
        _game.Step();
        Assert.True(_sound.cutScene2!.IsPlaying);
        // The steps add up to 1.9, 2.1, 3.6 and 6.6 s. The script's marks are 2 s, then 1.5 s more
        // at 3.5 s and 3 s more at 6.5 s, so each check falls about 0.1 s from a mark.
        _game.StepGameSeconds(1.9);
        Assert.False(_script.robotGroup2!.ActiveSelf);

        _game.StepGameSeconds(0.2);
        Assert.True(_script.robotGroup2.ActiveSelf);
        Assert.False(Moving(_script.robot1!) || Moving(_script.robot2!));

        _game.StepGameSeconds(1.5);
        Assert.True(Moving(_script.robot1!) && Moving(_script.robot2!));
        Assert.True(_script.robot1!.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.WalkAndLook));
        Assert.True(_script.robot2!.GetComponent<ClipPlayer>()!.IsPlaying(ClipNames.Walk));
        Assert.Null(_atObjective);

        _game.StepGameSeconds(3);
        Assert.Equal("scene False first True cam False track False", _atObjective);
    }

    private static bool Moving(GameObject robot) => robot.GetComponent<WaypointMover>()!.IsMoving;

    /// <summary>
    /// Reads the camera through ActiveInHierarchy because it is a child of the cut scene: switching
    /// off the parent is enough to make it False, whatever its own flag says.
    /// </summary>
    private void OnObjective() => _atObjective =
        $"scene {_script.cutScene!.ActiveSelf} first {_script.firstPoint!.ActiveSelf} cam {_script.cutSceneCam!.ActiveInHierarchy} track {_sound.cutScene2!.IsPlaying}";

    /// <summary>
    /// The event is static, so a handler left on it would be called by scripts of later tests, with
    /// this test's objects.
    /// </summary>
    public void Dispose()
    {
        RobotInvasion.ShowLevelObjective -= OnObjective;
        _game.Dispose();
    }
}
