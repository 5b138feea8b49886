using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class DailyRewardTests : IDisposable
{
    private static readonly DateTime _start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly MemorySettingsStore _settings = new();
    private DateTime _now = _start;
    private int _announced;

    public DailyRewardTests()
    {
        DataMaster.Clock = () => _now;
        DataMaster.OnClaimReward += Count;
    }

    private void Count() => _announced++;

    /// <summary>One run of the program: the menu scene loads, a second passes, time is played, the program quits.</summary>
    private void Run(TimeSpan played, string? expectedWarning = null)
    {
        using var host = new GameTestHost(_settings);
        if (expectedWarning is not null)
        {
            host.Expect(LogLevel.Warning, expectedWarning);
        }
        host.Load(() => new GameObject("Menu").AddComponent<DataMaster>());
        host.StepSeconds(1.05);
        _now += played;
    }

    [Fact]
    public void A_first_start_announces_the_reward_after_one_second_and_the_second_start_does_not()
    {
        using (var host = new GameTestHost(_settings))
        {
            host.Load(() => new GameObject("Menu").AddComponent<DataMaster>());
            host.StepSeconds(0.95);
            Assert.Equal(0, _announced);
            host.StepSeconds(0.1);
            Assert.Equal(1, _announced);
            Assert.True(Log.Contains("gameJustStarted"));
        }
        Assert.Equal(1, Prefs.GetInt("playingForTheFirstTime"));

        _now += TimeSpan.FromHours(1);
        Run(TimeSpan.Zero);
        Assert.Equal(1, _announced);
    }

    [Theory]
    [InlineData(23, 0)]
    [InlineData(25, 1)]
    public void Half_an_hour_of_play_and_hours_away_make_a_reward_due_only_past_a_whole_day(int hoursAway, int rewards)
    {
        Run(TimeSpan.FromMinutes(30));
        Assert.Equal(1, _announced);
        Assert.Equal("00:30:00", Prefs.GetString("differnce"));

        _now += TimeSpan.FromHours(hoursAway);
        Run(TimeSpan.Zero);

        Assert.Equal(1 + rewards, _announced);
        Assert.Equal(rewards == 1, Log.Contains("Claim Reward"));
    }

    [Fact]
    public void The_time_away_is_counted_once_per_run_however_often_the_menu_loads()
    {
        Run(TimeSpan.FromMinutes(30));
        _now += TimeSpan.FromHours(25);

        using var host = new GameTestHost(_settings);
        host.Load(() => new GameObject("Menu").AddComponent<DataMaster>());
        host.StepSeconds(1.05);
        host.Load(() => new GameObject("Menu").AddComponent<DataMaster>());
        host.StepSeconds(1.05);

        Assert.Equal(2, _announced);
    }

    [Theory]
    [InlineData("sysString", "yesterday")]
    [InlineData("sysString", "-5")]
    [InlineData("differnce", "a long time")]
    public void A_damaged_stored_time_counts_as_absent_with_a_warning(string key, string damaged)
    {
        Run(TimeSpan.FromMinutes(30));
        _settings.Set(key, SettingValue.FromString(damaged));
        _now += TimeSpan.FromHours(2);

        Run(TimeSpan.Zero, expectedWarning: $"Stored {key} ");

        Assert.Contains(Log.History, entry => entry.Level == LogLevel.Warning && entry.Text.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(Log.History, entry => entry.Level == LogLevel.Error);
        Assert.Equal(1, _announced);
    }

    [Fact]
    public void Claiming_adds_exactly_fifty_coins_and_closes_the_dialogue()
    {
        using var host = new GameTestHost(_settings);
        DailyAwardHandler dialogue = null!;
        host.Load(() =>
        {
            var menu = new GameObject("Menu");
            var award = new GameObject("DailyAward");
            award.Transform.SetParent(menu.Transform);
            award.SetActive(false);
            dialogue = award.AddComponent<DailyAwardHandler>();
            menu.AddComponent<DailyAwardOpener>().dailyAwardDialogue = award;
            menu.AddComponent<DataMaster>();
        });
        Prefs.SetInt("coins", 20);
        host.StepSeconds(1.05);
        Assert.True(dialogue.GameObject.ActiveSelf);

        dialogue.ClaimAwardClicked();

        Assert.Equal(70, Prefs.GetInt("coins"));
        Assert.False(dialogue.GameObject.ActiveSelf);
    }

    public void Dispose()
    {
        DataMaster.OnClaimReward -= Count;
        DataMaster.Clock = static () => DateTime.UtcNow;
        GameStateReset.Run();
    }
}
