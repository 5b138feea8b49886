using Sentinel.Engine.Automation;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.UI;

/// <summary>
/// A push button. A pointer (or a bound key) going down runs the pointer-down bindings, letting go
/// runs the pointer-up bindings, and letting go over the button runs the click bindings. With
/// several pointers on it at once, down fires for the first and up for the last.
/// </summary>
public sealed class Button : Selectable
{
    private int _presses;

    /// <summary>Raised after the click bindings, for code that listens without a binding.</summary>
    public event Action? Clicked;

    public override bool IsPressed => _presses > 0;

    /// <summary>The key label drawn on the button; when unset, the canvas's key table supplies it.</summary>
    public string? KeyHint { get; set; }

    public void AddClick(Core.GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.Click, target, operation, argument);

    public void AddPointerDown(Core.GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.PointerDown, target, operation, argument);

    public void AddPointerUp(Core.GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.PointerUp, target, operation, argument);

    /// <summary>
    /// The hint to show: <see cref="KeyHint"/>, else the canvas table's key for one of the bindings;
    /// none while the canvas hides its hints.
    /// </summary>
    public string? ShownKeyHint()
    {
        var canvas = RectTransform.Canvas;
        if (canvas is { ShowKeyHints: false })
        {
            return null;
        }
        if (KeyHint is not null)
        {
            return KeyHint;
        }
        var table = canvas?.KeyBindings;
        if (table is null)
        {
            return null;
        }
        var bindings = Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var key = table.KeyFor(bindings[i].Operation);
            if (key != Key.None)
            {
                return KeyLabels.Short(key);
            }
        }
        return null;
    }

    /// <summary>Runs the click bindings and <see cref="Clicked"/>, as a full press and release would end.</summary>
    public void Click()
    {
        Invoke(ControlTrigger.Click);
        Clicked?.Invoke();
    }

    public override void Perform(ControlTrigger trigger)
    {
        switch (trigger)
        {
            case ControlTrigger.Click:
                Click();
                break;
            case ControlTrigger.PointerDown:
                Press();
                break;
            case ControlTrigger.PointerUp when _presses > 0:
                Release(click: false);
                break;
            case ControlTrigger.PointerUp:
                Invoke(ControlTrigger.PointerUp);
                break;
        }
    }

    public override void OnPointerDown(in PointerEvent pointer)
    {
        if (Interactable)
        {
            Press();
        }
    }

    public override void OnPointerUp(in PointerEvent pointer, bool inside) => Release(click: inside && Interactable);

    protected internal override void OnDisable()
    {
        // A hidden button lets go of every pointer holding it: its pointer-up bindings run (no
        // click), so a hold it started ends, and it shows up unpressed again.
        var held = _presses > 0;
        _presses = 0;
        base.OnDisable();
        if (held)
        {
            Invoke(ControlTrigger.PointerUp);
        }
    }

    private void Press()
    {
        _presses++;
        if (_presses == 1)
        {
            RefreshTint();
            Invoke(ControlTrigger.PointerDown);
        }
    }

    private void Release(bool click)
    {
        if (_presses == 0)
        {
            return;
        }
        _presses--;
        if (_presses == 0)
        {
            RefreshTint();
            Invoke(ControlTrigger.PointerUp);
        }
        if (click)
        {
            Click();
        }
    }
}
