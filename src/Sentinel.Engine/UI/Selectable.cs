using System.Drawing;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>
/// What every control shares: whether it is usable, the tint its target graphic takes when hovered,
/// pressed or greyed out, and persistent bindings that call a method by name (with an optional
/// argument) on an object's components when a gesture happens. Scripts find controls by these bindings.
/// </summary>
public abstract class Selectable : Component, IScriptControl, IPointerTarget
{
    private readonly List<ControlBinding> _bindings = [];
    private readonly List<GameObject> _targets = [];
    private bool _interactable = true;
    private bool _hovered;
    private bool _focused;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The graphic that takes the state tint; the object's own graphic when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = Color.FromArgb(255, 232, 242, 255);

    public Color PressedColor { get; set; } = Color.FromArgb(255, 178, 190, 205);

    public Color DisabledColor { get; set; } = Color.FromArgb(255, 150, 150, 150);

    public bool IsHovered
    {
        get => _hovered;
        internal set
        {
            if (_hovered != value)
            {
                _hovered = value;
                RefreshTint();
            }
        }
    }

    /// <summary>Shown while the control has the navigation focus (a frame round it, say).</summary>
    public GameObject? FocusHighlight { get; set; }

    public bool IsFocused
    {
        get => _focused;
        internal set
        {
            _focused = value;
            FocusHighlight?.SetActive(value);
            RefreshTint();
        }
    }

    public abstract bool IsPressed { get; }

    public RectTransform RectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{Name} has a control but no RectTransform.");

    public IReadOnlyList<ControlBinding> Bindings => _bindings;

    public bool IsInteractable => _interactable && IsActiveAndEnabled;

    public bool IsBlockedByModal => UiSystem.Current?.IsBlockedByModal(this) == true;

    /// <summary>The first label inside the control, if it has one.</summary>
    public virtual string? Text => GetComponentInChildren<Text>()?.Value;

    public RectangleF ReferenceRect => RectTransform.GetReferenceRect();

    /// <summary>Calls <paramref name="operation"/> by name on <paramref name="target"/>'s components whenever <paramref name="trigger"/> happens.</summary>
    public void AddBinding(ControlTrigger trigger, GameObject target, string operation, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrWhiteSpace(operation);
        _bindings.Add(new ControlBinding(trigger, operation, argument));
        _targets.Add(target);
    }

    /// <summary>Whether some binding of the control calls <paramref name="operation"/>.</summary>
    public bool IsBoundTo(string operation)
    {
        foreach (var binding in _bindings)
        {
            if (binding.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The object a binding calls, in the order of <see cref="Bindings"/>.</summary>
    public GameObject BindingTarget(int index) => _targets[index];

    public abstract void Perform(ControlTrigger trigger);

    public virtual bool TrySetValue(float value) => false;

    public abstract void OnPointerDown(in PointerEvent pointer);

    public virtual void OnPointerDrag(in PointerEvent pointer)
    {
    }

    public abstract void OnPointerUp(in PointerEvent pointer, bool inside);

    /// <summary>Runs the bindings of <paramref name="trigger"/>; a binding without an argument gets <paramref name="value"/>.</summary>
    protected void Invoke(ControlTrigger trigger, object? value = null)
    {
        for (var i = 0; i < _bindings.Count; i++)
        {
            var binding = _bindings[i];
            if (binding.Trigger == trigger && _targets[i].IsAlive())
            {
                NamedCall.Send(_targets[i], binding.Operation, binding.Argument ?? value);
            }
        }
    }

    /// <summary>Sets the target graphic's tint from the current state.</summary>
    protected void RefreshTint()
    {
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target is not null)
        {
            target.StateTint = !_interactable ? DisabledColor : IsPressed ? PressedColor : _hovered || _focused ? HighlightedColor : NormalColor;
        }
    }

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        _hovered = false;
        RefreshTint();
    }
}
