/*
 * Builds one canvas on which SplashVideo is handed all it works with: the player for the reel, the
 * name of the scene to load next and a loading screen that starts hidden.
 */
using Sentinel.Content.Ui;
using System.Drawing;
using System.Numerics;
using Sentinel.Content.Frontend;
using Sentinel.Engine.Hosting;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Scenes;

/// <summary>The scene the program opens with: the splash video, then the loading screen while the consent scene loads.</summary>
public static class StartScene
{
    public const string Name = LaunchOptions.DefaultScene;
    /// <summary>
    /// GameSplashScene builds its reel with this length too, so a change here affects both
    /// splashes.
    /// </summary>
    public const float SplashSeconds = 3f;

    public static void Build()
    {
        var canvas = MenuKit.Canvas("Splash", 0);
        var root = MenuKit.Root(canvas);
        var splash = canvas.GameObject.AddComponent<SplashVideo>();
        splash.sceneToLoad = ConsentScene.Name;
        splash.player = SplashReel.Build(root, SplashSeconds);
        var loading = UiKit.Cover(root, "LoadingScreen", Color.Black).RectTransform;
        MenuKit.Label(loading, "Text", "LOADING...", 36f, new Vector2(0f, 0f), new Vector2(600f, 50f), UiPalette.TextDim);
        // The script keeps this reference because the screen starts hidden and has to be shown
        // later.
        splash.loadingScreen = MenuKit.Hidden(loading).GameObject;
    }
}
