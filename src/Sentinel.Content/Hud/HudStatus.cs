/*
 * Builds the HUD's read-outs, each as a separate piece whose root is returned hidden. Where a
 * value changes during play, the method stores the filler or text on the manager, which keeps the
 * reference while the caller keeps the root for showing and hiding. The two number counters share
 * one private layout, Counter, and differ in icon, caption and the manager field they fill. The
 * minimap needs no manager: its settings go to a component on its own root.
 */
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using Sentinel.Game.Hud;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>The HUD's read-outs along the top: health, mission timer, counters, the pause button, the minimap and the low-health glow.</summary>
internal static class HudStatus
{
    public static GameObject Glow(RectTransform root)
    {
        // The glow covers the whole root, so it must not take the pointer, or it could catch
        // presses meant for the controls. Alpha 170 of 255 keeps it about two-thirds opaque.
        var glow = Paint(root.CreateChild("LowHealthGlow").Fill(), UiSprites.Glow, UiPalette.Danger.WithAlpha(170), takesPointer: false);
        return HudKit.Hidden(glow);
    }

    public static GameObject Health(RectTransform root, GpUiManager manager)
    {
        var panel = Panel(root, "HealthPanel", TopLeft, new Vector2(196f, 50f), new Vector2(352f, 72f)).RectTransform;
        Picture(panel, "Heart", Icons.Get(IconKind.Heart), Left, new Vector2(38f, 0f), new Vector2(46f));
        Label(panel, "Caption", "HEALTH", 15f, TopLeft, new Vector2(172f, 19f), new Vector2(200f, 22f), TextAnchor.MiddleLeft, UiPalette.TextDim);
        // The bar runs from 72 to 336 inside the 352-wide panel, clear of the heart, which ends at
        // 61.
        manager.healthBarFiller = Bar(panel, "HealthBar", UiPalette.Health, Left, new Vector2(204f, 10f), new Vector2(264f, 22f));
        return HudKit.Hidden(panel);
    }

    public static GameObject Timer(RectTransform root, GpUiManager manager)
    {
        manager.timerFiller = RadialGauge(root, "MissionTimer", UiPalette.Accent, Top, new Vector2(0f, 62f), 100f);
        // RadialGauge returns the filler, not the gauge. The labels and the hiding go on its
        // parent, since hiding the filler alone would leave the rest on screen.
        var gauge = manager.timerFiller.RectTransform.ParentRect!;
        manager.timerText = Label(gauge, "Time", "", 25f, Centre, new Vector2(0f, -3f), new Vector2(96f, 36f));
        Label(gauge, "Caption", "TIME", 12f, Centre, new Vector2(0f, 22f), new Vector2(96f, 18f), colour: UiPalette.TextDim);
        return HudKit.Hidden(gauge);
    }

    public static GameObject PauseButton(RectTransform root, GameObject target) =>
        HudKit.Hidden(HudKit.Action(root, "PauseButton", IconKind.Pause, UiPalette.PanelLight, TopRight, new Vector2(-50f, 50f), 64f,
            target, nameof(GpUiManager.ShowPauseDialogue)));

    /// <summary>The kill counter ("3/8"), left of the top-right buttons.</summary>
    public static GameObject CriminalCounter(RectTransform root, GpUiManager manager)
    {
        var panel = Counter(root, "CriminalCounter", IconKind.Target, "CRIMINALS", out var value);
        // Gives the counter a readable text before the first real count arrives; the ammunition
        // counter stays empty until it is set.
        value.Value = "0/0";
        manager.criminalCount = value;
        return HudKit.Hidden(panel);
    }

    /// <summary>The first-person magazine and spare rounds ("12/60").</summary>
    public static GameObject BulletsCounter(RectTransform root, GpUiManager manager)
    {
        var panel = Counter(root, "BulletsCounter", IconKind.Rifle, "AMMO", out var value);
        manager.bulletsCountTextField = value;
        return HudKit.Hidden(panel);
    }

    /// <summary>The round minimap below the health bar; the robot's pointer sits at its centre, facing up.</summary>
    public static GameObject Minimap(RectTransform root)
    {
        const float diameter = 176f;
        // The centre at 196 with a radius of 88 puts the top edge at 108, which is 22 below the
        // health panel's bottom edge at 86.
        var rect = At(root, "Minimap", TopLeft, new Vector2(112f, 196f), new Vector2(diameter));
        Paint(rect, UiSprites.Disc, UiPalette.Panel, takesPointer: false);
        var rim = Picture(rect, "Rim", UiSprites.Ring, Centre, Vector2.Zero, new Vector2(diameter), UiPalette.Accent.WithAlpha(210));
        rim.PreserveAspect = false;
        // A faint cross marks the robot's heading (up) and its sides.
        Paint(At(rect, "AheadLine", Centre, Vector2.Zero, new Vector2(2f, diameter - 24f)), null, UiPalette.Accent.WithAlpha(40), takesPointer: false);
        Paint(At(rect, "SideLine", Centre, Vector2.Zero, new Vector2(diameter - 24f, 2f)), null, UiPalette.Accent.WithAlpha(40), takesPointer: false);
        // The layer has no size and sits at the centre, so a marker with zero offset falls on the
        // robot's pointer whatever its anchor.
        var markers = At(rect, "Markers", Centre, Vector2.Zero, Vector2.Zero);
        Picture(rect, "Robot", Icons.Get(IconKind.Pointer), Centre, Vector2.Zero, new Vector2(26f), UiPalette.Accent);
        var map = rect.GameObject.AddComponent<Minimap>();
        map.markerLayer = markers;
        map.dotSprite = UiSprites.ButtonFace;
        // 88 - 12 = 76, so a marker centred at the limit still has 12 units before the disc's
        // edge.
        map.mapRadius = diameter / 2f - 12f;
        map.round = true;
        return HudKit.Hidden(rect);
    }

    /// <summary>
    /// Both counters get the same place, so they are meant for different modes and would overlap if
    /// shown together. The panel's right edge lies 232 from the screen's right, just clear of a
    /// 54-wide button centred at 194, which reaches 221.
    /// </summary>
    private static RectTransform Counter(RectTransform root, string name, IconKind icon, string caption, out Text value)
    {
        var panel = Panel(root, name, TopRight, new Vector2(-330f, 50f), new Vector2(196f, 64f)).RectTransform;
        Picture(panel, "Icon", Icons.Get(icon), Left, new Vector2(36f, 0f), new Vector2(40f));
        Label(panel, "Caption", caption, 13f, Left, new Vector2(126f, -13f), new Vector2(120f, 18f), TextAnchor.MiddleLeft, UiPalette.TextDim);
        // Passed out separately because callers need the text to update and the panel to hide.
        value = Label(panel, "Value", "", 26f, Left, new Vector2(126f, 10f), new Vector2(120f, 30f), TextAnchor.MiddleLeft);
        return panel;
    }
}
