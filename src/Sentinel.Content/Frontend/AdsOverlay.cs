/*
 * Builds the overlay's canvas and its three parts, then hands the finished HouseAdsOverlay to the
 * caller. Each part's builder creates its controls and stores the ones that change at run time in
 * the overlay's fields; the rest is fixed decoration. Clicks and the back key reach the overlay by
 * operation name, so its component stays on the canvas object that the buttons target. Refresh
 * runs last because it needs those fields filled.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.UI;
using Sentinel.Game.Kits.Ads;

namespace Sentinel.Content.Frontend;

/// <summary>
/// The house-ads overlay in the menus' look: the toast at the bottom, the full-screen promotion with
/// its countdown and close button, and the exit question. Escape / B close the video and answer No.
/// </summary>
internal static class AdsOverlay
{
    public static HouseAdsOverlay Build()
    {
        var canvas = MenuKit.Canvas("HouseAds", HouseAdsOverlay.SortOrder);
        // The order sets the priority: if the exit question and the video are both on screen, the
        // back key answers the question first and leaves the video open.
        canvas.KeyBindings!.BindBack(nameof(HouseAdsOverlay.ExitNoClicked), nameof(HouseAdsOverlay.CloseVideoClicked));
        var overlay = canvas.GameObject.AddComponent<HouseAdsOverlay>();
        var root = MenuKit.Root(canvas);
        BuildToast(root, overlay);
        BuildVideo(root, overlay);
        BuildExitQuestion(root, overlay);
        // Must follow the three builders, which assign the objects and texts that the overlay
        // works on.
        overlay.Refresh();
        return overlay;
    }

    private static void BuildToast(RectTransform root, HouseAdsOverlay overlay)
    {
        var size = new Vector2(760f, 56f);
        // The accent box is 4 larger each way than the body (764 by 60 against 760 by 56), so a
        // border 2 wide shows around it. The offset of -70 lifts the toast from the bottom edge,
        // since y grows downwards.
        var toast = MenuKit.Box(root, "Toast", new Vector2(0f, -70f), size + new Vector2(4f), UiPalette.Accent, UiKit.Bottom);
        MenuKit.Box(toast, "Body", Vector2.Zero, size, UiPalette.PanelSolid);
        overlay.toast = toast.GameObject;
        overlay.toastText = MenuKit.Label(toast, "Text", "", 24f, Vector2.Zero, size - new Vector2(20f, 6f));
    }

    private static void BuildVideo(RectTransform root, HouseAdsOverlay overlay)
    {
        // The promotion's own colour fills the screen; the overlay sets it for each promotion shown.
        overlay.videoBackground = UiKit.Cover(root, "RewardedVideo", UiPalette.PanelSolid);
        var video = overlay.videoBackground.RectTransform;
        video.GameObject.AddComponent<ModalDialog>();
        overlay.video = video.GameObject;
        // The veil is only a tint over the promotion's colour; it takes no pointer hits.
        UiKit.Cover(video, "Veil", UiPalette.Veil).RaycastTarget = false;

        // The same border trick as the toast: 1086 by 406 behind 1080 by 400 leaves 3 on each
        // side. The frame comes before the texts so that they are drawn over it.
        var frame = MenuKit.Box(video, "Frame", new Vector2(0f, -10f), new Vector2(1086f, 406f), UiPalette.Accent);
        MenuKit.Box(frame, "Card", Vector2.Zero, new Vector2(1080f, 400f), UiPalette.PanelSolid);
        MenuKit.Label(video, "Sponsor", "SPONSORED", 20f, new Vector2(0f, -175f), new Vector2(600f, 30f), UiPalette.Accent);
        overlay.videoTitle = MenuKit.Label(video, "Title", "", 72f, new Vector2(0f, -85f), new Vector2(1000f, 100f));
        overlay.videoCaption = MenuKit.Label(video, "Caption", "", 30f, new Vector2(0f, 20f), new Vector2(960f, 80f), UiPalette.TextDim);
        MenuKit.Box(video, "CountdownBox", new Vector2(0f, 120f), new Vector2(300f, 50f), UiPalette.PanelLight);
        overlay.videoCountdown = MenuKit.Label(video, "Countdown", "", 26f, new Vector2(0f, 120f), new Vector2(300f, 44f), UiPalette.Gold);

        var close = UiKit.IconButton(video, "CloseVideo", Icons.Get(IconKind.Close), UiPalette.Quiet, UiKit.TopRight, new Vector2(-70f, 70f), 72f);
        close.AddClick(overlay.GameObject, nameof(HouseAdsOverlay.CloseVideoClicked));
        // UiKit.IconButton is called directly, past MenuKit.Button, which would have added the
        // focus frame to a captioned button; so it is added here.
        close.WithFocusFrame();
    }

    private static void BuildExitQuestion(RectTransform root, HouseAdsOverlay overlay)
    {
        var body = UiKit.Dialogue(root, "ExitConfirmation", "QUIT SENTINEL?", new Vector2(560f, 280f));
        overlay.exitConfirmation = UiKit.DialogueOf(body).GameObject;
        var target = overlay.GameObject;
        MenuKit.Label(body, "Question", "Do you want to quit the game?", 26f, new Vector2(0f, -20f), new Vector2(500f, 50f), UiPalette.TextDim);
        // No first: it takes the focus when a pad or the arrows reach the question.
        MenuKit.Button(body, "ExitNo", "NO", new Vector2(120f, 70f), new Vector2(200f, 64f), target,
            nameof(HouseAdsOverlay.ExitNoClicked), colour: UiPalette.Quiet);
        // Built second but placed on the left, so the build order that favours No is independent
        // of the layout. With no colour given it takes the main action's colour.
        MenuKit.Button(body, "ExitYes", "YES", new Vector2(-120f, 70f), new Vector2(200f, 64f), target, nameof(HouseAdsOverlay.ExitYesClicked));
    }
}
