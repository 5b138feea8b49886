/*
 * Checks the health bar, the level timer and pausing on the real HUD that HudFixture builds. Each
 * test makes its own fixture, calls Play when the controls must be on screen, then changes a value
 * or steps the game and reads the HUD's parts, the counted events and the static GameConstants.
 * Whether Play was called matters, because the timer, death by low health and the pause on lost
 * focus depend on visible controls.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Hud;

public sealed class HealthAndTimerTests
{
    public enum Outcome { Warns, Cancels, Dies }

    /// <summary>
    /// The warning limit is inclusive: 0.4 glows and warns, while 0.41 cancels the warning. A
    /// health of 0.01 kills when the controls show and the bar is then drawn empty, but before they
    /// show it is just another warning and is drawn as given.
    /// </summary>
    [Theory]
    [InlineData(0.4f, true, Outcome.Warns, 0.4f)]
    [InlineData(0.41f, true, Outcome.Cancels, 0.41f)]
    [InlineData(0.01f, true, Outcome.Dies, 0f)]
    [InlineData(0.01f, false, Outcome.Warns, 0.01f)]
    public void The_health_bar_glows_warns_or_kills_by_its_thresholds(float health, bool controlsShown, Outcome outcome, float drawn)
    {
        using var hud = new HudFixture(level: 4);
        if (controlsShown)
        {
            hud.Play(type: 1);
        }

        hud.Manager.UpdateHealthBar(health);

        Assert.Equal(outcome == Outcome.Warns, HudFixture.Shown(hud.Manager.GlowImage!));
        Assert.Equal(outcome == Outcome.Warns ? 1 : 0, hud.Warnings);
        Assert.Equal(outcome == Outcome.Cancels ? 1 : 0, hud.Cancels);
        Assert.Equal(outcome == Outcome.Dies ? 1 : 0, hud.Deaths);
        Assert.Equal(drawn, hud.Manager.healthBarFiller!.FillAmount, 4);
        if (outcome == Outcome.Dies)
        {
            // Reason 1 marks death by lost health; the time-out test below expects 0.
            Assert.Equal(1, GameConstants.reasonOfFailure);
            Assert.True(hud.Manager.isGamePaused);
            Assert.False(HudFixture.Shown(hud.Manager.commonControls[0]));
            // The death scene opens the failed dialogue later, not the health bar.
            Assert.False(HudFixture.Shown(hud.Manager.levelFailDialogue!));
        }
    }

    [Fact]
    public void The_timer_drains_at_half_its_rate_only_while_controls_show()
    {
        using var hud = new HudFixture(level: 4);
        var rate = hud.Manager.timeDecreaseAmount;
        hud.Game.StepSeconds(2);
        // Two seconds without Play leave the timer full, so the drain measured below starts with
        // the controls.
        Assert.Equal(1f, hud.Manager.timerFiller!.FillAmount);

        hud.Play(type: 1);
        hud.Game.StepSeconds(10);

        // With a rate of 0.005 a second, ten seconds take 0.05 and leave 0.95; three decimals
        // absorb the extra frame that Play steps.
        Assert.Equal(1f - rate * 10f, hud.Manager.timerFiller.FillAmount, 3);
        Assert.Equal(0.01f / 2f, rate, 6);
    }

    [Fact]
    public void The_timer_reads_the_minutes_and_seconds_left_at_its_halved_rate()
    {
        using var hud = new HudFixture(level: 4);
        hud.Play(type: 1);
        // A full timer lasts 1 / 0.005 = 200 seconds, which is 3:20. After 10.5 seconds about
        // 189.5 are left and read as 3:10, so the part second is not cut off.
        Assert.Equal("3:20", hud.Manager.timerText!.Value);

        hud.Game.StepSeconds(10.5);
        Assert.Equal("3:10", hud.Manager.timerText.Value);

        // 0.02 / 0.005 gives 4 seconds, shown with the seconds padded to two digits.
        hud.Manager.timerFiller!.FillAmount = 0.02f;
        hud.Game.Step();
        Assert.Equal("0:04", hud.Manager.timerText.Value);
    }

    [Fact]
    public void A_timer_that_runs_out_fails_the_level_with_the_time_out_stamp_and_a_later_death_opens_nothing()
    {
        using var hud = new HudFixture(level: 4);
        hud.Play(type: 1);
        // Less than one frame's drain is left.
        hud.Manager.timerFiller!.FillAmount = 0.00005f;

        hud.Game.Step();

        Assert.True(GameConstants.levelFailed);
        Assert.Equal(0, GameConstants.reasonOfFailure);
        Assert.Equal(0f, hud.Manager.timerFiller.FillAmount);
        Assert.True(HudFixture.Shown(hud.Manager.levelFailDialogue!));
        // The dialogue opens at once but its stamp comes about two seconds later, so it is checked
        // both before and after the wait.
        Assert.False(HudFixture.Shown(hud.Manager.reasonsOfLevelFail[0]));
        hud.Game.StepSeconds(2.1);
        Assert.True(HudFixture.Shown(hud.Manager.reasonsOfLevelFail[0]));
        Assert.False(HudFixture.Shown(hud.Manager.reasonsOfLevelFail[1]));

        // The level has already failed, so neither zero health nor a win may raise a death, change
        // the reason or open the other dialogue.
        hud.Manager.UpdateHealthBar(0f);
        hud.Manager.ShowLevelCompleteDialogue();
        hud.Game.Step();

        Assert.Equal(0, hud.Deaths);
        Assert.Equal(0, GameConstants.reasonOfFailure);
        Assert.False(HudFixture.Shown(hud.Manager.levelCompleteDialogue!));
    }

    [Fact]
    public void Contract_levels_have_no_timer()
    {
        using var hud = new HudFixture(level: 12);
        hud.Play(type: 1);

        hud.Game.StepSeconds(5);

        Assert.Equal(1f, hud.Manager.timerFiller!.FillAmount);
        Assert.False(HudFixture.Shown(hud.Manager.commonControls[4]));
    }

    [Fact]
    public void Pause_slows_time_to_almost_nothing_and_resume_shows_the_controls_again()
    {
        using var hud = new HudFixture(level: 4);
        var resumes = new List<GameObject>();
        // The event is static, so both handlers must come off in the finally block or they would
        // outlive this HUD. Naming the same method again is enough to remove it, since delegates
        // compare by target and method.
        Game.Flow.PauseHandler.ShowGameControls += hud.Manager.ShowControls;
        Game.Flow.PauseHandler.ShowGameControls += resumes.Add;
        try
        {
            hud.Play(type: 1);
            var before = hud.Manager.timerFiller!.FillAmount;
            hud.Manager.ShowPauseDialogue();

            Assert.Equal(0.00001f, Time.TimeScale);
            Assert.True(hud.Manager.isGamePaused);
            hud.Game.StepSeconds(3);
            // Compared without a tolerance: the filler must not move at all during the three
            // stepped seconds.
            Assert.Equal(before, hud.Manager.timerFiller.FillAmount);

            var pause = hud.Manager.pauseDialogue!;
            pause.GetComponent<Game.Flow.PauseHandler>()!.ResumeClicked();
            hud.Game.Step();

            Assert.Equal(1f, Time.TimeScale);
            Assert.False(pause.ActiveSelf);
            Assert.Equal([pause], resumes);
            Assert.False(hud.Manager.isGamePaused);
            Assert.True(HudFixture.Shown(hud.Manager.commonControls[0]));
        }
        finally
        {
            Game.Flow.PauseHandler.ShowGameControls -= hud.Manager.ShowControls;
            Game.Flow.PauseHandler.ShowGameControls -= resumes.Add;
        }
    }

    [Fact]
    public void Losing_the_window_focus_in_play_opens_the_pause_dialogue()
    {
        using var hud = new HudFixture(level: 4);
        // Before Play a lost focus must not open the dialogue. Focus is then given back, so that
        // the second loss is a real change.
        hud.Game.Host.Input.SetFocus(false);
        hud.Game.Step();
        Assert.False(HudFixture.Shown(hud.Manager.pauseDialogue!));
        hud.Game.Host.Input.SetFocus(true);
        hud.Play(type: 1);

        hud.Game.Host.Input.SetFocus(false);
        hud.Game.Step();

        Assert.True(HudFixture.Shown(hud.Manager.pauseDialogue!));
        Assert.Equal(0.00001f, Time.TimeScale);
    }
}
