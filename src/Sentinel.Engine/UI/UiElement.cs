using System.Drawing;

namespace Sentinel.Engine.UI;

/// <summary>One element of this frame's user interface, in drawing order: where it is and how it takes pointers.</summary>
public readonly struct UiElement
{
    internal UiElement(RectTransform rect, RectangleF screenRect, RectangleF clip, float alpha, float scale,
        Graphic? graphic, IPointerTarget? handler, bool blocksPointer, bool isModal)
    {
        Rect = rect;
        ScreenRect = screenRect;
        Clip = clip;
        Alpha = alpha;
        Scale = scale;
        Graphic = graphic;
        Handler = handler;
        BlocksPointer = blocksPointer;
        IsModal = isModal;
    }

    public RectTransform Rect { get; }

    /// <summary>The rectangle in window pixels.</summary>
    public RectangleF ScreenRect { get; }

    /// <summary>What the masks above it leave visible, in window pixels.</summary>
    public RectangleF Clip { get; }

    /// <summary>Opacity inherited from above (a greyed-out control dims everything inside it).</summary>
    public float Alpha { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    public Graphic? Graphic { get; }

    /// <summary>The control a pointer on this element reaches: its own, or the nearest one around it.</summary>
    public IPointerTarget? Handler { get; }

    public bool BlocksPointer { get; }

    public bool IsModal { get; }
}
