using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// A viewport over a longer list: dragging it (or a drag that starts on a button inside it) moves
/// <see cref="Content"/>, and the mouse wheel scrolls it while the pointer is over it. The content
/// hangs from the viewport's top-left corner and never scrolls past its ends. Give the viewport a
/// <see cref="RectMask"/> so what is scrolled out of it is not drawn.
/// </summary>
public sealed class ScrollView : Component, IPointerTarget
{
    private const int NoPointer = int.MinValue;

    private int _pointer = NoPointer;
    private Vector2 _last;

    public RectTransform? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Canvas units one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>How far the content is scrolled from its start, in canvas units (0 at the top or left).</summary>
    public Vector2 Offset => Content is null ? Vector2.Zero : -Content.AnchoredPosition;

    public void OnPointerDown(in PointerEvent pointer)
    {
        if (_pointer == NoPointer)
        {
            _pointer = pointer.PointerId;
            _last = pointer.Position;
        }
    }

    public void OnPointerDrag(in PointerEvent pointer)
    {
        if (pointer.PointerId != _pointer)
        {
            return;
        }
        var scale = GetComponent<RectTransform>()?.Canvas?.Scale ?? Canvas.CurrentScale;
        ScrollBy(-(pointer.Position - _last) / scale);
        _last = pointer.Position;
    }

    public void OnPointerUp(in PointerEvent pointer, bool inside)
    {
        if (pointer.PointerId == _pointer)
        {
            _pointer = NoPointer;
        }
    }

    /// <summary>Scrolls by an amount in canvas units (positive moves further down or right), within the ends.</summary>
    public void ScrollBy(Vector2 amount) => ScrollTo(Offset + amount);

    public void ScrollTo(Vector2 offset)
    {
        if (Content is null || GetComponent<RectTransform>() is not { } viewport)
        {
            return;
        }
        var view = viewport.GetRect();
        var content = Content.GetRect();
        var max = new Vector2(System.Math.Max(0f, content.Width - view.Width), System.Math.Max(0f, content.Height - view.Height));
        var clamped = Vector2.Clamp(offset, Vector2.Zero, max);
        var current = Offset;
        Content.AnchoredPosition = -new Vector2(Horizontal ? clamped.X : current.X, Vertical ? clamped.Y : current.Y);
    }

    /// <summary>A wheel notch: positive (away from the user) scrolls back towards the start.</summary>
    public void Scroll(float wheel) => ScrollBy(Vertical ? new Vector2(0f, -wheel * WheelStep) : new Vector2(-wheel * WheelStep, 0f));

    protected internal override void OnDisable() => _pointer = NoPointer;
}
