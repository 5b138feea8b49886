/*
 * Stands in for a real control in the automation tests: a component with settable state that notes
 * each trigger it receives. Create puts one on a new named object with its bindings, and On builds
 * a binding. The runner then acts through Perform or TrySetValue, and the tests read Performed and
 * Value afterwards.
 */
using System.Drawing;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Automation;

/// <summary>An on-screen control that records what a script did to it.</summary>
internal sealed class FakeControl : Component, IScriptControl
{
    public bool IsInteractable { get; set; } = true;

    public bool IsBlockedByModal { get; set; }

    public string? Text { get; set; }

    public RectangleF ReferenceRect { get; set; }

    public List<ControlBinding> BindingList { get; } = [];

    public IReadOnlyList<ControlBinding> Bindings => BindingList;

    public bool IsSlider { get; set; }

    public float Value { get; private set; }

    public List<ControlTrigger> Performed { get; } = [];

    public static FakeControl Create(string name, params ControlBinding[] bindings)
    {
        var control = new GameObject(name).AddComponent<FakeControl>();
        control.BindingList.AddRange(bindings);
        return control;
    }

    public static ControlBinding On(ControlTrigger trigger, string operation, object? argument = null) =>
        new(trigger, operation, argument);

    public void Perform(ControlTrigger trigger) => Performed.Add(trigger);

    /// <summary>
    /// A control that is not a slider keeps its value and records nothing; the false result lets
    /// the caller report the failure.
    /// </summary>
    public bool TrySetValue(float value)
    {
        if (IsSlider)
        {
            Value = value;
            Performed.Add(ControlTrigger.ValueChanged);
        }
        return IsSlider;
    }
}
