/*
 * Follows the kill counter from the hub's EnemyKilled call to the HUD text, and on to the win. One
 * test reaches a target of three and times the slow motion, the dialogue and the coins; the other
 * kills in a level that has no target and expects only the count to move.
 */
using Sentinel.Engine.Core;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed class KillCountTests : IDisposable
{
    private const int ShootingLevel = 4;
    private const int RescueLevel = 6;

    private readonly GameplayHost _play = new();

    private string Counter => _play.Hud.criminalCount!.Value;

    private bool CompleteShown => _play.Hud.levelCompleteDialogue!.ActiveInHierarchy;

    [Fact]
    public void The_last_kill_slows_time_and_wins_one_point_three_game_seconds_later_while_a_later_kill_only_counts()
    {
        _play.Start(ShootingLevel);
        _play.Game.StepGameSeconds(1.1);
        _play.Hub.SetEnemiesToKill(3);
        _play.Game.Step();
        Assert.Equal("0/3", Counter);

        _play.Hub.EnemyKilled();
        _play.Hub.EnemyKilled();
        _play.Game.Step();
        Assert.Equal("2/3", Counter);
        Assert.Equal(1f, Time.TimeScale);

        _play.Hub.EnemyKilled();
        _play.Game.Step();
        Assert.Equal("3/3", Counter);
        Assert.Equal(0.3f, Time.TimeScale);

        // The fourth kill falls inside the 1.3 s wait. The dialogue is still hidden about 1.2 s
        // after the third kill and shown about 1.32 s after it, so the extra kill neither restarts
        // nor shortens the wait. Coins of 50 show a single reward.
        _play.Game.StepGameSeconds(0.5);
        _play.Hub.EnemyKilled();
        _play.Game.Step();
        Assert.Equal("4/3", Counter);
        Assert.Equal(0.3f, Time.TimeScale);

        _play.Game.StepGameSeconds(0.7);
        Assert.False(CompleteShown);
        _play.Game.StepGameSeconds(0.12);
        Assert.True(CompleteShown);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(50, Engine.Storage.Prefs.GetInt("coins"));
    }

    [Fact]
    public void A_kill_in_a_level_without_a_target_counts_one_of_zero_and_never_wins()
    {
        _play.Start(RescueLevel);
        _play.Game.StepGameSeconds(1.1);

        _play.Hub.EnemyKilled();
        _play.Game.Step();
        // Three seconds is well past the 1.3 s a win would take to show.
        _play.Game.StepGameSeconds(3);

        Assert.Equal("1/0", Counter);
        Assert.False(CompleteShown);
        Assert.Equal(1f, Time.TimeScale);
    }

    public void Dispose() => _play.Dispose();
}
