using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Game.Kits.Ads;

/// <summary>
/// A local ad-mediation service that promotes the game's own content; it never touches the network.
/// The first rewarded video is ready as soon as the service starts (its promotions are local); each
/// later one loads <see cref="ReloadSeconds"/> after it is requested, and never sooner than that
/// after the previous one ended. A shown video runs a countdown of <see cref="VideoSeconds"/>
/// that ends in <see cref="RewardedVideoCompleted"/>; closing it early raises only
/// <see cref="RewardedVideoClosed"/>. It also keeps the toast and the exit confirmation, which an
/// overlay in the scene draws and answers. Times are the host's real clock, so a paused game still counts.
/// </summary>
public static class HouseAds
{
    private static bool _requested;
    private static double _readyAt;
    private static int _nextPromotion;
    private static string? _toast;
    private static double _toastUntil;

    /// <summary>Delay between a request (or the end of the previous video) and the next video being ready.</summary>
    public static float ReloadSeconds { get; set; } = 4f;

    public static float VideoSeconds { get; set; } = 5f;

    public static float ToastSeconds { get; set; } = 2.5f;

    /// <summary>The house promotions, shown in turn; content fills it.</summary>
    public static IList<Promotion> Promotions { get; } = new List<Promotion>();

    /// <summary>The clock the service counts on; tests may replace it.</summary>
    public static Func<double> Clock { get; set; } = RealTime;

    public static bool IsInitialized { get; private set; }

    /// <summary>The consent flag the service was initialised with.</summary>
    public static bool PersonalisedAds { get; private set; }

    /// <summary>The video on screen, if one is.</summary>
    public static RewardedVideo? CurrentVideo { get; private set; }

    public static bool IsExitConfirmationOpen { get; private set; }

    /// <summary>The toast on screen, or null once its time is over.</summary>
    public static string? CurrentToast => _toast is not null && Now < _toastUntil ? _toast : null;

    public static event Action? RewardedVideoCompleted;

    public static event Action? RewardedVideoClosed;

    internal static double Now => Clock();

    /// <summary>Starts the service with the player's consent flag, with the first video ready at once.</summary>
    public static void Initialize(bool consent)
    {
        PersonalisedAds = consent;
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        Log.Info($"House ads initialised (personalised: {consent})");
        _requested = true;
        _readyAt = Now;
    }

    public static bool IsRewardedVideoReady(int placement) =>
        IsInitialized && _requested && CurrentVideo is null && Promotions.Count > 0 && Now >= _readyAt;

    /// <summary>Starts loading a video unless one is loading or loaded; ignored before initialisation.</summary>
    public static void RequestRewardedVideo()
    {
        if (!IsInitialized || _requested)
        {
            return;
        }
        _requested = true;
        _readyAt = Math.Max(_readyAt, Now + ReloadSeconds);
    }

    /// <summary>Shows the loaded video; false (and nothing shown) when none is ready.</summary>
    public static bool ShowRewardedVideo(int placement)
    {
        if (!IsRewardedVideoReady(placement))
        {
            return false;
        }
        _requested = false;
        var promotion = Promotions[_nextPromotion++ % Promotions.Count];
        CurrentVideo = new RewardedVideo(placement, promotion, Now + VideoSeconds);
        return true;
    }

    /// <summary>Closes the video before its countdown ends: nothing is earned.</summary>
    public static void CloseVideo()
    {
        if (CurrentVideo is null)
        {
            return;
        }
        EndVideo();
        RewardedVideoClosed?.Invoke();
    }

    /// <summary>Ends a video whose countdown is over with the completed event; the overlay calls it every frame.</summary>
    public static void Poll()
    {
        if (CurrentVideo is not null && Now >= CurrentVideo.EndsAt)
        {
            EndVideo();
            RewardedVideoCompleted?.Invoke();
        }
    }

    public static void ShowToast(string text)
    {
        _toast = text;
        _toastUntil = Now + ToastSeconds;
    }

    public static void ShowExitConfirmation() => IsExitConfirmationOpen = true;

    /// <summary>Yes on the exit confirmation: the program closes.</summary>
    public static void ConfirmExit()
    {
        IsExitConfirmationOpen = false;
        Application.Quit();
    }

    /// <summary>No on the exit confirmation.</summary>
    public static void CancelExit() => IsExitConfirmationOpen = false;

    /// <summary>Forgets everything, as a fresh process starts; for tests.</summary>
    public static void Reset()
    {
        IsInitialized = PersonalisedAds = IsExitConfirmationOpen = _requested = false;
        _readyAt = _toastUntil = 0;
        _nextPromotion = 0;
        _toast = null;
        CurrentVideo = null;
        Clock = RealTime;
        RewardedVideoCompleted = null;
        RewardedVideoClosed = null;
    }

    private static double RealTime() => Time.RealtimeSinceStartup;

    private static void EndVideo()
    {
        CurrentVideo = null;
        _readyAt = Math.Max(_readyAt, Now + ReloadSeconds);
    }
}
