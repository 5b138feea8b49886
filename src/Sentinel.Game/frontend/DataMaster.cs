using System.Collections;
using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Counts play time and time away toward the daily reward and announces a due reward through
/// <see cref="OnClaimReward"/>: on the first play, and whenever a whole day has been accumulated.
/// A due reward is announced each time the menu shows until it is claimed; the claim stores the
/// reset at once, so a game killed afterwards never pays it twice.
/// </summary>
public sealed class DataMaster : Component
{
    private static readonly TimeSpan _day = TimeSpan.FromDays(1);
    private static readonly WaitForSeconds _announceDelay = new(1f);

    public DateTime currentDate;
    public DateTime oldDate;

    public delegate void ClaimReward();

    public static event ClaimReward? OnClaimReward;

    /// <summary>The date-time source (UTC); tests replace it.</summary>
    public static Func<DateTime> Clock { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The first play's reward, or a whole day accumulated, waits to be claimed.</summary>
    public static bool IsRewardDue =>
        Prefs.GetInt(MyPlayerPrefs.playingForTheFirstTime) == 0 || GameConstants.difference >= _day;

    protected override void OnEnable()
    {
        if (!GameConstants.updateTimeSpan)
        {
            CountTimeAway();
        }
        if (IsRewardDue)
        {
            if (GameConstants.difference >= _day)
            {
                Log.Info("Claim Reward");
            }
            StartRoutine(nameof(ShowDailyAward));
        }
    }

    /// <summary>The player took the reward: the count starts again from now, and that is stored at once.</summary>
    public static void RewardClaimed()
    {
        var now = Clock();
        Prefs.SetInt(MyPlayerPrefs.playingForTheFirstTime, 1);
        GameConstants.difference = TimeSpan.Zero;
        GameConstants.gameStartTime = now.Ticks;
        Store(now);
    }

    /// <summary>Adds this run's play time and stores the moment of quitting with the accumulated span.</summary>
    public static void ApplicationQuit()
    {
        var now = Clock();
        GameConstants.difference = Add(GameConstants.difference, Elapsed(new DateTime(GameConstants.gameStartTime, DateTimeKind.Utc), now));
        Log.Info("Difference: " + GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
        Store(now);
    }

    // Once per run: the span stored at the last quit plus the time the game was closed.
    private void CountTimeAway()
    {
        GameConstants.updateTimeSpan = true;
        Log.Info("gameJustStarted");
        GameConstants.gameStartTime = Clock().Ticks;
        QuitHook.Register(ApplicationQuit);

        currentDate = Clock();
        oldDate = ReadDate() ?? currentDate;
        GameConstants.difference = Add(ReadSpan() ?? TimeSpan.Zero, Elapsed(oldDate, currentDate));
        Log.Info("Difference: " + GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
    }

    private IEnumerator ShowDailyAward()
    {
        yield return _announceDelay;
        OnClaimReward?.Invoke();
    }

    private static void Store(DateTime now)
    {
        Prefs.SetString(MyPlayerPrefs.SysString, now.Ticks.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(MyPlayerPrefs.Differnce, GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
    }

    // A clock set back gives no time rather than a negative span that would hold later rewards back.
    private static TimeSpan Elapsed(DateTime from, DateTime to) => to > from ? to - from : TimeSpan.Zero;

    // Both spans are never negative; a sum past the type's range stays at its limit instead of throwing.
    private static TimeSpan Add(TimeSpan a, TimeSpan b) =>
        a.Ticks > TimeSpan.MaxValue.Ticks - b.Ticks ? TimeSpan.MaxValue : a + b;

    // A stored value that does not read back, or sits at its type's limits, counts as absent (no
    // time away), so a damaged file never stops or floods the reward.
    private static DateTime? ReadDate()
    {
        if (!Prefs.HasKey(MyPlayerPrefs.SysString))
        {
            return null;
        }
        var text = Prefs.GetString(MyPlayerPrefs.SysString);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            && ticks > DateTime.MinValue.Ticks && ticks < DateTime.MaxValue.Ticks)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }
        Log.Warning($"Stored sysString '{text}' is not a usable date; counted as absent");
        return null;
    }

    private static TimeSpan? ReadSpan()
    {
        if (!Prefs.HasKey(MyPlayerPrefs.Differnce))
        {
            return null;
        }
        var text = Prefs.GetString(MyPlayerPrefs.Differnce);
        if (TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var span) && span >= TimeSpan.Zero && span < TimeSpan.MaxValue)
        {
            return span;
        }
        Log.Warning($"Stored differnce '{text}' is not a usable time span; counted as absent");
        return null;
    }
}
