using System.Numerics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the control (left to right, or bottom to top when vertical). Each change runs the
/// value-changed bindings with the new value (a binding's own argument, when it has one, wins).
/// </summary>
public sealed class Slider : Selectable
{
    private const int NoPointer = int.MinValue;

    private float _value;
    private int _pointer = NoPointer;
    private Image? _fillImage;
    private RectTransform? _handle;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public bool Vertical { get; set; }

    /// <summary>Shows the value as its fill amount.</summary>
    public Image? FillImage
    {
        get => _fillImage;
        set
        {
            _fillImage = value;
            ShowValue();
        }
    }

    /// <summary>Moved along the slider to the value's place (anchored within the slider's rectangle).</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    public event Action<float>? ValueChanged;

    public override bool IsPressed => _pointer != NoPointer;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0…1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + System.Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue);
    }

    public void AddValueChanged(GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.ValueChanged, target, operation, argument);

    /// <summary>Sets the value and moves the fill and handle without running the bindings (for a screen showing a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override string? Text => null;

    public override bool TrySetValue(float value)
    {
        Value = value;
        return true;
    }

    public override void Perform(ControlTrigger trigger)
    {
        if (trigger == ControlTrigger.ValueChanged)
        {
            Notify();
        }
    }

    public override void OnPointerDown(in PointerEvent pointer)
    {
        if (!Interactable || _pointer != NoPointer)
        {
            return;
        }
        _pointer = pointer.PointerId;
        RefreshTint();
        SetFromScreen(pointer.Position);
    }

    public override void OnPointerDrag(in PointerEvent pointer)
    {
        if (pointer.PointerId == _pointer && Interactable)
        {
            SetFromScreen(pointer.Position);
        }
    }

    public override void OnPointerUp(in PointerEvent pointer, bool inside)
    {
        if (pointer.PointerId == _pointer)
        {
            _pointer = NoPointer;
            RefreshTint();
        }
    }

    protected internal override void OnDisable()
    {
        _pointer = NoPointer;
        base.OnDisable();
    }

    private void SetFromScreen(Vector2 position)
    {
        var rect = RectTransform.GetScreenRect();
        var fraction = Vertical
            ? (rect.Bottom - position.Y) / System.Math.Max(1f, rect.Height)
            : (position.X - rect.X) / System.Math.Max(1f, rect.Width);
        NormalizedValue = fraction;
    }

    private void Set(float value, bool notify)
    {
        var low = System.Math.Min(MinValue, MaxValue);
        var high = System.Math.Max(MinValue, MaxValue);
        value = float.IsNaN(value) ? low : System.Math.Clamp(value, low, high);
        if (WholeNumbers)
        {
            value = MathF.Round(value);
        }
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
        {
            Notify();
        }
    }

    private void Notify()
    {
        Invoke(ControlTrigger.ValueChanged, _value);
        ValueChanged?.Invoke(_value);
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (_fillImage is not null)
        {
            _fillImage.FillAmount = fraction;
        }
        if (_handle is not null)
        {
            var anchor = Vertical ? new Vector2(0.5f, 1f - fraction) : new Vector2(fraction, 0.5f);
            _handle.AnchorMin = anchor;
            _handle.AnchorMax = anchor;
        }
    }
}
