using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;

namespace Sentinel.Content.Hud;

/// <summary>
/// The HUD's desktop layout: <see cref="HudDeviceLayout"/> on the canvas, fading the sticks and look
/// pads and lining the action buttons up bottom right, the main fire button in the corner.
/// </summary>
internal static class HudCompactLayout
{
    public static void Add(RectTransform canvas, GpUiManager manager)
    {
        var common = manager.commonControls;
        var shooting = manager.shootingControls;
        var buttons = manager.AllButtons;
        var fps = manager.fpsControls;
        var layout = canvas.GameObject.AddComponent<HudDeviceLayout>();
        // commonControls 0 and 2, fpsControls 0 and 9: the sticks and the look pads.
        layout.pointerControls = [common[0], common[2], fps[0], fps[9]];
        // Robot: minigun, punch, kick, rocket, bomb, equip, jump, fly, land. First person: fire, reload,
        // aim, grenade, sprint, switch gun, health pack. The two sets never show together.
        GameObject[] row =
        [
            shooting[4], buttons[0], buttons[1], shooting[3], shooting[2], buttons[2], buttons[3], common[1], buttons[7],
            fps[1], fps[2], fps[3], fps[4], fps[5], fps[6], fps[7],
        ];
        layout.rowButtons = [.. row.Select(button => button.GetComponent<RectTransform>()!)];
    }
}
