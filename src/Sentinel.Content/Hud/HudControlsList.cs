/*
 * Fills the pause dialogue with a scrolling table of controls. Rows pairs each icon and action
 * with its key text, and Build lays the rows out from top to bottom. Most key texts come from the
 * default key table through KeyOf, the rest are fixed words. The texts are read once per build, so
 * a list already on screen does not follow a later key change.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>The pause dialogue's scrolling list of the desktop controls: icon, action and keys per row.</summary>
internal static class HudControlsList
{
    /// <summary>
    /// Both the step between rows and their full height, so rows touch without a gap.
    /// </summary>
    private const float RowHeight = 42f;

    // Keys come from the binding table as the scene is built, so the list shows what the keys (rebound ones too) press.
    private static (IconKind Icon, string Action, string Keys)[] Rows() =>
    [
        (IconKind.Forward, "Move", "W A S D"),
        (IconKind.TurnRight, "Look and turn", "Mouse drag · arrows"),
        (IconKind.Fly, "Take off", KeyOf(nameof(GpUiManager.flyButtonPressed))),
        (IconKind.Land, "Land", KeyOf(nameof(GpUiManager.LandButtonPressed))),
        (IconKind.Jump, "Jump", KeyOf(nameof(GpUiManager.JumpButtonPressed))),
        (IconKind.LiftUp, "Climb in flight", "R"),
        (IconKind.LiftDown, "Sink in flight", "C"),
        (IconKind.Punch, "Punch", KeyOf(nameof(GpUiManager.PunchButtonPressed))),
        (IconKind.Kick, "Kick", KeyOf(nameof(GpUiManager.KickButtonPressed))),
        (IconKind.MinigunFire, "Minigun (hold)", KeyOf(nameof(GpUiManager.fireButtonPressed))),
        (IconKind.Rocket, "Rocket", KeyOf(nameof(GpUiManager.rocketFireButtonPressed))),
        (IconKind.Bomb, "Bomb", KeyOf(nameof(GpUiManager.BombFireButtonPressed))),
        (IconKind.EquipWeapon, "Equip weapon", KeyOf(nameof(GpUiManager.equipWeaponButtonPressed))),
        (IconKind.PickUp, "Pick up a person", KeyOf(nameof(GpUiManager.pickUpButtonPressed))),
        (IconKind.Zoom, "Zoom the camera", KeyOf(nameof(GpUiManager.ZoomButtonPressed))),
        (IconKind.Camera, "Screenshot", KeyOf(nameof(GpUiManager.ScreenshotButtonPressed))),
        (IconKind.Fire, "First person: fire (hold)", KeyOf(nameof(GpUiManager.FireButtonPressed))),
        (IconKind.Reload, "First person: reload", KeyOf(nameof(GpUiManager.ReloadButtonPressed))),
        (IconKind.Aim, "First person: aim", KeyOf(nameof(GpUiManager.ToggleButtonPressed)) + " · right mouse"),
        (IconKind.Grenade, "First person: grenade", KeyOf(nameof(GpUiManager.GrenadeButtonPressed))),
        (IconKind.Sprint, "First person: sprint (hold)", KeyOf(nameof(GpUiManager.SprintButtonPressed))),
        (IconKind.SwitchGun, "First person: switch gun", "1 2 3 · wheel"),
        (IconKind.HealthPack, "First person: health pack", KeyOf(nameof(GpUiManager.HealthPackUsed))),
        (IconKind.Pause, "Pause", KeyOf(nameof(GpUiManager.ShowPauseDialogue))),
    ];

    /// <summary>
    /// Expects the body of a dialogue and adds the list to it; nothing is returned because no other
    /// code has to update the rows.
    /// </summary>
    public static void Build(RectTransform body)
    {
        var rows = Rows();
        // The height covers all rows plus 4 above and below: 24 rows give 24 * 42 + 8 = 1016. Only
        // 288 is visible, a little under seven rows, so the rest has to be scrolled to.
        var list = ScrollList(body, "ControlsList", Top, new Vector2(0f, 214f), new Vector2(560f, 288f), rows.Length * RowHeight + 8f);
        for (var i = 0; i < rows.Length; i++)
        {
            var (icon, action, keys) = rows[i];
            var row = list.Content!.CreateChild(action);
            // Spans the content's width with 8 free on each side. The height is set afterwards,
            // and the top pivot lets the position below count from the row's upper edge: row 0 at
            // 4, row 1 at 46.
            row.Stretch(Vector2.Zero, new Vector2(1f, 0f), new Vector2(8f, 0f), new Vector2(8f, 0f));
            row.SizeDelta = row.SizeDelta with { Y = RowHeight };
            row.Pivot = new Vector2(0.5f, 0f);
            row.AnchoredPosition = new Vector2(0f, 4f + i * RowHeight);
            Picture(row, "Icon", Icons.Get(icon), Left, new Vector2(24f, 0f), new Vector2(32f));
            var name = Label(row, "Action", action, 19f, Left, new Vector2(56f, 0f), new Vector2(300f, RowHeight), TextAnchor.MiddleLeft);
            // With the pivot on the left edge, 56 is where the text starts, clear of the icon,
            // which ends at 40.
            name.RectTransform.Pivot = new Vector2(0f, 0.5f);
            name.Bold = false;
            var key = Label(row, "Keys", keys, 18f, Right, new Vector2(-12f, 0f), new Vector2(200f, RowHeight), TextAnchor.MiddleRight, UiPalette.Accent);
            // The pivot on the right edge makes the keys end 12 inside the row, whatever their
            // length.
            key.RectTransform.Pivot = new Vector2(1f, 0.5f);
        }
    }

    /// <summary>
    /// Looks the key up by the operation's name, so the name must match the one the table binds.
    /// Callers use nameof, which keeps the two together when a method is renamed.
    /// </summary>
    private static string KeyOf(string operation) => KeyLabels.Short(DefaultKeyBindings.Table.KeyFor(operation));
}
