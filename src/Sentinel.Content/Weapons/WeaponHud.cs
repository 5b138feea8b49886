using System.Drawing;
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Camera = Sentinel.Engine.Rendering.Camera;
using Sentinel.Engine.UI;
using Sentinel.Game.Hero.Weapons;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Weapons;

/// <summary>The minigun's marks, kept over the aim point on screen.</summary>
public sealed record WeaponHudParts(GameObject GreenCrossHair, GameObject RedCrossHair, GameObject Scanner, GameObject TargetLocked);

/// <summary>
/// The minigun's crosshairs, the scan ring and the lock brackets, on a canvas of their own under
/// the robot (so they go with it into first-person mode), drawn beneath the HUD and never taking
/// the pointer. All start hidden; the guns show them.
/// </summary>
public static class WeaponHud
{
    public const int SortOrder = 4;

    private static readonly Color Clear = Color.FromArgb(255, 120, 255, 150);
    private static readonly Color Locked = UiPalette.Danger;

    public static WeaponHudParts Build(Transform robot, WeaponAim aim, Camera view)
    {
        var canvasObject = new GameObject("WeaponHudCanvas");
        canvasObject.Transform.SetParent(robot, worldPositionStays: false);
        var canvas = canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        // The marks ride over the aim point.
        var root = Group(canvas, "Marks", Centre, Vector2.Zero, new Vector2(120f));
        var follow = root.GameObject.AddComponent<AimMarks>();
        (follow.aim, follow.view) = (aim, view);

        var green = CrossHair(root, "GreenCrossHair", Clear);
        var red = CrossHair(root, "RedCrossHair", Locked);
        var scanner = Group(root, "Scanner", Centre, Vector2.Zero, new Vector2(96f));
        Picture(scanner, "Ring", UiSprites.Ring, Centre, Vector2.Zero, new Vector2(84f), UiPalette.Accent);
        Mark(Label(scanner, "Caption", "SCANNING", 16f, Centre, new Vector2(0f, 62f), new Vector2(160f, 24f), colour: UiPalette.Accent));
        var locked = Group(root, "TargetLocked", Centre, Vector2.Zero, new Vector2(110f));
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            Bar(locked, "BracketAcross", new Vector2(x * 40f, y * 50f), new Vector2(22f, 4f), Locked);
            Bar(locked, "BracketDown", new Vector2(x * 50f, y * 40f), new Vector2(4f, 22f), Locked);
        }
        Mark(Label(locked, "Caption", "LOCKED", 16f, Centre, new Vector2(0f, 70f), new Vector2(160f, 24f), colour: Locked));
        GameObject[] marks = [green.GameObject, red.GameObject, scanner.GameObject, locked.GameObject];
        foreach (var mark in marks)
        {
            mark.SetActive(false);
        }
        return new WeaponHudParts(green.GameObject, red.GameObject, scanner.GameObject, locked.GameObject);
    }

    // Four ticks round a gap and a dot in the middle.
    private static RectTransform CrossHair(RectTransform root, string name, Color colour)
    {
        var cross = Group(root, name, Centre, Vector2.Zero, new Vector2(60f));
        Bar(cross, "Left", new Vector2(-18f, 0f), new Vector2(16f, 3f), colour);
        Bar(cross, "Right", new Vector2(18f, 0f), new Vector2(16f, 3f), colour);
        Bar(cross, "Up", new Vector2(0f, -18f), new Vector2(3f, 16f), colour);
        Bar(cross, "Down", new Vector2(0f, 18f), new Vector2(3f, 16f), colour);
        Picture(cross, "Dot", UiSprites.Disc, Centre, Vector2.Zero, new Vector2(6f), colour);
        return cross;
    }

    private static void Bar(RectTransform parent, string name, Vector2 position, Vector2 size, Color colour) =>
        Paint(At(parent, name, Centre, position, size), null, colour, takesPointer: false);

    private static void Mark(Text text) => text.RaycastTarget = false;
}
