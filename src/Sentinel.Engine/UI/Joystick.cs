using System.Numerics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// The on-screen stick. A pointer pressed in its area drags the knob inside <see cref="Radius"/>
/// of the base's centre; the deflection (−1…1 each way, up positive, at most 1 long) feeds the
/// named axes while it is held. Let go, or given a pointer-up (<see cref="Release"/>), it centres,
/// clears its feeds and reads as released. Untouched, it shows and reports what the keys and the
/// gamepad put on the same axes, so a keyboard player sees the stick move too.
/// </summary>
public sealed class Joystick : Selectable
{
    private const int NoPointer = int.MinValue;

    // A press that comes from a script's hold rather than a pointer.
    private const int ScriptPointer = int.MinValue + 1;

    private int _pointer = NoPointer;
    private Vector2 _deflection;

    /// <summary>The axis the sideways deflection feeds; null feeds none.</summary>
    public string? HorizontalAxis { get; set; } = "Horizontal";

    public string? VerticalAxis { get; set; } = "Vertical";

    /// <summary>The movable base; the stick's centre is its centre (the control's own rectangle when unset).</summary>
    public RectTransform? Base { get; set; }

    /// <summary>Moved from the base's centre by the deflection times the radius.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>How far the knob travels, in canvas units.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>The base jumps to where the pointer goes down (within the control's area).</summary>
    public bool FollowPointer { get; set; }

    public override bool IsPressed => _pointer != NoPointer;

    public Vector2 Deflection => IsPressed ? _deflection : AxisDeflection();

    public float Horizontal => Deflection.X;

    public float Vertical => Deflection.Y;

    /// <summary>No pointer holds the stick and nothing else deflects its axes.</summary>
    public bool Released => !IsPressed && AxisDeflection() == Vector2.Zero;

    /// <summary>Moves the base's anchored position (the HUD puts it back home this way).</summary>
    public void MoveBase(Vector2 anchoredPosition)
    {
        if (Base is not null)
        {
            Base.AnchoredPosition = anchoredPosition;
        }
    }

    /// <summary>What a pointer-up does: centres the knob, clears the feeds and runs the pointer-up bindings.</summary>
    public void Release()
    {
        var wasHeld = IsPressed;
        _pointer = NoPointer;
        _deflection = Vector2.Zero;
        ClearFeeds();
        ShowKnob();
        if (wasHeld)
        {
            RefreshTint();
        }
        Invoke(ControlTrigger.PointerUp);
    }

    public override void Perform(ControlTrigger trigger)
    {
        switch (trigger)
        {
            case ControlTrigger.PointerDown:
                Hold(ScriptPointer);
                break;
            case ControlTrigger.PointerUp:
                Release();
                break;
        }
    }

    public override void OnPointerDown(in PointerEvent pointer)
    {
        if (!Interactable || IsPressed)
        {
            return;
        }
        if (FollowPointer && Base is not null)
        {
            var centre = Base.GetScreenRect();
            var scale = Base.Canvas?.Scale ?? Canvas.CurrentScale;
            var offset = (pointer.Position - new Vector2(centre.X + centre.Width / 2f, centre.Y + centre.Height / 2f)) / scale;
            Base.AnchoredPosition += offset;
        }
        Hold(pointer.PointerId);
        Deflect(pointer.Position);
    }

    public override void OnPointerDrag(in PointerEvent pointer)
    {
        if (pointer.PointerId == _pointer)
        {
            Deflect(pointer.Position);
        }
    }

    public override void OnPointerUp(in PointerEvent pointer, bool inside)
    {
        if (pointer.PointerId == _pointer)
        {
            Release();
        }
    }

    protected internal override void LateUpdate() => ShowKnob();

    protected internal override void OnDisable()
    {
        // Hidden while held, it is let go as a pointer-up would.
        var held = IsPressed;
        _pointer = NoPointer;
        _deflection = Vector2.Zero;
        ClearFeeds();
        ShowKnob();
        base.OnDisable();
        if (held)
        {
            Invoke(ControlTrigger.PointerUp);
        }
    }

    private void Hold(int pointerId)
    {
        _pointer = pointerId;
        _deflection = Vector2.Zero;
        RefreshTint();
        Invoke(ControlTrigger.PointerDown);
    }

    private void Deflect(Vector2 screen)
    {
        var centreRect = (Base ?? RectTransform).GetScreenRect();
        var centre = new Vector2(centreRect.X + centreRect.Width / 2f, centreRect.Y + centreRect.Height / 2f);
        var radius = MathF.Max(1e-3f, Radius * (RectTransform.Canvas?.Scale ?? Canvas.CurrentScale));
        var offset = (screen - centre) / radius;
        var deflection = new Vector2(offset.X, -offset.Y);
        if (deflection.LengthSquared() > 1f)
        {
            deflection = Vector2.Normalize(deflection);
        }
        _deflection = deflection;
        Feed(HorizontalAxis, deflection.X);
        Feed(VerticalAxis, deflection.Y);
        ShowKnob();
    }

    private void Feed(string? axis, float value)
    {
        if (axis is not null)
        {
            Input.Input.Current.Axes.SetFeed(axis, this, value);
        }
    }

    private void ClearFeeds()
    {
        if (HorizontalAxis is not null)
        {
            Input.Input.Current.Axes.ClearFeed(HorizontalAxis, this);
        }
        if (VerticalAxis is not null)
        {
            Input.Input.Current.Axes.ClearFeed(VerticalAxis, this);
        }
    }

    private Vector2 AxisDeflection()
    {
        var axes = Input.Input.Current.Axes;
        var value = new Vector2(
            HorizontalAxis is null ? 0f : axes.GetAxisRaw(HorizontalAxis),
            VerticalAxis is null ? 0f : axes.GetAxisRaw(VerticalAxis));
        return value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;
    }

    private void ShowKnob()
    {
        if (Knob is not null)
        {
            var deflection = Deflection;
            Knob.AnchoredPosition = new Vector2(deflection.X, -deflection.Y) * Radius;
        }
    }
}
