/*
 * Plays six rescue levels from start to win with one shared test: cut scene, objective dialogue,
 * lift, hospital. Each stage waits for the state the previous one leaves, so the steps can't be
 * reordered. The person is followed by counting clip players, first on the ground at the pick-up
 * spot and then under the robot. Subtitles are collected through a static event, hooked in the
 * constructor and unhooked in Dispose.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>The rescue levels built on the shared rescue content, each played on the real play scene from its start to its win.</summary>
public sealed class RescueLevelRunTests : IDisposable
{
    private readonly GameplayHost _play = new();
    /// <summary>
    /// Compared without removing repeats, so a line raised twice fails the test.
    /// </summary>
    private readonly List<string?> _lines = [];

    public RescueLevelRunTests() => MissionScript.OnSubtitle += _lines.Add;

    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void A_rescue_level_tells_its_cut_scene_hands_over_to_the_person_swaps_them_on_the_lift_and_is_won_at_the_hospital(int level)
    {
        _play.Start(level);
        _play.StepUntil(() => MissionScript.Running is not null, seconds: 12);
        var script = MissionScript.Running!;
        var subtitle = _play.Hud.GetComponentInChildren<CutSceneSubtitle>()!;
        // Gives the first beat time to put its line on the panel before it is checked.
        _play.Game.StepGameSeconds(0.5);
        Assert.True(subtitle.panel!.ActiveInHierarchy);
        Assert.True(script.cutSceneCam!.ActiveInHierarchy);

        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 20);
        // Every beat of the storyboard was said, in order, and the line went with the cut scene.
        Assert.Equal([.. script.subtitles, null], _lines);
        Assert.False(subtitle.panel.ActiveInHierarchy);
        Assert.False(script.cutSceneCam.ActiveInHierarchy);
        Assert.Equal(1f, Time.TimeScale);
        var spot = _play.Scene.Find<PickUpHandler>();
        // PeopleAt ignores height and counts skinned figures less than 1 m away on the ground
        // plane, so a person lying or standing at the spot counts alike.
        Assert.Single(PeopleAt(level, spot.Transform.Position));
        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));

        _play.MoveRobotTo<PickUpHandler>();
        // Bringing the robot to the spot is enough to set isPickingUp; the button is pressed only
        // after that, and the flag clears when the lift is over.
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        // Leaves time after the lift for the swap to finish before both sides of it are counted.
        _play.Game.StepGameSeconds(2);
        // The two counts belong together: nobody left on the ground and exactly one carried figure
        // on the robot. Either alone would let a duplicated or a lost person through.
        Assert.Empty(PeopleAt(level, spot.Transform.Position));
        Assert.Single(_play.Robot.GetComponentsInChildren<ClipPlayer>(), player => player.DefaultClip == ClipNames.Carried);

        _play.MoveRobotTo<FinalSpotHandler>();
        _play.StepUntil(() => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy, seconds: 2);
        // The total must equal a single reward, so paying the win twice would fail here.
        Assert.Equal(Progress.RewardCoins, Progress.Coins);
    }

    /// <summary>The level's people standing or lying within reach of a point.</summary>
    private List<GameObject> PeopleAt(int level, Vector3 point) =>
        [.. _play.LevelObject(level).GetComponentsInChildren<ClipPlayer>()
            .Where(player => player.GetComponent<Engine.Rendering.SkinnedRenderer>() is not null)
            .Where(player => Vector2.Distance(new(player.Transform.Position.X, player.Transform.Position.Z), new(point.X, point.Z)) < 1f)
            .Select(player => player.GameObject)];

    public void Dispose()
    {
        // Takes the list off the static event, which would otherwise keep it alive and feed it
        // lines from later tests.
        MissionScript.OnSubtitle -= _lines.Add;
        _play.Dispose();
    }
}
