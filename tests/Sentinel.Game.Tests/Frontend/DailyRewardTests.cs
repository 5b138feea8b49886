/*
 * Drives the daily reward of DataMaster through simulated runs of the program, with a clock that
 * the tests move by hand. Each run is a GameTestHost on the test's settings store, and disposing
 * it stands for quitting, so time away is counted from what was stored. The first run already
 * announces one reward, which is why many expected totals start at 1. The clock and the claim
 * event are static and tie DataMaster to this instance until Dispose undoes both.
 */
using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.Frontend;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Frontend;

public sealed class DailyRewardTests : IDisposable
{
    private static readonly DateTime _start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Not readonly: one test swaps in a copy that stands for the settings of a killed game.
    /// </summary>
    private MemorySettingsStore _settings = new();
    private DateTime _now = _start;
    private int _announced;
    private bool _claims = true;

    public DailyRewardTests()
    {
        // The lambda reads the field at each call, so moving _now takes effect at once, also in a
        // running host.
        DataMaster.Clock = () => _now;
        // Handlers run in the order they were added, so an announcement is counted before it is
        // claimed.
        DataMaster.OnClaimReward += Count;
        DataMaster.OnClaimReward += Claim;
    }

    private void Count() => _announced++;

    /// <summary>One run of the program: the menu scene loads, a second passes, time is played, the program quits.</summary>
    private void Run(TimeSpan played, string? expectedWarning = null)
    {
        // Disposed at the end of the method, after _now has moved on by the time played, so the
        // quit sees the later time.
        using var host = new GameTestHost(_settings);
        if (expectedWarning is not null)
        {
            host.Expect(LogLevel.Warning, expectedWarning);
        }
        host.Load(() => new GameObject("Menu").AddComponent<DataMaster>());
        // Just past the one second the menu waits before it announces a reward.
        host.StepSeconds(1.05);
        _now += played;
    }

    // A player who takes every reward the moment it shows; tests that leave it unclaimed turn this off.
    private void Claim()
    {
        if (_claims)
        {
            DataMaster.RewardClaimed();
        }
    }

    private static GameObject Menu() => new GameObject("Menu").AddComponent<DataMaster>().GameObject;

    /// <summary>
    /// The "c" format does not depend on culture. ParseExact throws on a missing or misshapen
    /// entry, so reading the span also checks its form.
    /// </summary>
    private TimeSpan StoredSpan() => TimeSpan.ParseExact(Prefs.GetString("differnce"), "c", CultureInfo.InvariantCulture);

    /// <summary>
    /// Claimed, the flag is stored as 1 and the start an hour later stays silent, for a total of 1.
    /// Unclaimed, the flag stays 0 and the next start announces again, for a total of 2.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_first_start_announces_the_reward_after_one_second_and_it_comes_back_until_claimed(bool claimed, int announcedAgain)
    {
        _claims = claimed;
        using (var host = new GameTestHost(_settings))
        {
            host.Load(() => Menu());
            host.StepSeconds(0.95);
            Assert.Equal(0, _announced);
            host.StepSeconds(0.1);
            Assert.Equal(1, _announced);
            Assert.True(Log.Contains("gameJustStarted"));
        }
        Assert.Equal(claimed ? 1 : 0, Prefs.GetInt("playingForTheFirstTime"));

        _now += TimeSpan.FromHours(1);
        Run(TimeSpan.Zero);
        Assert.Equal(1 + announcedAgain, _announced);
    }

    [Fact]
    public void A_due_reward_survives_the_menu_being_left_within_its_first_second()
    {
        Run(TimeSpan.FromMinutes(30));
        // 30 minutes played and 25 hours away make 25.5 hours, so a reward is due at the next
        // start.
        _now += TimeSpan.FromHours(25);

        using var host = new GameTestHost(_settings);
        GameObject menu = null!;
        host.Load(() => menu = Menu());
        host.StepSeconds(0.5);
        // Left at half a second, the menu must not announce while inactive, so the total stays at
        // the first run's 1. Once active again it waits a full second anew, and the reward still
        // comes.
        menu.SetActive(false);
        host.StepSeconds(2);
        Assert.Equal(1, _announced);

        menu.SetActive(true);
        host.StepSeconds(1.05);
        Assert.Equal(2, _announced);
    }

    [Fact]
    public void A_claim_is_stored_at_once_so_a_game_killed_after_it_pays_no_second_reward()
    {
        Run(TimeSpan.FromMinutes(30));
        _now += TimeSpan.FromHours(25);
        var killed = new MemorySettingsStore();
        using (var host = new GameTestHost(_settings))
        {
            host.Load(() => Menu());
            host.StepSeconds(1.05);
            Assert.Equal(2, _announced);
            // What a kill -9 leaves: the settings as written so far, without the quit's.
            foreach (var (key, value) in _settings.Entries)
            {
                killed.Set(key, value);
            }
        }

        // The next run starts from the copy. If the claim were stored only on quitting, the 25
        // hours would still be owed here and a third reward would be announced.
        _settings = killed;
        _now += TimeSpan.FromHours(2);
        Run(TimeSpan.Zero);
        Assert.Equal(2, _announced);
    }

    /// <summary>
    /// The first run leaves 0:30 on the count. Row one: 23:30 is too little, 25:30 is enough. Row
    /// two: the set-back clock adds nothing, then 0:30 and 25 hours suffice. Row three: 0:30 and
    /// 23:30 make exactly 24:00, which is enough. Row four: 25:30 pays, the claim restarts the
    /// count, and 25 hours pay again.
    /// </summary>
    [Theory]
    // Hours away before the second start, then before the third; rewards at those starts.
    [InlineData(23, 2, 0, 1)]    // the time away adds up across runs
    [InlineData(-72, 25, 0, 1)]  // a clock set back counts as no time away and holds no later reward back
    [InlineData(-1, 23.5, 0, 1)]  // an hour set back costs no hour of the day
    [InlineData(25, 25, 1, 1)]
    public void Time_away_adds_up_across_runs_and_a_clock_set_back_counts_as_none(double firstAway, double secondAway, int firstRewards, int secondRewards)
    {
        Run(TimeSpan.FromMinutes(30));

        _now += TimeSpan.FromHours(firstAway);
        Run(TimeSpan.Zero);
        Assert.Equal(1 + firstRewards, _announced);
        // A clock set back must not leave a negative span in the store, as that would delay later
        // rewards.
        Assert.InRange(StoredSpan(), TimeSpan.Zero, TimeSpan.FromDays(1));

        _now += TimeSpan.FromHours(secondAway);
        Run(TimeSpan.Zero);
        Assert.Equal(1 + firstRewards + secondRewards, _announced);
    }

    /// <summary>
    /// With the half hour played, 23 hours away make 23:30 and pay nothing, while 25 make 25:30 and
    /// pay once.
    /// </summary>
    [Theory]
    [InlineData(23, 0)]
    [InlineData(25, 1)]
    public void Half_an_hour_of_play_and_hours_away_make_a_reward_due_only_past_a_whole_day(int hoursAway, int rewards)
    {
        Run(TimeSpan.FromMinutes(30));
        Assert.Equal(1, _announced);
        // The claim during the first run set the count to zero, so only the half hour played after
        // it is stored on quitting.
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
        host.Load(() => Menu());
        host.StepSeconds(1.05);
        // A second load in the same run with the clock unmoved. Counting the 25 hours again would
        // bring the total to 3.
        host.Load(() => Menu());
        host.StepSeconds(1.05);

        Assert.Equal(2, _announced);
    }

    /// <summary>
    /// Each row names one stored entry and a bad text for it: sysString holds clock ticks,
    /// differnce a time span. Some texts do not parse, others parse to values that are negative or
    /// at the limits of their type.
    /// </summary>
    public static TheoryData<string, string> DamagedTimes => new()
    {
        { "sysString", "yesterday" },
        { "sysString", "-5" },
        { "sysString", "0" },
        { "sysString", DateTime.MaxValue.Ticks.ToString(CultureInfo.InvariantCulture) },
        { "differnce", "a long time" },
        { "differnce", "-3.00:00:00" },
        { "differnce", TimeSpan.MaxValue.ToString("c", CultureInfo.InvariantCulture) },
        { "differnce", TimeSpan.MinValue.ToString("c", CultureInfo.InvariantCulture) },
    };

    [Theory]
    [MemberData(nameof(DamagedTimes))]
    public void A_damaged_stored_time_counts_as_no_time_away_with_a_warning(string key, string damaged)
    {
        Run(TimeSpan.FromMinutes(30));
        // Written straight to the store between two runs, so the next start is the first to read
        // it.
        _settings.Set(key, SettingValue.FromString(damaged));
        _now += TimeSpan.FromHours(2);

        Run(TimeSpan.Zero, expectedWarning: $"Stored {key} ");

        Assert.Contains(Log.History, entry => entry.Level == LogLevel.Warning && entry.Text.Contains(key, StringComparison.Ordinal));
        Assert.DoesNotContain(Log.History, entry => entry.Level == LogLevel.Error);
        Assert.Equal(1, _announced);
        // Two hours away and half an hour played make 2.5 hours at most, so the bound of three
        // holds whichever entry was damaged.
        Assert.InRange(StoredSpan(), TimeSpan.Zero, TimeSpan.FromHours(3));
    }

    [Fact]
    public void Claiming_adds_exactly_fifty_coins_closes_the_dialogue_and_restarts_the_count()
    {
        // Leaves the reward unclaimed when it is announced, so that the click on the dialogue is
        // the only claim.
        _claims = false;
        using var host = new GameTestHost(_settings);
        DailyAwardHandler dialogue = null!;
        host.Load(() =>
        {
            var menu = new GameObject("Menu");
            var award = new GameObject("DailyAward");
            award.Transform.SetParent(menu.Transform);
            // The dialogue starts hidden, so finding it active later shows that the announcement
            // opened it.
            award.SetActive(false);
            dialogue = award.AddComponent<DailyAwardHandler>();
            menu.AddComponent<DailyAwardOpener>().dailyAwardDialogue = award;
            menu.AddComponent<DataMaster>();
        });
        Prefs.SetInt("coins", 20);
        host.StepSeconds(1.05);
        Assert.True(dialogue.GameObject.ActiveSelf);

        // Moves the clock off the start time, so the stored ticks checked below can only be those
        // of the claim.
        _now += TimeSpan.FromMinutes(5);
        dialogue.ClaimAwardClicked();

        Assert.Equal(70, Prefs.GetInt("coins"));
        Assert.False(dialogue.GameObject.ActiveSelf);
        Assert.False(DataMaster.IsRewardDue);
        Assert.Equal(TimeSpan.Zero, StoredSpan());
        Assert.Equal(_now.Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString("sysString"));
    }

    /// <summary>
    /// The event outlives this instance, so a handler left on it would go on counting and claiming
    /// in later tests.
    /// </summary>
    public void Dispose()
    {
        DataMaster.OnClaimReward -= Count;
        DataMaster.OnClaimReward -= Claim;
        DataMaster.Clock = static () => DateTime.UtcNow;
        GameStateReset.Run();
    }
}
