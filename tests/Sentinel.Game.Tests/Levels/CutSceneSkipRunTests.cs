using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>Skipping level 6's cut scene on the real play scene.</summary>
public sealed class CutSceneSkipRunTests : IDisposable
{
    private readonly GameplayHost _play = new();
    private int _objectives;

    public CutSceneSkipRunTests() => CarAccident.ShowLevelObjective += OnObjective;

    private List<Engine.Automation.IScriptControl> SkipControls => _play.Scene.Controls(nameof(CutSceneSkipHandler.SkippButtonPressed));

    [Fact]
    public void Skip_is_offered_only_while_the_cut_scene_runs_and_ends_it_at_once_in_its_end_state()
    {
        _play.Start(6);
        _play.Game.StepGameSeconds(3);
        Assert.Empty(SkipControls);
        Assert.Null(MissionScript.Running);

        _play.StepUntil(() => MissionScript.Running is not null, seconds: 10);
        _play.Game.Step();
        var script = _play.Scene.Find<CarAccident>();
        var car = _play.LevelObject(6).GetComponentsInChildren<WaypointMover>().Single(mover => mover.Name == "Car");
        // Into the walk across the zebra, the car on its way.
        _play.Game.StepGameSeconds(5);
        Assert.True(car.IsMoving);
        Assert.True(SoundManager.instance!.cutScene1!.IsPlaying);

        _play.Scene.Press(nameof(CutSceneSkipHandler.SkippButtonPressed));

        Assert.Null(MissionScript.Running);
        Assert.Empty(SkipControls);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(SoundManager.instance.cutScene1.IsPlaying);
        Assert.False(script.cutSceneCam!.ActiveSelf);
        Assert.True(script.pickingSpot!.ActiveSelf);
        Assert.True(script.inPainFemale!.ActiveSelf);
        Assert.False(car.IsMoving);
        Assert.Equal(car.path!.Length, car.Distance, 0.01f);
        Assert.True(_play.Hud.objectiveDialogue!.ActiveInHierarchy);
        Assert.Equal(1, _objectives);

        // What the steps had left (the crash, the slow motion, the late hand-over) never comes.
        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
        for (var second = 0; second < 15; second++)
        {
            _play.Game.StepGameSeconds(1);
            Assert.Equal(1f, Time.TimeScale);
            Assert.False(SoundManager.instance.cutScene1.IsPlaying);
        }
        Assert.Equal(1, _objectives);
    }

    private void OnObjective() => _objectives++;

    public void Dispose()
    {
        CarAccident.ShowLevelObjective -= OnObjective;
        _play.Dispose();
    }
}
