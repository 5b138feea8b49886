/*
 * Keeps one on/off state that pointer clicks, code and performed triggers change through a single
 * setter, which updates the check mark before announcing a change. UiSystem pairs each pointer
 * down with an up, and the flip happens on the up.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>An on/off switch: a click flips it, shows or hides its check mark and runs the value-changed bindings with the new state.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    /// <summary>
    /// Counts presses rather than storing a flag, so with two pointers down the toggle stays
    /// pressed until both let go.
    /// </summary>
    private int _presses;
    private Graphic? _checkmark;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            Set(_isOn, notify: false);
        }
    }

    public event Action<bool>? ValueChanged;

    public override bool IsPressed => _presses > 0;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void AddValueChanged(GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.ValueChanged, target, operation, argument);

    public void AddClick(GameObject target, string operation, object? argument = null) =>
        AddBinding(ControlTrigger.Click, target, operation, argument);

    public override void Perform(ControlTrigger trigger)
    {
        switch (trigger)
        {
            case ControlTrigger.Click:
                Click();
                break;
            case ControlTrigger.ValueChanged:
                Notify();
                break;
        }
    }

    public override void OnPointerDown(in PointerEvent pointer)
    {
        if (Interactable)
        {
            _presses++;
            RefreshTint();
        }
    }

    public override void OnPointerUp(in PointerEvent pointer, bool inside)
    {
        // Disabling zeroes the count, so a release arriving after re-enabling must neither make it
        // negative nor click.
        if (_presses == 0)
        {
            return;
        }
        _presses--;
        RefreshTint();
        // The count drops even when the toggle became non-interactable mid-press; only the click
        // is withheld.
        if (inside && Interactable)
        {
            Click();
        }
    }

    protected internal override void OnDisable()
    {
        _presses = 0;
        base.OnDisable();
    }

    private void Click()
    {
        // Flipping first means value-changed bindings run before click bindings, and both find the
        // new state.
        Set(!_isOn, notify: true);
        Invoke(ControlTrigger.Click);
    }

    private void Set(bool value, bool notify)
    {
        var changed = value != _isOn;
        _isOn = value;
        // Runs even when the value is unchanged, because a newly assigned check mark relies on it.
        if (_checkmark is not null)
        {
            _checkmark.Enabled = value;
        }
        if (changed && notify)
        {
            Notify();
        }
    }

    private void Notify()
    {
        Invoke(ControlTrigger.ValueChanged, _isOn);
        ValueChanged?.Invoke(_isOn);
    }
}
