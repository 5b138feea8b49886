using Sentinel.Game.Kits.Ads;

namespace Sentinel.Game.State;

/// <summary>The game's front of the ad-mediation service: rewarded videos and the exit confirmation.</summary>
public static class AdsUtility
{
    public const int IconAdPlacement = 1;
    public const int RewardedVideoPlacement = 4;

    /// <summary>The toast shown when no video is ready.</summary>
    public const string NoVideoToast = "No Video is Available, Please Try Later.";

    /// <summary>
    /// Shows a ready rewarded video and requests the next one at once; without one, requests one and
    /// shows the toast. The reward comes only from the completed event, never from this call.
    /// </summary>
    public static void showRewardedVideo()
    {
        if (HouseAds.IsRewardedVideoReady(RewardedVideoPlacement))
        {
            HouseAds.ShowRewardedVideo(RewardedVideoPlacement);
            HouseAds.RequestRewardedVideo();
            return;
        }
        HouseAds.RequestRewardedVideo();
        HouseAds.ShowToast(NoVideoToast);
    }

    /// <summary>Opens the exit confirmation, whose Yes closes the program.</summary>
    public static void showExitAd() => HouseAds.ShowExitConfirmation();
}
