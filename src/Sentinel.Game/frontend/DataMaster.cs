using System.Collections;
using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;

namespace Sentinel.Game.Frontend;

/// <summary>
/// Counts play time and time away toward the daily reward and announces a due reward through
/// <see cref="OnClaimReward"/>: on the first play, and whenever a whole day has been accumulated.
/// The stored values change only when the program quits.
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

    protected override void Start()
    {
        if (Prefs.GetInt(MyPlayerPrefs.playingForTheFirstTime) == 0)
        {
            Prefs.SetInt(MyPlayerPrefs.playingForTheFirstTime, 1);
            StartRoutine(nameof(ShowDailyAward));
        }
        if (GameConstants.updateTimeSpan)
        {
            // The time away was counted when this run started; counting it again would pay it twice.
            return;
        }
        GameConstants.updateTimeSpan = true;
        Log.Info("gameJustStarted");
        GameConstants.gameStartTime = Clock().Ticks;
        QuitHook.Register(ApplicationQuit);

        currentDate = Clock();
        oldDate = ReadDate() ?? currentDate;
        GameConstants.difference = (ReadSpan() ?? TimeSpan.Zero) + (currentDate - oldDate);
        Log.Info("Difference: " + GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
        if (GameConstants.difference >= _day)
        {
            Log.Info("Claim Reward");
            GameConstants.difference = TimeSpan.Zero;
            StartRoutine(nameof(ShowDailyAward));
        }
    }

    /// <summary>Adds this run's play time and stores the moment of quitting with the accumulated span.</summary>
    public static void ApplicationQuit()
    {
        var now = Clock();
        GameConstants.difference += now - new DateTime(GameConstants.gameStartTime, DateTimeKind.Utc);
        Log.Info("Difference: " + GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
        Prefs.SetString(MyPlayerPrefs.SysString, now.Ticks.ToString(CultureInfo.InvariantCulture));
        Prefs.SetString(MyPlayerPrefs.Differnce, GameConstants.difference.ToString("c", CultureInfo.InvariantCulture));
    }

    private IEnumerator ShowDailyAward()
    {
        yield return _announceDelay;
        OnClaimReward?.Invoke();
    }

    // A stored value that does not read back counts as absent, so a damaged file never stops the reward.
    private static DateTime? ReadDate()
    {
        if (!Prefs.HasKey(MyPlayerPrefs.SysString))
        {
            return null;
        }
        var text = Prefs.GetString(MyPlayerPrefs.SysString);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }
        Log.Warning($"Stored sysString '{text}' is not a date; counted as absent");
        return null;
    }

    private static TimeSpan? ReadSpan()
    {
        if (!Prefs.HasKey(MyPlayerPrefs.Differnce))
        {
            return null;
        }
        var text = Prefs.GetString(MyPlayerPrefs.Differnce);
        if (TimeSpan.TryParseExact(text, "c", CultureInfo.InvariantCulture, out var span))
        {
            return span;
        }
        Log.Warning($"Stored differnce '{text}' is not a time span; counted as absent");
        return null;
    }
}
