using System.Drawing;
using System.Numerics;
using Sentinel.Content.Clips;
using Sentinel.Content.Ui;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>The full-screen layers: the level's loading screen, the pending-load screen, the first-person fade and the cut scenes' fade to black.</summary>
internal static class HudScreens
{
    // Made as the scene is built, so a tip names the key the player bound.
    private static string[] Tips() =>
    [
        $"Hold {KeyBindingOverrides.Label(nameof(GpUiManager.fireButtonPressed))} to spin up the minigun, then keep it held to fire.",
        "Rockets home in on the nearest criminal: fire them from a distance.",
        "Drag with the mouse on the right of the screen to look around.",
        $"Press {KeyBindingOverrides.Label(nameof(GpUiManager.flyButtonPressed))} to take off and fly over the traffic.",
        "Watch the timer at the top: the mission fails when it runs out.",
        $"Land next to an injured person and press {KeyBindingOverrides.Label(nameof(GpUiManager.pickUpButtonPressed))} to pick them up.",
        "Low on health? The screen glows red: back off and fight smart.",
    ];

    /// <summary>The loading screen shown as a level starts: its number and name, a tip and a filling bar.</summary>
    public static GameObject RealLoading(RectTransform root)
    {
        var screen = HudKit.Screen(root, "RealLoading", UiPalette.PanelSolid).RectTransform;
        Paint(screen.CreateChild("Vignette").Fill(), UiSprites.Glow, Color.FromArgb(150, 0, 0, 0), takesPointer: false);
        var loading = screen.GameObject.AddComponent<LoadingScreen>();
        loading.levelLabel = Label(screen, "Level", "", 26f, Centre, new Vector2(0f, -120f), new Vector2(600f, 36f), colour: UiPalette.Accent);
        loading.titleLabel = Label(screen, "Title", "", 64f, Centre, new Vector2(0f, -56f), new Vector2(1000f, 84f));
        Label(screen, "TipCaption", "TIP", 16f, Centre, new Vector2(0f, 58f), new Vector2(120f, 24f), colour: UiPalette.Gold);
        loading.tipLabel = Label(screen, "Tip", "", 23f, Centre, new Vector2(0f, 96f), new Vector2(820f, 64f), colour: UiPalette.TextDim);
        loading.tipLabel.Wrap = true;
        loading.tipLabel.Bold = false;
        loading.progressFill = Bar(screen, "Progress", UiPalette.Accent, Bottom, new Vector2(0f, -90f), new Vector2(520f, 16f));
        Label(screen, "Loading", "LOADING", 16f, Bottom, new Vector2(0f, -120f), new Vector2(200f, 24f), colour: UiPalette.TextDim);
        loading.levelTitles = [.. Levels.LevelsBuilder.Titles];
        loading.tips = Tips();
        return HudKit.Hidden(screen);
    }

    /// <summary>The screen shown while the play scene loads again (Next, Restart).</summary>
    public static GameObject DummyLoading(RectTransform root)
    {
        var screen = HudKit.Screen(root, "DummyLoading", UiPalette.PanelSolid).RectTransform;
        Label(screen, "Text", "LOADING…", 40f, Centre, Vector2.Zero, new Vector2(600f, 60f), colour: UiPalette.Accent);
        return HudKit.Hidden(screen);
    }

    /// <summary>The fade that hides the swap into first-person mode: black, starting transparent.</summary>
    public static Image FadeImage(RectTransform root)
    {
        var image = HudKit.Screen(root, "FadeImage", Color.FromArgb(0, 0, 0, 0));
        HudKit.Hidden(image);
        return image;
    }

    /// <summary>The cut scenes' fade: a black screen whose animator's bool "fadeToBlack" lifts it again.</summary>
    public static GameObject FadeToBlack(RectTransform root)
    {
        var image = Cover(root, "FadeToBlack", Color.FromArgb(0, 0, 0, 0));
        image.RaycastTarget = false;
        var animator = image.GameObject.AddComponent<Animator>();
        animator.Controller = UiClips.Fade;
        var fade = image.GameObject.AddComponent<AnimatedFade>();
        fade.animator = animator;
        fade.image = image;
        return HudKit.Hidden(image);
    }
}
