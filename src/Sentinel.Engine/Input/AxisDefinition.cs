namespace Sentinel.Engine.Input;

/// <summary>
/// How a named axis is read: keys ramp towards ±1 at <see cref="Sensitivity"/> units per second and
/// fall back at <see cref="Gravity"/>; the stick and the mouse are analogue and pass straight through.
/// </summary>
public sealed record AxisDefinition(string Name)
{
    public IReadOnlyList<Key> Positive { get; init; } = [];

    public IReadOnlyList<Key> Negative { get; init; } = [];

    public GamepadAxis? Stick { get; init; }

    public bool InvertStick { get; init; }

    /// <summary>Dead zone of the stick, applied before it joins the axis.</summary>
    public float DeadZone { get; init; } = InputState.GamepadDeadZone;

    public MouseAxis Mouse { get; init; }

    /// <summary>Multiplies the mouse delta (pixels) or wheel notches; mouse movement is not clamped to ±1.</summary>
    public float MouseScale { get; init; } = 1f;

    public float Sensitivity { get; init; } = 3f;

    public float Gravity { get; init; } = 3f;
}
