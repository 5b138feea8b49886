using System.Drawing;
using System.Numerics;
using Sentinel.Content.Ui;
using Sentinel.Engine.Core;
using Sentinel.Engine.UI;
using static Sentinel.Content.Ui.UiKit;

namespace Sentinel.Content.Hud;

/// <summary>What the HUD's builders share: buttons bound to an operation, holds, hints and hidden parts. The look is the kit's.</summary>
internal static class HudKit
{
    public const float ActionSize = 82f;
    public const float SmallSize = 60f;

    /// <summary>A round icon button whose click calls <paramref name="operation"/> on <paramref name="target"/>.</summary>
    public static Button Action(RectTransform parent, string name, IconKind icon, Color colour, Vector2 anchor, Vector2 position, float diameter,
        GameObject target, string operation, object? argument = null)
    {
        var button = IconButton(parent, name, Icons.Get(icon), colour, anchor, position, diameter);
        button.AddClick(target, operation, argument);
        return button;
    }

    /// <summary>A round icon button held down: pointer-down calls the operation with true, letting go with false.</summary>
    public static Button Hold(RectTransform parent, string name, IconKind icon, Color colour, Vector2 anchor, Vector2 position, float diameter,
        GameObject target, string operation)
    {
        var button = IconButton(parent, name, Icons.Get(icon), colour, anchor, position, diameter);
        button.AddPointerDown(target, operation, true);
        button.AddPointerUp(target, operation, false);
        return button;
    }

    /// <summary>A short message on a glass pill that takes no pointer.</summary>
    public static GameObject Hint(RectTransform parent, string name, string text, Vector2 anchor, Vector2 position, float width)
    {
        var pill = Paint(At(parent, name, anchor, position, new Vector2(width, 46f)), UiSprites.Pill, UiPalette.Panel, ImageType.Sliced,
            takesPointer: false).RectTransform;
        var label = Label(pill, "Text", text, 20f, Centre, Vector2.Zero, new Vector2(width - 28f, 40f));
        label.Bold = false;
        return pill.GameObject;
    }

    /// <summary>A full-parent image that blocks pointers (a loading screen, a fade).</summary>
    public static Image Screen(RectTransform parent, string name, Color colour)
    {
        var image = Cover(parent, name, colour);
        image.GameObject.AddComponent<ModalDialog>();
        return image;
    }

    /// <summary>The object hidden, as every HUD part starts until the level shows it.</summary>
    public static GameObject Hidden(GameObject part)
    {
        part.SetActive(false);
        return part;
    }

    public static GameObject Hidden(Component part) => Hidden(part.GameObject);
}
