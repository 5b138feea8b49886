using Sentinel.Content.Frontend;
using Sentinel.Engine.Core;
using Sentinel.Game.Flow;
using Sentinel.Game.Frontend;
using Sentinel.Game.Kits.Ads;

namespace Sentinel.Content.Scenes;

/// <summary>
/// The play scene: main menu, level and robot selection and the gameplay world, all inactive as
/// built; <see cref="GameManager"/> activates what the routing flags ask for. The sound manager
/// comes first so it exists before anything plays a cue.
/// </summary>
public static class GamePlayScene
{
    public const string Name = StartupFlow.PlayScene;

    public static void Build()
    {
        SoundRig.Build();
        var (levelSelection, levelSelectionCam) = LevelSelectionScreen.Build();
        var robotSelection = RobotSelectionScreen.Build();
        var mainMenu = MainMenuScreen.Build(levelSelection, levelSelectionCam, robotSelection);
        mainMenu.SetActive(false);
        robotSelection.GetComponent<RobotSelectionHandler>()!.previousScreen = mainMenu;

        var manager = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        GameplayRoots.Build(manager, levelSelection);
        manager.mainMenu = mainMenu;
        manager.ssDetails = [levelSelection, levelSelectionCam];
        AdsOverlay.Build();
    }
}
