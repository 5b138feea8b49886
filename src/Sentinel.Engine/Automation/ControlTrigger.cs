namespace Sentinel.Engine.Automation;

/// <summary>The pointer gestures an on-screen control reacts to.</summary>
public enum ControlTrigger { Click, PointerDown, PointerUp, ValueChanged }
