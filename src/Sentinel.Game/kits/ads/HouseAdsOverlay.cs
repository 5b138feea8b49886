using System.Drawing;
using System.Globalization;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Game.Kits.Ads;

/// <summary>
/// Draws what the house-ads service shows, over everything else: the toast at the bottom, the
/// full-screen promotion with its countdown and close button, and the exit confirmation. It also
/// moves the service on every frame, so a scene that shows ads holds one overlay.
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

    /// <summary>Builds the overlay's canvas at the scene root.</summary>
    public static HouseAdsOverlay Build()
    {
        var canvas = Canvas.Create("HouseAds", SortOrder);
        canvas.KeyBindings = new KeyBindingTable().Bind(Key.Escape, nameof(ExitNoClicked), nameof(CloseVideoClicked))
            .Bind(GamepadButton.East, nameof(ExitNoClicked), nameof(CloseVideoClicked));
        canvas.Navigation = true;
        var overlay = canvas.GameObject.AddComponent<HouseAdsOverlay>();
        var root = canvas.GetComponent<RectTransform>()!;

        var toastRect = Rect(root, "Toast", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(760f, 56f), Color.FromArgb(230, 20, 20, 20));
        overlay.toast = toastRect.GameObject;
        overlay.toastText = Label(toastRect, "Text", "", 24f, Vector2.Zero, new Vector2(740f, 50f));

        var videoRect = root.CreateChild("RewardedVideo").Fill();
        overlay.videoBackground = videoRect.GameObject.AddComponent<Image>();
        videoRect.GameObject.AddComponent<ModalDialog>();
        overlay.video = videoRect.GameObject;
        Label(videoRect, "Sponsor", "SPONSORED", 20f, new Vector2(0f, -250f), new Vector2(600f, 30f));
        overlay.videoTitle = Label(videoRect, "Title", "", 72f, new Vector2(0f, -60f), new Vector2(1100f, 100f));
        overlay.videoCaption = Label(videoRect, "Caption", "", 32f, new Vector2(0f, 40f), new Vector2(1000f, 80f));
        overlay.videoCountdown = Label(videoRect, "Countdown", "", 28f, new Vector2(0f, 200f), new Vector2(600f, 44f));
        ButtonOn(videoRect, "CloseVideo", "X", new Vector2(560f, -300f), new Vector2(64f, 64f), overlay, nameof(CloseVideoClicked));

        var exitRect = root.CreateChild("ExitConfirmation").Fill();
        exitRect.GameObject.AddComponent<Image>().Color = Color.FromArgb(170, 0, 0, 0);
        exitRect.GameObject.AddComponent<ModalDialog>();
        overlay.exitConfirmation = exitRect.GameObject;
        var panel = Rect(exitRect, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560f, 260f), Color.FromArgb(240, 22, 32, 54));
        Label(panel, "Question", "Do you want to quit the game?", 32f, new Vector2(0f, -50f), new Vector2(520f, 60f));
        // No first: it takes the focus when a pad or the arrows reach the question.
        ButtonOn(panel, "ExitNo", "No", new Vector2(120f, 60f), new Vector2(180f, 64f), overlay, nameof(ExitNoClicked));
        ButtonOn(panel, "ExitYes", "Yes", new Vector2(-120f, 60f), new Vector2(180f, 64f), overlay, nameof(ExitYesClicked));

        overlay.Refresh();
        return overlay;
    }

    protected override void Update()
    {
        HouseAds.Poll();
        Refresh();
    }

    public void CloseVideoClicked() => HouseAds.CloseVideo();

    public void ExitYesClicked() => HouseAds.ConfirmExit();

    public void ExitNoClicked() => HouseAds.CancelExit();

    private void Refresh()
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

    private static RectTransform Rect(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color colour)
    {
        var rect = parent.CreateChild(name).Place(anchor, position, size, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<Image>().Color = colour;
        return rect;
    }

    private static Text Label(RectTransform parent, string name, string value, float size, Vector2 position, Vector2 box)
    {
        var rect = parent.CreateChild(name).Place(new Vector2(0.5f, 0.5f), position, box, new Vector2(0.5f, 0.5f));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Wrap = true;
        text.Effect = TextEffect.Shadow;
        return text;
    }

    private static void ButtonOn(RectTransform parent, string name, string caption, Vector2 position, Vector2 size, Component target, string operation)
    {
        var rect = Rect(parent, name, new Vector2(0.5f, 0.5f), position, size, Color.FromArgb(255, 236, 128, 32));
        var button = rect.GameObject.AddComponent<Button>();
        button.AddClick(target.GameObject, operation);
        Label(rect, "Label", caption, 26f, Vector2.Zero, size);
        button.WithFocusFrame(Color.FromArgb(255, 255, 226, 110));
    }
}
