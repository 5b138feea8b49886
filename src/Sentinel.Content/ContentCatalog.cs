/*
 * Registers each scene's build method under that scene's name, after the frontend content, so a
 * scene can later be built by name; it also lists GameConstants among the script runner's state
 * types.
 */
using Sentinel.Content.Frontend;
using Sentinel.Content.Scenes;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using Sentinel.Game.State;

namespace Sentinel.Content;

/// <summary>Everything the game can load, registered by name before the first scene starts.</summary>
public static class ContentCatalog
{
    public static void RegisterScenes()
    {
        FrontendContent.Register();
        SceneManager.Register(StartScene.Name, StartScene.Build);
        SceneManager.Register(GameSplashScene.Name, GameSplashScene.Build);
        SceneManager.Register(ConsentScene.Name, ConsentScene.Build);
        SceneManager.Register(GamePlayScene.Name, GamePlayScene.Build);
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        SceneManager.Register(City.CityViewScene.Name, City.CityViewScene.Build);
        // The check keeps a repeated call from listing the type twice.
        if (!ScriptRunner.StateTypes.Contains(typeof(GameConstants)))
        {
            ScriptRunner.StateTypes.Add(typeof(GameConstants));
        }
    }
}
