/*
 * Plays level 6 up to the moment the robot stands at the lying person, then checks which HUD
 * controls are active and which of the two woman figures is shown. xUnit builds a new instance for
 * each test, so the constructor gives every test the same start: isPickingUp is true and nothing
 * has been pressed. From there a test presses controls by the name of their handler method and
 * steps the game until a flag changes. Dispose releases the host afterwards.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.Missions;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Missions;

/// <summary>Level 6's pick-up mode on the real play scene: the controls it shows, a pause inside it, and presses the robot refuses.</summary>
public sealed class PickUpModeTests : IDisposable
{
    private const int Level = 6;

    private readonly GameplayHost _play = new();

    private GpUiManager Hud => _play.Hud;

    private GameObject PickUpButton => Hud.rescueControls[0];

    private GameObject LyingWoman => _play.Hub.personSwitchingHandler!.level6LyingPerson!;

    private GameObject CarriedWoman => Hud.mareezMuhtarma!;

    /// <summary>
    /// The order matters: the level must run and its controls be out before the robot is moved to
    /// the PickUpHandler, and only stepping the game afterwards lets isPickingUp turn true.
    /// </summary>
    public PickUpModeTests()
    {
        _play.Start(Level);
        _play.PlayToControls();
        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => _play.Hub.isPickingUp, seconds: 0.5);
    }

    [Fact]
    public void Resuming_from_pause_at_the_person_brings_back_only_the_pick_up_controls()
    {
        var shownBefore = ShownControls();
        Assert.True(PickUpButton.ActiveInHierarchy);
        // The first three common controls are off in this mode and are expected back at the lift,
        // so they show which mode the HUD is in.
        Assert.All(Hud.commonControls.Take(3), control => Assert.False(control.ActiveInHierarchy));

        _play.Scene.Press(nameof(GpUiManager.ShowPauseDialogue));
        _play.Scene.Press(nameof(PauseHandler.ResumeClicked));

        Assert.Equal(shownBefore, ShownControls());
        Assert.False(Hud.isGamePaused);
        // The fly key finds no fly button: the robot stays on the spot, on foot.
        Tap(Key.F);
        _play.Game.StepGameSeconds(1);
        Assert.False(_play.Hero.PlayerState());
        Assert.True(_play.Hub.isPickingUp);
    }

    [Fact]
    public void The_pick_up_button_goes_once_the_person_is_lifted_and_stays_away_after_a_pause()
    {
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);

        Assert.False(PickUpButton.ActiveInHierarchy);
        Assert.All(Hud.commonControls.Take(3), control => Assert.True(control.ActiveInHierarchy));
        _play.Scene.Press(nameof(GpUiManager.ShowPauseDialogue));
        _play.Scene.Press(nameof(PauseHandler.ResumeClicked));
        Assert.False(PickUpButton.ActiveInHierarchy);
        Assert.Empty(_play.Scene.Controls(nameof(GpUiManager.pickUpButtonPressed)));
    }

    [Fact]
    public void A_pick_up_press_the_flying_robot_refuses_changes_nothing_and_a_later_lift_still_swaps_the_woman()
    {
        _play.Hero.StartFlying();
        _play.StepUntil(() => _play.Hero.PlayerState(), seconds: 1);

        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        // A refused press raises no flag to wait for, so a fixed 2.5 s gives any wrong swap time
        // to show.
        _play.Game.StepGameSeconds(2.5);

        Assert.False(_play.Hero.isPersonInHand);
        Assert.True(LyingWoman.ActiveInHierarchy);
        Assert.False(CarriedWoman.ActiveInHierarchy);
        Assert.True(PickUpButton.ActiveInHierarchy);

        _play.Hero.StopFlying();
        _play.StepUntil(() => !_play.Hero.PlayerState(), seconds: 3);
        // The same press now has to work, which proves the earlier refusal left the mode usable
        // and did not use up the only lift.
        _play.Scene.Press(nameof(GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !_play.Hub.isPickingUp, seconds: 4);
        _play.Game.StepGameSeconds(0.5);

        Assert.True(_play.Hero.isPersonInHand);
        Assert.False(LyingWoman.ActiveInHierarchy);
        Assert.True(CarriedWoman.ActiveInHierarchy);
    }

    /// <summary>
    /// Names come out in list order, and a control held by two lists appears twice. Both snapshots
    /// are built alike, so comparing them for equality still works.
    /// </summary>
    private string[] ShownControls() =>
        [.. Hud.commonControls.Concat(Hud.rescueControls).Concat(Hud.AllButtons).Where(control => control.ActiveInHierarchy).Select(control => control.Name)];

    /// <summary>
    /// Press and release each get a step of their own, so a frame runs with the key down before it
    /// goes up.
    /// </summary>
    private void Tap(Key key)
    {
        _play.Game.Host.Input.PressKey(key);
        _play.Game.Step();
        _play.Game.Host.Input.ReleaseKey(key);
        _play.Game.Step();
    }

    public void Dispose() => _play.Dispose();
}
