using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>
/// The robot's controls: the stick, the look pad, and bottom right a held minigun button with the
/// punch, kick, rocket and bomb buttons fanned round it and the movement buttons above them.
/// </summary>
internal static class HudRobotControls
{
    /// <summary>Centre of the main fire button, from the bottom-right corner; the fan and the fly button are placed round it.</summary>
    public static readonly Vector2 FireCentre = new(-140f, -140f);

    private const float FanRadius = 146f;

    /// <summary>The stick bottom left: "Horizontal" and "Vertical", as WASD and the left stick.</summary>
    public static GameObject Joystick(RectTransform root, string name) =>
        HudKit.Hidden(UiKit.Joystick(root, name, BottomLeft, new Vector2(178f, -178f), 300f, 190f));

    /// <summary>
    /// A drag area over the right part of the screen, under every button, that feeds the look axes;
    /// the mouse drags it on a desktop (the right stick and the arrows feed the same axes).
    /// </summary>
    public static GameObject LookPad(RectTransform root, string name)
    {
        var pad = root.CreateChild(name).Stretch(new Vector2(0.36f, 0f), Vector2.One);
        Paint(pad, null, System.Drawing.Color.Transparent);
        pad.GameObject.AddComponent<DragArea>();
        pad.GameObject.AddComponent<LookPad>();
        return HudKit.Hidden(pad);
    }

    public static Button Fly(RectTransform root, GameObject target) =>
        HudKit.Action(root, "FlyButton", IconKind.Fly, UiPalette.Accent, BottomRight, new Vector2(-56f, -420f), 78f,
            target, nameof(GpUiManager.flyButtonPressed));

    /// <summary>The minigun (held: fires after a short spin-up), the rocket and the bomb; two legacy hints, always hidden.</summary>
    public static (GameObject[] Controls, Button Minigun, Button Rocket) Shooting(RectTransform root, GameObject target, GpUiManager manager)
    {
        var rocketHint = HudKit.Hint(root, "RocketHint", "Rockets home in on the nearest criminal", Bottom, new Vector2(0f, -140f), 440f);
        var bombHint = HudKit.Hint(root, "BombHint", "Bombs hit everything around the target", Bottom, new Vector2(0f, -140f), 440f);
        var bomb = Fan(root, "BombButton", IconKind.Bomb, UiPalette.AccentDeep, 6f, target, nameof(GpUiManager.BombFireButtonPressed), false);
        var rocket = Fan(root, "RocketButton", IconKind.Rocket, UiPalette.AccentDeep, 334f, target, nameof(GpUiManager.rocketFireButtonPressed), true);
        var minigun = HudKit.Hold(root, "MinigunButton", IconKind.MinigunFire, UiPalette.Danger, BottomRight, FireCentre, 124f,
            target, nameof(GpUiManager.fireButtonPressed));
        var counter = HudStatus.CriminalCounter(root, manager);
        manager.rocketLauncherButton = rocket;
        GameObject[] controls = [rocketHint, bombHint, bomb.GameObject, rocket.GameObject, minigun.GameObject, counter];
        foreach (var control in controls)
        {
            control.SetActive(false);
        }
        return (controls, minigun, rocket);
    }

    /// <summary>The action buttons, in a group that shows and hides with the other common controls.</summary>
    public static GameObject[] Actions(RectTransform group, GameObject target)
    {
        var punch = Fan(group, "PunchButton", IconKind.Punch, UiPalette.Action, 270f, target, nameof(GpUiManager.PunchButtonPressed));
        var kick = Fan(group, "KickButton", IconKind.Kick, UiPalette.Action, 302f, target, nameof(GpUiManager.KickButtonPressed));
        var equip = HudKit.Action(group, "EquipWeaponButton", IconKind.EquipWeapon, UiPalette.AccentDeep, BottomRight, new Vector2(-150f, -510f), 72f,
            target, nameof(GpUiManager.equipWeaponButtonPressed));
        var jump = HudKit.Action(group, "JumpButton", IconKind.Jump, UiPalette.AccentDeep, BottomRight, new Vector2(-150f, -420f), 72f,
            target, nameof(GpUiManager.JumpButtonPressed));
        var zoom = HudKit.Action(group, "ZoomButton", IconKind.Zoom, UiPalette.PanelLight, TopRight, new Vector2(-194f, 50f), 54f,
            target, nameof(GpUiManager.ZoomButtonPressed));
        var screenshot = HudKit.Action(group, "ScreenshotButton", IconKind.Camera, UiPalette.PanelLight, TopRight, new Vector2(-124f, 50f), 54f,
            target, nameof(GpUiManager.ScreenshotButtonPressed));
        var dropHint = HudKit.Hint(group, "DropHint", "Land by the red cross to hand the person over", Bottom, new Vector2(0f, -56f), 500f);
        var land = HudKit.Action(group, "LandButton", IconKind.Land, UiPalette.Accent, BottomRight, new Vector2(-56f, -510f), 72f,
            target, nameof(GpUiManager.LandButtonPressed));
        dropHint.SetActive(false);
        return [punch.GameObject, kick.GameObject, equip.GameObject, jump.GameObject, zoom.GameObject, screenshot.GameObject, dropHint, land.GameObject];
    }

    /// <summary>The pick-up button (only at a pick-up point) and the carrying hint.</summary>
    public static GameObject[] Rescue(RectTransform root, GameObject target)
    {
        // The one thing to do at that moment: a wide button in the action colour, mid-screen.
        var pickUp = TextButton(root, "PickUpButton", "", UiPalette.Action, Bottom, new Vector2(0f, -150f), new Vector2(250f, 76f));
        pickUp.AddClick(target, nameof(GpUiManager.pickUpButtonPressed));
        Picture(pickUp.RectTransform, "Icon", Icons.Get(IconKind.PickUp), Left, new Vector2(50f, 0f), new Vector2(50f));
        Label(pickUp.RectTransform, "Caption", "PICK UP", 30f, Centre, new Vector2(28f, 0f), new Vector2(150f, 40f));
        var carryHint = HudKit.Hint(root, "CarryHint", "Carry them to the green ring", Top, new Vector2(0f, 142f), 400f);
        return [HudKit.Hidden(pickUp), HudKit.Hidden(carryHint)];
    }

    /// <summary>The jet's controls (a screen-wide group its panel fills, with the key hint) and the kill counter.</summary>
    public static (GameObject Eagle, GameObject Counter) Jet(RectTransform group)
    {
        var eagle = group.CreateChild("EagleControls").Fill();
        HudKit.Hint(eagle, "Keys", "W/S speed   A/D turn   R/C climb, dive   Space guns   Q rockets   E fireball   Tab view",
            Bottom, new Vector2(0f, -40f), 900f);
        var counter = Panel(group, "EnemyCounter", Top, new Vector2(0f, 142f), new Vector2(280f, 46f)).RectTransform;
        Label(counter, "Text", "SHOOT DOWN THE RAIDERS", 18f, Centre, Vector2.Zero, new Vector2(260f, 36f), colour: UiPalette.Accent);
        return (HudKit.Hidden(eagle), HudKit.Hidden(counter));
    }

    private static Button Fan(RectTransform parent, string name, IconKind icon, System.Drawing.Color colour, float degrees,
        GameObject target, string operation, object? argument = null) =>
        HudKit.Action(parent, name, icon, colour, BottomRight, Sdf.AtAngle(FireCentre, FanRadius, degrees), HudKit.ActionSize,
            target, operation, argument);
}
