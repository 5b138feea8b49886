/*
 * Builds the main menu's canvas, its 3D stage and its dialogues, and returns the canvas object.
 * The level selection with its camera and the robot selection must exist beforehand, since the
 * handler and the Robots button keep references to them. Most buttons call MainMenuHandler by
 * operation name. The dialogues are built last, over the menu's own controls, and share its canvas
 * and key table.
 */
using Sentinel.Content.Ui;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;
using Sentinel.Game.Frontend;

namespace Sentinel.Content.Frontend;

/// <summary>The main menu root: title, coin balance, Play, Robots, Settings and About, the icon ad, and its dialogues.</summary>
internal static class MainMenuScreen
{
    public static GameObject Build(GameObject levelSelection, GameObject levelSelectionCam, GameObject robotSelection)
    {
        var canvas = MenuKit.Canvas("MainMenu", 10);
        canvas.KeyBindings!.Bind(Key.Enter, nameof(MainMenuHandler.PlayButtonClicked));
        var menu = canvas.GameObject;
        var root = MenuKit.Root(canvas);
        var handler = menu.AddComponent<MainMenuHandler>();
        handler.levelSelection = levelSelection;
        handler.levelSelectionCam = levelSelectionCam;

        var stage = MenuStage.Build(menu.Transform, MenuStage.MainMenuDepth, new Vector3(0f, 1.8f, -7f), new Vector3(0f, 1.3f, 0f));
        // Skin 0 is only what the robot is built with; storedSkin makes it change to the player's
        // stored skin when shown.
        MenuStage.Robot(stage, 0, new Vector3(-2.6f, 0f, -1.5f), storedSkin: true);
        UiKit.Cover(root, "Backdrop", UiPalette.Veil).RaycastTarget = false;
        MenuKit.Label(root, "Title", "SENTINEL", 110f, new Vector2(0f, -220f), new Vector2(900f, 130f), UiPalette.Accent);
        menu.AddComponent<CoinBalance>().amount = MenuKit.CoinPanel(root);
        MenuKit.Label(root, "Subtitle", "Guardian of the city", 30f, new Vector2(0f, -135f), new Vector2(700f, 40f), UiPalette.TextDim);

        // Spans y from -80 to 290, around four buttons 90 apart. It takes no pointer hits, being
        // only a background.
        MenuKit.Box(root, "ButtonPanel", new Vector2(0f, 105f), new Vector2(400f, 370f), UiPalette.Panel).GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var size = new Vector2(340f, 74f);
        MenuKit.Button(root, "PlayButton", "PLAY", new Vector2(0f, -30f), size, menu, nameof(MainMenuHandler.PlayButtonClicked), fontSize: 36f);
        // With no target, MenuKit.Button adds no click; the panel switch is the only action, and
        // it hides the whole menu, stage included.
        MenuKit.Button(root, "RobotsButton", "ROBOTS", new Vector2(0f, 60f), size, null, "", colour: UiPalette.AccentDeep)
            .SwitchesPanels([robotSelection], [menu], clickSound: true);
        MenuKit.Button(root, "SettingsButton", "SETTINGS", new Vector2(0f, 150f), size, menu, nameof(MainMenuHandler.SettingsClicked), colour: UiPalette.AccentDeep);
        MenuKit.Button(root, "AboutButton", "ABOUT", new Vector2(0f, 240f), size, menu, nameof(MainMenuHandler.AboutUsClicked), colour: UiPalette.AccentDeep);
        MenuKit.Label(root, "Hint", "Enter: play   Arrows / pad: choose   Esc / B: quit", 20f, new Vector2(0f, 320f), new Vector2(900f, 30f), UiPalette.TextDim);

        handler.iconAdHolder = root.CreateChild("IconAdHolder").Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(260f, 120f)).GameObject;
        handler.settingsDialogue = SettingsDialogue.Build(root);
        handler.aboutUsDialogue = AboutDialogue.Build(root);
        RatePrompt.Build(root, menu);
        // Needs the menu object as well as the root, because it adds its opener there.
        DailyAwardDialogue.Build(root, menu);
        return menu;
    }
}
