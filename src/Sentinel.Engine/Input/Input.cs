/*
 * Forwards reads to the InputState last assigned to Current, so game code can poll input without a
 * reference to a host. GameHost assigns its own state when it is created, at the start of each
 * frame, and when it loads a scene or is disposed. With several hosts, reads therefore follow the
 * one that acted last.
 */
using System.Numerics;

namespace Sentinel.Engine.Input;

/// <summary>Reading side of the active host's input, for game code that has no host at hand.</summary>
public static class Input
{
    private static InputState _current = new();

    /// <summary>The host sets this to its own state; until then a fresh, idle state answers.</summary>
    public static InputState Current
    {
        get => _current;
        // Null is refused here because the members below use the field without checking it.
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static bool GetKey(Key key) => _current.GetKey(key);

    public static bool GetKeyDown(Key key) => _current.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => _current.GetKeyUp(key);

    public static bool AnyKeyDown => _current.AnyKeyDown;

    /// <summary>
    /// Named axes are answered by the state's Axes object, while keys and buttons are asked of the
    /// state directly.
    /// </summary>
    public static float GetAxis(string name) => _current.Axes.GetAxis(name);

    public static float GetAxisRaw(string name) => _current.Axes.GetAxisRaw(name);

    public static Vector2 MousePosition => _current.MousePosition;

    public static Vector2 MouseDelta => _current.MouseDelta;

    public static float WheelDelta => _current.WheelDelta;

    /// <summary>Asks the backend to capture the pointer (mouse look) or release it.</summary>
    public static bool CapturePointer
    {
        get => _current.CapturePointer;
        // Writes to the state that is current at this moment, so the request stays with that
        // host's state when another becomes current.
        set => _current.CapturePointer = value;
    }

    public static bool GetMouseButton(MouseButton button) => _current.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => _current.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => _current.GetMouseButtonUp(button);

    public static IReadOnlyList<Pointer> Pointers => _current.Pointers;

    public static bool IsGamepadConnected(int pad) => _current.IsGamepadConnected(pad);

    public static bool GetGamepadButton(int pad, GamepadButton button) => _current.GetGamepadButton(pad, button);

    public static bool GetGamepadButtonDown(int pad, GamepadButton button) => _current.GetGamepadButtonDown(pad, button);

    public static bool GetGamepadButtonUp(int pad, GamepadButton button) => _current.GetGamepadButtonUp(pad, button);

    public static float GetGamepadAxis(int pad, GamepadAxis axis) => _current.GetGamepadAxis(pad, axis);

    public static bool IsFocused => _current.IsFocused;

    public static InputDevice LastDevice => _current.LastDevice;
}
