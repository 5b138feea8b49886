/*
 * Plays level 6 on a GameplayHost by stepping game time, moving the robot onto trigger spots and
 * pressing controls by the name of their method, then checks what the HUD, the hub and the stored
 * prefs show. One test runs the whole way from the level's card to the level selection; the other
 * starts the level directly and looks only at what the win stores. The steps are cumulative, so
 * lengthening one wait shifts each timed check that follows it. xUnit builds a new instance for
 * each test, so each gets its own host, which Dispose ends.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Flow;
using Sentinel.Game.Missions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>Level 6 on the real play scene: from its card through the cut scene, the rescue and the win, to Next.</summary>
public sealed class Level06RescueTests : IDisposable
{
    private const int Level = 6;

    private readonly GameplayHost _play = new();

    private GamePlayManager Hub => _play.Hub;

    private bool CompleteShown => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy;

    [Fact]
    public void From_its_card_level_six_runs_its_timeline_rescues_the_woman_pays_and_unlocks_and_Next_opens_the_selection()
    {
        // One below the level played, so the win has something to raise: the count must read 6 at
        // the end.
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 5);
        _play.StartFromCard(Level);
        var levelObject = _play.LevelObject(Level);

        Assert.True(_play.Hud.realLoading!.ActiveInHierarchy);
        // Two steps bracket the moment the level type is set: still 0 after 0.9 s, already 2 after
        // 1.1 s.
        _play.Game.StepGameSeconds(0.9);
        Assert.Equal(0, Hub.currentLevelType);
        _play.Game.StepGameSeconds(0.2);
        Assert.Equal(2, Hub.currentLevelType);
        Assert.Same(_play.Levels.levelModel!.pickingPosition, Hub.pickingUpPosition);
        Assert.Equal(0, Hub.totalEnemiesToKill);
        // Counted from the card, the loading screen is still up at 6.9 s (0.9 + 0.2 + 5.8) and
        // gone by 9.1 s, when the level object is active.
        _play.Game.StepGameSeconds(5.8);
        Assert.True(_play.Hud.realLoading.ActiveInHierarchy);
        Assert.False(levelObject.ActiveSelf);
        _play.Game.StepGameSeconds(2.2);
        Assert.False(_play.Hud.realLoading.ActiveInHierarchy);
        Assert.True(levelObject.ActiveSelf);
        _play.Game.StepGameSeconds(0.15);
        GameplayHost.AssertNear(_play.Levels.startPosition!.Position, _play.Robot.Transform.Position, 0.3f);

        _play.StepUntil(() => _play.Hud.objectiveDialogue!.ActiveInHierarchy, seconds: 30);
        Assert.False(Hub.skipButton!.ActiveInHierarchy);
        Assert.Empty(_play.Scene.Controls(nameof(Game.Hud.GpUiManager.ShowPauseDialogue)));
        // The extra three seconds give a repeated log entry time to appear; the count must still
        // be exactly one.
        _play.Game.StepGameSeconds(3);
        Assert.Equal(1, Log.History.Count(entry => entry.Text == "em here"));
        _play.Scene.Press(nameof(ObjectiveDialogueHandler.OkButtonClicked));
        Assert.False(_play.Hud.objectiveDialogue!.ActiveInHierarchy);
        Assert.True(Hub.map!.ActiveInHierarchy);
        Assert.False(_play.Hud.isGamePaused);

        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => Hub.isPickingUp, seconds: 0.5);
        var spot = Hub.pickingUpPosition!;
        GameplayHost.AssertNear(spot.Position, _play.Robot.Transform.Position);
        // Pushes the robot 6 m off while the pick-up is pending: a single frame must put it back
        // on the spot.
        _play.Robot.Transform.Position += new System.Numerics.Vector3(6f, 0f, 0f);
        _play.Game.Step();
        GameplayHost.AssertNear(spot.Position, _play.Robot.Transform.Position);

        _play.Scene.Press(nameof(Game.Hud.GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !Hub.isPickingUp, seconds: 4);
        _play.Game.StepGameSeconds(2);
        Assert.True(_play.Hero.isPersonInHand);
        Assert.False(Hub.personSwitchingHandler!.level6LyingPerson!.ActiveInHierarchy);
        Assert.True(_play.Hud.mareezMuhtarma!.ActiveInHierarchy);

        _play.MoveRobotTo<FinalSpotHandler>();
        // Brackets the delay before the win shows: no dialogue 0.9 s after the move, but open by
        // 1.15 s.
        _play.Game.StepGameSeconds(0.9);
        Assert.False(CompleteShown);
        _play.Game.StepGameSeconds(0.25);
        Assert.True(CompleteShown);
        Assert.Equal(50, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal(6, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));

        _play.Game.StepGameSeconds(2.5);
        _play.Scene.Press(nameof(LevelEndHandler.NextClicked));
        _play.Game.Step();
        Assert.True(_play.Scene.IsActive("LevelSelection"));
        Assert.False(_play.Scene.IsActive("character"));
    }

    [Fact]
    public void Winning_with_no_level_unlocked_pays_the_coins_and_unlocks_nothing()
    {
        // With 0 stored, the same win that turns 5 into 6 must leave the count at 0, while the 50
        // coins are still paid.
        Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, 0);
        _play.Start(Level);
        _play.PlayToControls();

        _play.MoveRobotTo<PickUpHandler>();
        _play.StepUntil(() => Hub.isPickingUp, seconds: 0.5);
        _play.Scene.Press(nameof(Game.Hud.GpUiManager.pickUpButtonPressed));
        _play.StepUntil(() => !Hub.isPickingUp, seconds: 4);
        _play.MoveRobotTo<FinalSpotHandler>();
        _play.StepUntil(() => CompleteShown, seconds: 2);

        Assert.Equal(50, Prefs.GetInt(MyPlayerPrefs.coins));
        Assert.Equal(0, Prefs.GetInt(MyPlayerPrefs.LevelsUnlocked));
    }

    public void Dispose() => _play.Dispose();
}
