using Sentinel.Content.Frontend;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Scenes;

/// <summary>The alternative splash, which plays the splash video and then loads the consent scene at once.</summary>
public static class GameSplashScene
{
    public const string Name = "GameSplash";

    public static void Build()
    {
        var canvas = MenuKit.Canvas(Name, 0);
        var splash = canvas.GameObject.AddComponent<GameSplash>();
        splash.videoName = SplashVideo.VideoName;
        splash.sceneName = ConsentScene.Name;
        splash.player = SplashReel.Build(MenuKit.Root(canvas), StartScene.SplashSeconds);
    }
}
