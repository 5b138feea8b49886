/*
 * Builds a full-size black screen with a title, a tagline, a bar and a skip hint. The video player
 * and the component that animates the parts share the screen's object, and that component gets
 * references to the player and the parts it moves. The screen is left inactive.
 */
using Sentinel.Content.Ui;
using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The animated splash drawn by code, played under the video name "Brisk.mp4": black, the title, a sweeping bar.</summary>
internal static class SplashReel
{
    public static VideoPlayer Build(RectTransform parent, float seconds)
    {
        var screen = parent.CreateChild("SplashVideo").Fill();
        screen.GameObject.AddComponent<Image>().Color = Color.Black;
        var player = screen.GameObject.AddComponent<VideoPlayer>();
        // The caller decides how long the splash lasts.
        player.length = seconds;
        var frames = screen.GameObject.AddComponent<SplashFrames>();
        frames.player = player;
        frames.title = MenuKit.Label(screen, "Title", "SENTINEL", 120f, new Vector2(0f, -40f), new Vector2(1100f, 150f), UiPalette.Accent);
        frames.tagline = MenuKit.Label(screen, "Tagline", "BRISK GAMES", 30f, new Vector2(0f, 70f), new Vector2(800f, 44f), UiPalette.TextDim);
        frames.bar = UiKit.Bar(screen, "Bar", UiPalette.Accent, UiKit.Centre, new Vector2(0f, 140f), new Vector2(600f, 12f));
        MenuKit.Label(screen, "Skip", "Click or press any key to skip", 18f, new Vector2(0f, 320f), new Vector2(600f, 30f), UiPalette.TextDim);
        // Switched off only once everything is wired. The returned player lives on this object, so
        // the caller must activate it to show the splash.
        screen.GameObject.SetActive(false);
        return player;
    }
}
