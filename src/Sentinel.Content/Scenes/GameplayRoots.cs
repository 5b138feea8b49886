using Sentinel.Content.Models;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The gameplay world's roots, inactive until the level is composed: the city, level setup,
/// camera, people and traffic, HUD, event hub and the hero (whose model wears the chosen skin).
/// The levels' own content fills them.
/// </summary>
internal static class GameplayRoots
{
    public static void Build(GameManager manager)
    {
        manager.Environment = Root("Environment", "Environment");
        manager.levelHandler = Root("levelHandler");
        manager.mainCam = Root("mainCam");
        manager.npcManager = Root("npcManager");
        manager.gpUiManager = Root("gpUiManager");
        manager.gpManager = Root("gpManager");
        manager.character = Root("character", "Player");
        manager.korvath1 = RobotSkins.Get(0);
        manager.korvath2 = RobotSkins.Get(1);
        manager.korvath3 = RobotSkins.Get(2);
        manager.myKorvath = RobotModel.Build("Korvath", 0, manager.character.Transform).Root;
    }

    private static GameObject Root(string name, string? tag = null)
    {
        var root = new GameObject(name);
        if (tag is not null)
        {
            root.Tag = tag;
        }
        root.SetActive(false);
        return root;
    }
}
