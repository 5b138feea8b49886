using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Hud;

/// <summary>
/// Builds the in-play HUD under the <c>gpUiManager</c> root: the <see cref="GpUiManager"/> on the
/// root, and on a canvas below it every control group, the read-outs, the minimap, the dialogues and
/// the full-screen layers, all hidden until the level shows them. Every button calls the manager's
/// operation of the same purpose by name, and the default key table presses it.
/// </summary>
public static class HudBuilder
{
    public const int SortOrder = 5;

    public static HudParts Build(GameObject gpUiManagerRoot)
    {
        var manager = gpUiManagerRoot.AddComponent<GpUiManager>();
        var target = gpUiManagerRoot;
        var root = Canvas(gpUiManagerRoot);

        // Drawn first, so every button lies over the look pads.
        var lookPad = HudRobotControls.LookPad(root, "LookPad");
        var fpsLookPad = HudRobotControls.LookPad(root, "FpsLookPad");
        manager.GlowImage = HudStatus.Glow(root);
        var map = HudStatus.Minimap(root);
        var health = HudStatus.Health(root, manager);
        var timer = HudStatus.Timer(root, manager);
        var pause = HudStatus.PauseButton(root, target);
        var joystick = HudRobotControls.Joystick(root, "Joystick");
        var stick = joystick.GetComponent<Joystick>()!;
        manager.joystickBase = stick.Base;
        manager.joyStickPosition = stick.Base!.AnchoredPosition;

        var actions = root.CreateChild("ActionButtons").Fill();
        // AllButtons: 0 punch, 1 kick, 2 equip weapon, 3 jump, 4 zoom camera, 5 screenshot,
        // 6 drop hint (starts hidden), 7 land. They live in a group of the common controls, so
        // they hide with them (first-person mode, a level's end).
        manager.AllButtons = HudRobotControls.Actions(actions, target);
        (manager.EagleControls, manager.EnemyCounter) = HudRobotControls.Jet(actions);

        // shootingControls: 0 and 1 two legacy weapon hints (always hidden), 2 bomb, 3 rocket,
        // 4 minigun fire (held), 5 criminal counter.
        var (shooting, minigun, _) = HudRobotControls.Shooting(root, target, manager);
        manager.shootingControls = shooting;
        var fly = HudRobotControls.Fly(root, target);

        // commonControls: 0 movement joystick, 1 fly button, 2 look pad, 3 pause button,
        // 4 mission timer (hidden on contract levels), 5 health bar, 6 the action buttons' group.
        manager.commonControls = [joystick, HudKit.Hidden(fly), lookPad, pause, timer, health, HudKit.Hidden(actions)];

        // rescueControls: 0 pick-up button (only at a pick-up point), 1 carry hint.
        manager.rescueControls = HudRobotControls.Rescue(root, target);

        // fpsControls: 0 joystick, 1 fire (held), 2 reload (held), 3 aim, 4 grenade, 5 sprint (held),
        // 6 switch gun, 7 health pack with its count, 8 ammunition counter, 9 look pad, 10 pause,
        // 11 the health bar and 12 the mission timer (shared with the common controls).
        manager.fpsControls = [.. HudFpsControls.Build(root, target, manager, fpsLookPad), health, timer];

        manager.objectiveDialogue = HudDialogues.Objective(root);
        manager.pauseDialogue = HudDialogues.Pause(root);
        HudLevelEnd.LevelComplete(root, manager);
        HudLevelEnd.TutorialEnd(root, manager);
        HudLevelEnd.LevelFailed(root, manager);
        HudSubtitle.Build(root);
        manager.fadeImage = HudScreens.FadeImage(root);
        var fadeToBlack = HudScreens.FadeToBlack(root);
        manager.realLoading = HudScreens.RealLoading(root);
        manager.dummyLoading = HudScreens.DummyLoading(root);
        HudCompactLayout.Add(root, manager);
        return new HudParts(manager, map, fadeToBlack, fly.GameObject, minigun, root);
    }

    private static RectTransform Canvas(GameObject gpUiManagerRoot)
    {
        var canvasObject = new GameObject("HudCanvas");
        canvasObject.Transform.SetParent(gpUiManagerRoot.Transform, worldPositionStays: false);
        var rect = canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.KeyBindings = DefaultKeyBindings.Table;
        return rect;
    }
}
