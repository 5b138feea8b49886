/*
 * Interrupts a running level 6 in three ways: its timer runs out, it is paused and resumed, or it
 * is restarted from the pause dialogue. Each test first plays on to the controls, then checks the
 * HUD's dialogues and timer fill against static state in GameConstants, LevelHandler and Time.
 * Because pausing changes the global time scale, the tests step either game seconds or plain
 * seconds, and the choice matters while paused.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>A running level 6 that is lost on time, paused and resumed, and restarted, on the real play scene.</summary>
public sealed class LevelTimerPauseRestartTests : IDisposable
{
    private const int Level = 6;

    private readonly GameplayHost _play = new();

    /// <summary>
    /// Asks the host on each use, because a reference kept across a restart could belong to the
    /// replaced scene.
    /// </summary>
    private GpUiManager Hud => _play.Hud;

    [Fact]
    public void The_timer_running_out_fails_the_level_for_time_and_a_later_death_opens_nothing()
    {
        _play.Start(Level);
        _play.PlayToControls();
        var timer = Hud.timerFiller!;
        // Read before stepping, so the check needs only a falling fill, not a particular starting
        // value.
        var full = timer.FillAmount;
        _play.Game.StepGameSeconds(1);
        Assert.True(timer.FillAmount < full);

        // The rest of the mission time: the timer is nearly empty.
        timer.FillAmount = 0.002f;
        _play.StepUntil(() => Hud.levelFailDialogue!.ActiveInHierarchy, seconds: 2);
        Assert.Equal(0, GameConstants.reasonOfFailure);
        Assert.True(GameConstants.levelFailed);
        _play.Game.StepGameSeconds(2.1);
        Assert.True(Hud.reasonsOfLevelFail[0].ActiveInHierarchy);

        // Empties the health after the level is already lost; the 2.5 s that follow let a delayed
        // death scene or a second reason show itself.
        Hud.UpdateHealthBar(0f);
        _play.Game.StepGameSeconds(2.5);
        Assert.True(_play.Robot.ActiveSelf);
        Assert.False(_play.Hub.robotDeathScene!.ActiveSelf);
        Assert.Equal(0, GameConstants.reasonOfFailure);
        Assert.False(Hud.reasonsOfLevelFail[1].ActiveInHierarchy);
    }

    [Fact]
    public void Pause_almost_stops_game_time_and_Resume_brings_the_controls_and_the_timer_back()
    {
        _play.Start(Level);
        _play.PlayToControls();
        var timer = Hud.timerFiller!;

        _play.Scene.Press(nameof(GpUiManager.ShowPauseDialogue));
        Assert.Equal(0.00001f, Time.TimeScale);
        Assert.True(Hud.pauseDialogue!.ActiveInHierarchy);
        var paused = timer.FillAmount;
        // Plain seconds, not game seconds: at a scale of 0.00001, three of them advance the game
        // by only 0.00003 s, so the fill must match to five decimals.
        _play.Game.StepSeconds(3);
        Assert.Equal(paused, timer.FillAmount, 5);

        _play.Scene.Press(nameof(PauseHandler.ResumeClicked));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Hud.pauseDialogue.ActiveInHierarchy);
        Assert.False(Hud.isGamePaused);
        _play.Game.StepGameSeconds(1);
        Assert.True(timer.FillAmount < paused);
    }

    [Fact]
    public void Restart_reloads_the_level_with_the_short_opening_and_a_one_frame_loading_screen()
    {
        Engine.Storage.Prefs.SetInt(MyPlayerPrefs.LevelsUnlocked, Level - 1);
        _play.StartFromCard(Level);
        _play.PlayToControls();
        _play.Scene.Press(nameof(GpUiManager.ShowPauseDialogue));

        _play.Scene.Press(nameof(PauseHandler.RestartClicked));

        // Restart was pressed while paused, so the scale must already be back at 1 before any
        // further frame runs.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(Level, GameConstants.currentLevel);
        Assert.True(Hud.realLoading!.ActiveInHierarchy);
        _play.Game.Step();
        Assert.False(Hud.realLoading.ActiveInHierarchy);
        var levelObject = _play.LevelObject(Level);
        // Brackets the short opening: the level object is still inactive after 1.9 s and active by
        // 2.15 s, with the retry flag already cleared at the first check.
        _play.Game.StepGameSeconds(1.9);
        Assert.False(LevelHandler.retryClicked);
        Assert.False(levelObject.ActiveSelf);
        _play.Game.StepGameSeconds(0.25);
        Assert.True(levelObject.ActiveSelf);
    }

    public void Dispose() => _play.Dispose();
}
