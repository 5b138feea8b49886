using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Kits.Ads;

/// <summary>
/// Shows what the house-ads service has open, over everything else: the toast, the full-screen
/// promotion with its countdown, and the exit confirmation, each the part set in its field. It also
/// moves the service on every frame, so a scene that shows ads holds one overlay. Its canvas sorts
/// at <see cref="SortOrder"/>; the look is built by the content that uses it.
/// </summary>
public sealed class HouseAdsOverlay : Component
{
    public const int SortOrder = 1000;

    public GameObject? toast;
    public Text? toastText;
    public GameObject? video;
    public Text? videoTitle, videoCaption, videoCountdown;
    public Image? videoBackground;
    public GameObject? exitConfirmation;

    protected override void Update()
    {
        HouseAds.Poll();
        Refresh();
    }

    public void CloseVideoClicked() => HouseAds.CloseVideo();

    public void ExitYesClicked() => HouseAds.ConfirmExit();

    public void ExitNoClicked() => HouseAds.CancelExit();

    /// <summary>Shows the parts the service has open, with what they show, and hides the others.</summary>
    public void Refresh()
    {
        var message = HouseAds.CurrentToast;
        toast?.SetActive(message is not null);
        if (toastText is not null && message is not null)
        {
            toastText.Value = message;
        }
        var shown = HouseAds.CurrentVideo;
        video?.SetActive(shown is not null);
        if (shown is not null)
        {
            if (videoBackground is not null)
            {
                videoBackground.Color = shown.Promotion.Colour;
            }
            SetText(videoTitle, shown.Promotion.Title);
            SetText(videoCaption, shown.Promotion.Caption);
            SetText(videoCountdown, "Reward in " + shown.SecondsLeft.ToString(CultureInfo.InvariantCulture));
        }
        exitConfirmation?.SetActive(HouseAds.IsExitConfirmationOpen);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
