using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Automation;

/// <summary>
/// One parsed script line: when it runs (seconds of unscaled time), what it does, and the
/// arguments its kind uses. <see cref="Source"/> is the line as written, for error messages.
/// </summary>
public sealed record ScriptCommand(int Line, double Time, ScriptCommandKind Kind, string Source)
{
    /// <summary>The operation, object, target or setting name, or the file path.</summary>
    public string Name { get; init; } = "";

    /// <summary>The binding argument a press must match, when one was given.</summary>
    public string? Argument { get; init; }

    public Key Key { get; init; }

    public GamepadButton PadButton { get; init; }

    /// <summary>The stick's x axis (its y axis follows it) or the trigger.</summary>
    public GamepadAxis PadAxis { get; init; }

    public SettingValue Setting { get; init; }

    /// <summary>Seconds, a slider value, reference coordinates or a stick's deflection, in the order the line gives them.</summary>
    public IReadOnlyList<float> Numbers { get; init; } = [];
}
