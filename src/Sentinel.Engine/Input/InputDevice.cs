namespace Sentinel.Engine.Input;

/// <summary>A kind of input device, as <see cref="InputState.LastDevice"/> reports the one in use.</summary>
public enum InputDevice
{
    /// <summary>Nothing has been pressed yet.</summary>
    None,

    /// <summary>The mouse, or a touch pointer.</summary>
    Mouse,

    Keyboard,

    Gamepad,
}

/// <summary>
/// Which device an event shows in use: a press, a pointer going down or up, a wheel turn or a clear
/// stick push. A pointer let go counts (a key let go does not): a key pressed while the mouse held a
/// control has not taken over from the mouse once the mouse lets go.
/// </summary>
internal static class InputDeviceOf
{
    /// <summary>A stick or trigger has to travel this far to count: a pad resting on the desk drifts less.</summary>
    public const float StickPush = 0.5f;

    /// <summary>The device, or null for events that show no one's hand (key and pad releases, hovering, focus, small stick drift).</summary>
    public static InputDevice? Event(in InputEvent e) => e.Kind switch
    {
        InputEventKind.KeyPress => InputDevice.Keyboard,
        InputEventKind.MouseButtonPress or InputEventKind.MouseButtonRelease or InputEventKind.PointerDown or InputEventKind.PointerUp =>
            InputDevice.Mouse,
        InputEventKind.Wheel when e.Value != 0f => InputDevice.Mouse,
        InputEventKind.GamepadButtonPress => InputDevice.Gamepad,
        InputEventKind.GamepadAxis when MathF.Abs(e.Value) >= StickPush => InputDevice.Gamepad,
        _ => null,
    };
}
