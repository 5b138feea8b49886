namespace Sentinel.Engine.Input;

/// <summary>The mouse movement a virtual axis can read: this frame's delta on x or y, or the wheel.</summary>
public enum MouseAxis { None, X, Y, Wheel }
