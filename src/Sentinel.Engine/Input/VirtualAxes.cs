namespace Sentinel.Engine.Input;

/// <summary>
/// Named axes game code reads instead of raw devices ("Horizontal", "Mouse X"). On-screen controls
/// push their deflection in with <see cref="SetFeed"/>, so keys, sticks and touch all drive one value.
/// </summary>
public sealed class VirtualAxes
{
    private const float MouseLookScale = 0.1f;

    private readonly InputState _input;
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);

    internal VirtualAxes(InputState input) => _input = input;

    /// <summary>Adds the axis, or replaces one of the same name (its feeds are dropped).</summary>
    public void Define(AxisDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _axes[definition.Name] = new VirtualAxis(definition);
    }

    /// <summary>
    /// Movement on WASD and the left stick; turn and pitch ("Horizontal_Touch", "Vertical_Touch",
    /// which a look pad feeds too) on the arrow keys and the right stick; mouse look; the wheel.
    /// </summary>
    public void AddDefaults()
    {
        Define(new AxisDefinition("Horizontal") { Positive = [Key.D], Negative = [Key.A], Stick = GamepadAxis.LeftX });
        Define(new AxisDefinition("Vertical") { Positive = [Key.W], Negative = [Key.S], Stick = GamepadAxis.LeftY, InvertStick = true });
        Define(new AxisDefinition("Horizontal_Touch") { Positive = [Key.Right], Negative = [Key.Left], Stick = GamepadAxis.RightX });
        Define(new AxisDefinition("Vertical_Touch")
        {
            Positive = [Key.Up], Negative = [Key.Down], Stick = GamepadAxis.RightY, InvertStick = true,
        });
        Define(new AxisDefinition("Mouse X") { Mouse = MouseAxis.X, MouseScale = MouseLookScale, Stick = GamepadAxis.RightX });
        // Window y grows downwards; look axes count up as positive.
        Define(new AxisDefinition("Mouse Y")
        {
            Mouse = MouseAxis.Y, MouseScale = -MouseLookScale, Stick = GamepadAxis.RightY, InvertStick = true,
        });
        Define(new AxisDefinition("Mouse ScrollWheel") { Mouse = MouseAxis.Wheel });
    }

    /// <summary>The smoothed value; 0 for an axis nobody defined.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out var axis) ? axis.Smoothed(_input) : 0f;

    /// <summary>Keys, stick and feeds summed and clamped to ±1, without key ramping; 0 for an unknown axis.</summary>
    public float GetAxisRaw(string name) => _axes.TryGetValue(name, out var axis) ? axis.Raw(_input) : 0f;

    /// <summary>Sets the deflection one source adds to the axis until it is cleared; unknown axes ignore it.</summary>
    public void SetFeed(string axis, object source, float value)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (_axes.TryGetValue(axis, out var target))
        {
            target.SetFeed(source, value);
        }
    }

    public void ClearFeed(string axis, object source)
    {
        if (_axes.TryGetValue(axis, out var target))
        {
            target.ClearFeed(source);
        }
    }

    internal void Update(float deltaTime)
    {
        foreach (var axis in _axes.Values)
        {
            axis.Update(_input, deltaTime);
        }
    }
}
