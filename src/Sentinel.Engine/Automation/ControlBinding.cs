namespace Sentinel.Engine.Automation;

/// <summary>An operation a control calls on one of its gestures, with the argument it passes (if any).</summary>
public readonly record struct ControlBinding(ControlTrigger Trigger, string Operation, object? Argument);
