/*
 * Checks the static HouseAds service: when a rewarded video is ready, how it completes or is
 * closed, and how the exit confirmation leads to a quit. Time is the _now field, which tests set
 * by hand before they query or Poll the service. xUnit creates a new instance for each test, so
 * _now and both counters start at zero, while the service's own state is static and is therefore
 * reset in the constructor and again in Dispose.
 */
using System.Drawing;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Ads;
using Sentinel.Game.State;

namespace Sentinel.Game.Tests.Ads;

public sealed class HouseAdsTests : IDisposable
{
    private double _now;
    private int _completed;
    private int _closed;

    public HouseAdsTests()
    {
        // Comes before the settings and handlers below, so that it cannot undo them.
        HouseAds.Reset();
        // The lambda reads the field at each call, so assigning _now moves the service's time at
        // once.
        HouseAds.Clock = () => _now;
        HouseAds.ReloadSeconds = 4f;
        HouseAds.VideoSeconds = 5f;
        HouseAds.Promotions.Clear();
        HouseAds.Promotions.Add(new Promotion("Robot", "Try the robot", Color.Orange));
        HouseAds.RewardedVideoCompleted += () => _completed++;
        HouseAds.RewardedVideoClosed += () => _closed++;
    }

    [Fact]
    public void No_video_is_ready_before_initialisation_and_the_first_is_ready_the_moment_the_service_starts()
    {
        _now = 10;
        Assert.False(HouseAds.IsRewardedVideoReady(AdsUtility.RewardedVideoPlacement));
        HouseAds.Initialize(consent: true);
        Assert.True(HouseAds.IsRewardedVideoReady(AdsUtility.RewardedVideoPlacement));

        // A second call takes over the new consent value but keeps the video that was already
        // ready.
        HouseAds.Initialize(consent: false);
        Assert.True(HouseAds.IsRewardedVideoReady(AdsUtility.RewardedVideoPlacement));
        Assert.False(HouseAds.PersonalisedAds);
    }

    [Fact]
    public void The_first_press_plays_a_promotion_and_a_press_while_the_next_loads_shows_the_toast()
    {
        HouseAds.Initialize(consent: false);

        AdsUtility.showRewardedVideo();
        Assert.NotNull(HouseAds.CurrentVideo);
        Assert.Null(HouseAds.CurrentToast);
        // The video began at 0 and lasts 5 seconds, so this Poll completes it. The next one is
        // ready at 5 + 4 = 9, which is why the press at 6 gets the toast and the one at 9 plays.
        _now = 5;
        HouseAds.Poll();
        Assert.Equal(1, _completed);

        _now = 6;
        AdsUtility.showRewardedVideo();
        Assert.Equal("No Video is Available, Please Try Later.", HouseAds.CurrentToast);
        Assert.Null(HouseAds.CurrentVideo);

        _now = 9;
        Assert.Null(HouseAds.CurrentToast);
        AdsUtility.showRewardedVideo();
        Assert.NotNull(HouseAds.CurrentVideo);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_video_completes_when_its_countdown_ends_and_the_next_is_ready_only_after_the_delay()
    {
        HouseAds.Initialize(consent: true);
        _now = 4;
        Assert.True(HouseAds.ShowRewardedVideo(AdsUtility.RewardedVideoPlacement));
        Assert.False(HouseAds.ShowRewardedVideo(AdsUtility.RewardedVideoPlacement));
        // A request made while a video plays must not bring the next one forward: it is still due
        // 4 seconds after this one ends.
        HouseAds.RequestRewardedVideo();

        // Half a second is left of the video that runs from 4 to 9, and SecondsLeft rounds it up
        // to 1.
        _now = 8.5;
        HouseAds.Poll();
        Assert.Equal(1, HouseAds.CurrentVideo?.SecondsLeft);
        Assert.Equal(0, _completed);

        _now = 9;
        HouseAds.Poll();
        // The second Poll at the same time shows that completion is raised only once.
        HouseAds.Poll();
        Assert.Null(HouseAds.CurrentVideo);
        Assert.Equal(1, _completed);

        // The delay counts from the end of the video, so the next is ready at 9 + 4 = 13 and not
        // just before.
        _now = 12.9;
        Assert.False(HouseAds.IsRewardedVideoReady(AdsUtility.RewardedVideoPlacement));
        _now = 13;
        Assert.True(HouseAds.IsRewardedVideoReady(AdsUtility.RewardedVideoPlacement));
    }

    [Fact]
    public void Closing_a_video_early_raises_closed_and_never_completed()
    {
        HouseAds.Initialize(consent: true);
        _now = 4;
        HouseAds.ShowRewardedVideo(AdsUtility.RewardedVideoPlacement);
        _now = 6;
        HouseAds.CloseVideo();
        // Well past 9, when the video would have ended, so a completion still pending after the
        // close would show here.
        _now = 20;
        HouseAds.Poll();

        Assert.Equal(0, _completed);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void Yes_on_the_exit_confirmation_quits_and_no_only_closes_it()
    {
        // The ads calls take no host, so one has to exist before ConfirmExit for the quit request
        // to reach it.
        using var host = new GameHost(new ManualClock(), new MemorySettingsStore());

        AdsUtility.showExitAd();
        Assert.True(HouseAds.IsExitConfirmationOpen);
        HouseAds.CancelExit();
        Assert.False(HouseAds.IsExitConfirmationOpen);
        Assert.False(host.IsQuitRequested);

        AdsUtility.showExitAd();
        HouseAds.ConfirmExit();
        Assert.True(host.IsQuitRequested);
        Assert.Equal(0, host.ExitCode);
    }

    public void Dispose() => HouseAds.Reset();
}
