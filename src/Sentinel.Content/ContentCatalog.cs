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
        SceneManager.Register(StartScene.Name, StartScene.Build);
        SceneManager.Register(ShowcaseScene.Name, ShowcaseScene.Build);
        if (!ScriptRunner.StateTypes.Contains(typeof(GameConstants)))
        {
            ScriptRunner.StateTypes.Add(typeof(GameConstants));
        }
    }
}
