using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>
/// Focus navigation on canvases that ask for it: the arrow keys, the d-pad or the left stick move
/// the focus to the nearest control in that direction, Enter or the pad's south button (A) presses
/// the focused control like a held key, and left/right move a focused slider by a tenth.
/// </summary>
public sealed partial class UiSystem
{
    /// <summary>Share of a slider's range one left or right step moves it.</summary>
    public const float SliderStep = 0.1f;

    private const float StickThreshold = 0.5f;
    private const int FocusKeyPointer = -20_000;
    private const int FocusPadPointer = -20_001;

    private readonly List<Selectable> _focusable = [];
    private Vector2 _stick;
    private Selectable? _focused;

    /// <summary>The control that has the focus, or null before a navigation input (or when it left the screen).</summary>
    public Selectable? Focused => _focused;

    private void RouteFocus()
    {
        CollectFocusable();
        if (_focused is not null && !_focusable.Contains(_focused))
        {
            SetFocus(null);
        }
        var direction = NavigationDirection();
        var padConfirm = AnyPadButton(GamepadButton.South, down: true);
        var hadFocus = _focused is not null;
        if (_focused is null)
        {
            // The first move (or A) only shows where the focus is.
            if ((direction != Vector2.Zero || padConfirm) && _focusable.Count > 0)
            {
                SetFocus(_focusable[0]);
            }
        }
        else if (direction != Vector2.Zero)
        {
            if (_focused is Slider slider && direction.Y == 0f)
            {
                slider.TrySetValue(slider.Value + direction.X * SliderStep * (slider.MaxValue - slider.MinValue));
            }
            else if (Nearest(_focused, direction) is { } next)
            {
                SetFocus(next);
            }
        }
        // A slider takes its value from where a pointer lands, so a press would move it: only steps change it.
        var confirms = hadFocus && _focused is not Slider;
        Confirm(FocusKeyPointer, confirms && _input.GetKeyDown(Key.Enter), _input.GetKeyUp(Key.Enter));
        Confirm(FocusPadPointer, confirms && padConfirm, AnyPadButton(GamepadButton.South, down: false));
    }

    /// <summary>While a control has the focus, Enter and the pad's A press it and no longer the buttons bound to them.</summary>
    private bool FocusTakes(Key key) => _focused is not null && key == Key.Enter;

    private bool FocusTakes(GamepadButton button) => _focused is not null && button == GamepadButton.South;

    /// <summary>Presses the focused control; the release comes even when the control has since lost the focus or gone.</summary>
    private void Confirm(int pointerId, bool pressed, bool released)
    {
        if (pressed && _focused is not null && Captured(pointerId) is null)
        {
            var centre = _focused.RectTransform.GetScreenRect().Center();
            _captures.Add(new Capture(pointerId, _focused, FromKey: true, centre));
            _focused.OnPointerDown(new PointerEvent(pointerId, centre, Vector2.Zero));
        }
        if (released)
        {
            Release(pointerId);
        }
    }

    /// <summary>Usable buttons, sliders and toggles of navigable canvases that no open modal dialogue covers, in drawing order.</summary>
    private void CollectFocusable()
    {
        _focusable.Clear();
        for (var i = 0; i < _elements.Count; i++)
        {
            if (!IsCovered(i) && _elements[i].Rect.GetComponent<Selectable>() is { IsInteractable: true } control and (Button or Slider or Toggle)
                && control.RectTransform.Canvas is { Navigation: true })
            {
                _focusable.Add(control);
            }
        }
    }

    /// <summary>
    /// The nearest control within 45° of <paramref name="direction"/>; sideways distance counts
    /// double, so a straight neighbour wins over a diagonal one.
    /// </summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var origin = from.RectTransform.GetScreenRect().Center();
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var control in _focusable)
        {
            var offset = control.RectTransform.GetScreenRect().Center() - origin;
            var along = Vector2.Dot(offset, direction);
            var sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (control == from || along <= 1f || sideways > along)
            {
                continue;
            }
            var score = along + 2f * sideways;
            if (score < bestScore)
            {
                bestScore = score;
                best = control;
            }
        }
        return best;
    }

    private void SetFocus(Selectable? control)
    {
        if (_focused.IsAlive())
        {
            _focused.IsFocused = false;
        }
        _focused = control;
        if (control is not null)
        {
            control.IsFocused = true;
        }
    }

    /// <summary>This frame's navigation step in screen directions (y down), or zero.</summary>
    private Vector2 NavigationDirection()
    {
        var stick = new Vector2(_input.GetStrongestDeflection(GamepadAxis.LeftX), _input.GetStrongestDeflection(GamepadAxis.LeftY));
        var previous = _stick;
        _stick = stick;
        if (_input.GetKeyDown(Key.Up) || AnyPadButton(GamepadButton.DPadUp, down: true) || Crossed(-stick.Y, -previous.Y))
        {
            return -Vector2.UnitY;
        }
        if (_input.GetKeyDown(Key.Down) || AnyPadButton(GamepadButton.DPadDown, down: true) || Crossed(stick.Y, previous.Y))
        {
            return Vector2.UnitY;
        }
        if (_input.GetKeyDown(Key.Left) || AnyPadButton(GamepadButton.DPadLeft, down: true) || Crossed(-stick.X, -previous.X))
        {
            return -Vector2.UnitX;
        }
        if (_input.GetKeyDown(Key.Right) || AnyPadButton(GamepadButton.DPadRight, down: true) || Crossed(stick.X, previous.X))
        {
            return Vector2.UnitX;
        }
        return Vector2.Zero;
    }

    private static bool Crossed(float now, float before) => now >= StickThreshold && before < StickThreshold;

    private bool AnyPadButton(GamepadButton button, bool down)
    {
        for (var pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            if (down ? _input.GetGamepadButtonDown(pad, button) : _input.GetGamepadButtonUp(pad, button) && !_input.GetGamepadButton(pad, button))
            {
                return true;
            }
        }
        return false;
    }
}
