/*
 * Plays level 6 on a GameplayHost and checks what a change of the robot's health sets off. Each
 * test calls Start and then PlayToControls, moves health through SetHealth or ApplyDamage, and
 * steps game time to look just before and just after a deadline. Beeping and FailShown read live
 * scene objects and assume that the level has been loaded. GameConstants is static, so its values
 * are shared beyond one test, while xUnit makes a new instance, and with it a new host, for each
 * test case.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

/// <summary>The hub's side of the robot's health: the low-health beep, the death scene, and damage once the level is over.</summary>
public sealed class RobotHealthTests : IDisposable
{
    private const int Level = 6;

    private readonly GameplayHost _play = new();

    private bool Beeping => SoundManager.instance!.warningBeep!.IsPlaying;

    private bool FailShown => _play.Hud.levelFailDialogue!.ActiveInHierarchy;

    /// <summary>The robot's health as the HUD draws it, 0…1: damage or healing to reach it.</summary>
    private void SetHealth(float normalized)
    {
        // The wanted fraction less the current one, times totalHealth, gives points: from 1 to
        // 0.35 is −0.65 of the total, so ApplyDamage gets 0.65 of it. With no change, AddHealth
        // gets 0.
        var change = (normalized - _play.Health.normalizeHealth()) * _play.Health.totalHealth;
        if (change < 0f)
        {
            _play.Health.ApplyDamage(-change);
        }
        else
        {
            _play.Health.AddHealth(change);
        }
    }

    [Fact]
    public void A_warning_episode_beeps_for_three_seconds_once_and_a_new_episode_after_recovery_beeps_anew()
    {
        _play.Start(Level);
        _play.PlayToControls();

        SetHealth(0.35f);
        Assert.True(GameConstants.isShowingWarning);
        Assert.True(Beeping);
        // The drop one second into the episode must not restart the three seconds: 1 + 1.9 = 2.9 s
        // still beeps, and 0.2 s more makes 3.1 s and silence.
        _play.Game.StepGameSeconds(1);
        SetHealth(0.3f);
        _play.Game.StepGameSeconds(1.9);
        Assert.True(Beeping);
        _play.Game.StepGameSeconds(0.2);
        Assert.False(Beeping);
        // Health has not recovered, so this is still the same episode and a further drop stays
        // silent.
        SetHealth(0.25f);
        _play.Game.Step();
        Assert.False(Beeping);

        // Rising to 0.5 clears the warning flag, which lets the next drop begin a fresh beep with
        // its own three seconds.
        SetHealth(0.5f);
        Assert.False(GameConstants.isShowingWarning);
        SetHealth(0.3f);
        _play.Game.StepGameSeconds(2.9);
        Assert.True(Beeping);
        _play.Game.StepGameSeconds(0.2);
        Assert.False(Beeping);
    }

    [Fact]
    public void A_new_episode_soon_after_a_cancelled_one_keeps_its_full_three_seconds()
    {
        _play.Start(Level);
        _play.PlayToControls();

        SetHealth(0.35f);
        _play.Game.StepGameSeconds(1);
        SetHealth(0.6f);
        Assert.False(Beeping);
        _play.Game.StepGameSeconds(1);
        // This drop comes 2 s after the first, whose three seconds would run out 1 s from here.
        // The beep must still sound at 1.5 s, so nothing left from the cancelled episode may stop
        // it; 1.5 + 1.6 = 3.1 s ends it.
        SetHealth(0.35f);
        _play.Game.StepGameSeconds(1.5);

        Assert.True(Beeping);
        _play.Game.StepGameSeconds(1.6);
        Assert.False(Beeping);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Death_shows_the_wreck_and_the_failed_dialogue_two_seconds_later_and_in_first_person_the_robot_stays(bool firstPerson)
    {
        _play.Start(Level);
        _play.PlayToControls();
        var wreck = _play.Hub.robotDeathScene!;
        // Both places are read before the blow: in third person the wreck is moved to where the
        // robot stood, in first person it stays where it was.
        var wreckPlace = wreck.Transform.Position;
        var robotPlace = _play.Robot.Transform.Position;
        GameConstants.isFps = firstPerson;

        SetHealth(0f);

        Assert.True(wreck.ActiveInHierarchy);
        Assert.Equal(firstPerson, _play.Robot.ActiveSelf);
        GameplayHost.AssertNear(firstPerson ? wreckPlace : robotPlace, wreck.Transform.Position);
        // 1.9 s is short of the two-second delay, and 1.9 + 0.15 = 2.05 s is past it.
        _play.Game.StepGameSeconds(1.9);
        Assert.False(FailShown);
        _play.Game.StepGameSeconds(0.15);
        Assert.True(FailShown);
        Assert.Equal(1, GameConstants.reasonOfFailure);
    }

    [Fact]
    public void Damage_after_the_level_was_won_changes_nothing()
    {
        _play.Start(Level);
        _play.PlayToControls();
        _play.Hub.LevelCompleteHandler();
        var health = _play.Health.healthLeft;

        _play.Health.ApplyDamage(1000f);
        // Outlasts the two-second delay of the failure dialogue, so a death begun by this damage
        // would show by now.
        _play.Game.StepGameSeconds(2.5);

        Assert.Equal(health, _play.Health.healthLeft);
        Assert.True(_play.Robot.ActiveSelf);
        Assert.False(_play.Hub.robotDeathScene!.ActiveSelf);
        Assert.False(FailShown);
        Assert.True(_play.Hud.levelCompleteDialogue!.ActiveInHierarchy);
    }

    public void Dispose() => _play.Dispose();
}
