/*
 * Builds the first-person controls once and hands them back as one array for the caller to show or
 * hide together. Build places each control under the HUD root, and the buttons call their
 * operations on the target object by method name. Fan and FanHold differ only in wiring: a click,
 * or a press and release. The parts that change during play (gun face, pack count, ammunition
 * text) are stored on the manager as they are made. The look pad is built by the caller and only
 * joins the array here.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>
/// The first-person controls: the stick, a held fire button with reload, aim, grenade and sprint
/// fanned round it, the gun switch (showing the next gun), the health pack with its count, the
/// ammunition counter, the look pad and the pause button.
/// </summary>
internal static class HudFpsControls
{
    /// <summary>
    /// Measured between button centres. The fire button reaches 62 from its centre (diameter 124)
    /// and a fan button 41 (82 / 2), so 146 leaves a gap of 43 between their edges.
    /// </summary>
    private const float FanRadius = 146f;

    public static GameObject[] Build(RectTransform root, GameObject target, GpUiManager manager, GameObject lookPad)
    {
        var joystick = HudRobotControls.Joystick(root, "FpsJoystick");
        // Hold passes true on press and false on release to the same method, so the operation
        // named here has to take a bool.
        var fire = HudKit.Hold(root, "FpsFireButton", IconKind.Fire, UiPalette.Danger, BottomRight, HudRobotControls.FireCentre, 124f,
            target, nameof(GpUiManager.FireButtonPressed));
        var reload = FanHold(root, "ReloadButton", IconKind.Reload, 270f, target, nameof(GpUiManager.ReloadButtonPressed));
        var aim = Fan(root, "AimButton", IconKind.Aim, UiPalette.AccentDeep, 302f, target, nameof(GpUiManager.ToggleButtonPressed));
        var grenade = Fan(root, "GrenadeButton", IconKind.Grenade, UiPalette.Action, 334f, target, nameof(GpUiManager.GrenadeButtonPressed));
        var sprint = FanHold(root, "SprintButton", IconKind.Sprint, 6f, target, nameof(GpUiManager.SprintButtonPressed));

        // The lookup below needs the button's child to be named "Icon"; with another name Find
        // yields null and the build throws.
        var switchGun = HudKit.Action(root, "SwitchGunButton", IconKind.SwitchGun, UiPalette.AccentDeep, BottomRight, new Vector2(-56f, -420f), 78f,
            target, nameof(GpUiManager.SwitchGunsPressed));
        // The face shows the gun the next press selects.
        manager.switchGunButton = switchGun.RectTransform.Transform.Find("Icon")!.GameObject.GetComponent<Image>();
        // The order sets the indices: pistol 0, rifle 1, shotgun 2. Code that picks a sprite by
        // gun index depends on it.
        manager.gunSprites = [Icons.Get(IconKind.Pistol), Icons.Get(IconKind.Rifle), Icons.Get(IconKind.Shotgun)];

        var healthPack = HudKit.Action(root, "HealthPackButton", IconKind.HealthPack, UiPalette.Health, BottomRight, new Vector2(-150f, -420f), 72f,
            target, nameof(GpUiManager.HealthPackUsed));
        // Centred 6 in from the button's top-left corner and 30 wide, the badge overhangs it by 9.
        // It takes no pointer, so a press on the count still reaches the button.
        var badge = Paint(At(healthPack.RectTransform, "Count", TopLeft, new Vector2(6f, 6f), new Vector2(30f)), UiSprites.Disc, UiPalette.Danger,
            takesPointer: false).RectTransform;
        manager.healthPacksField = Label(badge, "Value", "0", 17f, Centre, Vector2.Zero, new Vector2(30f));
        manager.healthPackButton = healthPack;

        var bullets = HudStatus.BulletsCounter(root, manager);
        var pause = HudStatus.PauseButton(root, target);
        // The count badge is not listed because it is a child of the health pack button and hides
        // with it.
        GameObject[] controls =
        [
            joystick, fire.GameObject, reload.GameObject, aim.GameObject, grenade.GameObject, sprint.GameObject,
            switchGun.GameObject, healthPack.GameObject, bullets, lookPad, pause,
        ];
        // The stick, the ammunition counter and the pause button arrive hidden already, but Action
        // and Hold return active buttons, so the loop is what hides those.
        foreach (var control in controls)
        {
            control.SetActive(false);
        }
        return controls;
    }

    private static Button Fan(RectTransform root, string name, IconKind icon, System.Drawing.Color colour, float degrees, GameObject target, string operation) =>
        HudKit.Action(root, name, icon, colour, BottomRight, Sdf.AtAngle(HudRobotControls.FireCentre, FanRadius, degrees), HudKit.ActionSize,
            target, operation);

    private static Button FanHold(RectTransform root, string name, IconKind icon, float degrees, GameObject target, string operation) =>
        HudKit.Hold(root, name, icon, UiPalette.AccentDeep, BottomRight, Sdf.AtAngle(HudRobotControls.FireCentre, FanRadius, degrees), HudKit.ActionSize,
            target, operation);
}
