using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using EngineAxis = Sentinel.Engine.Input.GamepadAxis;
using EngineButton = Sentinel.Engine.Input.GamepadButton;
using EngineMouseButton = Sentinel.Engine.Input.MouseButton;

namespace Sentinel.Desktop;

/// <summary>Feeds the host's input from the window: keyboard, mouse, gamepads 0–3 and focus.</summary>
public sealed class RaylibInput(InputState input) : HostSystem
{
    private static readonly (Raylib_cs.MouseButton Raylib, EngineMouseButton Button)[] _mouseButtons =
    [
        (Raylib_cs.MouseButton.Left, EngineMouseButton.Left),
        (Raylib_cs.MouseButton.Right, EngineMouseButton.Right),
        (Raylib_cs.MouseButton.Middle, EngineMouseButton.Middle),
    ];

    private static readonly (Raylib_cs.GamepadButton Raylib, EngineButton Button)[] _padButtons =
    [
        (Raylib_cs.GamepadButton.RightFaceDown, EngineButton.South),
        (Raylib_cs.GamepadButton.RightFaceRight, EngineButton.East),
        (Raylib_cs.GamepadButton.RightFaceLeft, EngineButton.West),
        (Raylib_cs.GamepadButton.RightFaceUp, EngineButton.North),
        (Raylib_cs.GamepadButton.LeftTrigger1, EngineButton.LeftShoulder),
        (Raylib_cs.GamepadButton.RightTrigger1, EngineButton.RightShoulder),
        (Raylib_cs.GamepadButton.MiddleLeft, EngineButton.Back),
        (Raylib_cs.GamepadButton.MiddleRight, EngineButton.Start),
        (Raylib_cs.GamepadButton.LeftThumb, EngineButton.LeftStick),
        (Raylib_cs.GamepadButton.RightThumb, EngineButton.RightStick),
        (Raylib_cs.GamepadButton.LeftFaceUp, EngineButton.DPadUp),
        (Raylib_cs.GamepadButton.LeftFaceDown, EngineButton.DPadDown),
        (Raylib_cs.GamepadButton.LeftFaceLeft, EngineButton.DPadLeft),
        (Raylib_cs.GamepadButton.LeftFaceRight, EngineButton.DPadRight),
    ];

    private static readonly (Raylib_cs.GamepadAxis Raylib, EngineAxis Axis)[] _padAxes =
    [
        (Raylib_cs.GamepadAxis.LeftX, EngineAxis.LeftX), (Raylib_cs.GamepadAxis.LeftY, EngineAxis.LeftY),
        (Raylib_cs.GamepadAxis.RightX, EngineAxis.RightX), (Raylib_cs.GamepadAxis.RightY, EngineAxis.RightY),
        (Raylib_cs.GamepadAxis.LeftTrigger, EngineAxis.LeftTrigger), (Raylib_cs.GamepadAxis.RightTrigger, EngineAxis.RightTrigger),
    ];

    private readonly bool[] _keyHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _padConnected = new bool[InputState.MaxGamepads];
    private readonly float[,] _padAxisValues = new float[InputState.MaxGamepads, _padAxes.Length];
    private Vector2 _mouse = new(float.NaN);
    private bool _focused = true;

    public override void OnInput()
    {
        FeedFocus();
        FeedKeys();
        FeedMouse();
        for (var pad = 0; pad < InputState.MaxGamepads; pad++)
        {
            FeedGamepad(pad);
        }
    }

    private void FeedFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            input.SetFocus(focused);
            // Losing focus releases every key in the input state; start again from nothing held.
            Array.Clear(_keyHeld);
        }
    }

    private void FeedKeys()
    {
        // The queue keeps a press that was released again before this frame, which polling would miss.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (RaylibKeys.TryGetKey((KeyboardKey)code, out var key))
            {
                input.PressKey(key);
                _keyHeld[(int)key] = true;
            }
        }
        foreach (var (raylibKey, key) in RaylibKeys.Pairs)
        {
            if (_keyHeld[(int)key] && !Raylib.IsKeyDown(raylibKey))
            {
                input.ReleaseKey(key);
                _keyHeld[(int)key] = false;
            }
        }
    }

    private void FeedMouse()
    {
        var position = Raylib.GetMousePosition();
        if (position != _mouse)
        {
            _mouse = position;
            input.MouseMove(position);
        }
        foreach (var (raylibButton, button) in _mouseButtons)
        {
            if (Raylib.IsMouseButtonPressed(raylibButton))
            {
                input.MouseButtonDown(button);
            }
            else if (Raylib.IsMouseButtonReleased(raylibButton))
            {
                input.MouseButtonUp(button);
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddWheel(wheel);
        }
    }

    private void FeedGamepad(int pad)
    {
        bool connected = Raylib.IsGamepadAvailable(pad);
        if (connected != _padConnected[pad])
        {
            _padConnected[pad] = connected;
            input.SetGamepadConnected(pad, connected);
            for (var i = 0; i < _padAxes.Length; i++)
            {
                _padAxisValues[pad, i] = 0f;
            }
        }
        if (!connected)
        {
            return;
        }
        foreach (var (raylibButton, button) in _padButtons)
        {
            if (Raylib.IsGamepadButtonPressed(pad, raylibButton))
            {
                input.SetGamepadButton(pad, button, true);
            }
            else if (Raylib.IsGamepadButtonReleased(pad, raylibButton))
            {
                input.SetGamepadButton(pad, button, false);
            }
        }
        for (var i = 0; i < _padAxes.Length; i++)
        {
            var (raylibAxis, axis) = _padAxes[i];
            var value = Raylib.GetGamepadAxisMovement(pad, raylibAxis);
            if (axis is EngineAxis.LeftTrigger or EngineAxis.RightTrigger)
            {
                // Raylib reports a trigger at rest as −1; the engine's triggers run 0…1.
                value = (value + 1f) * 0.5f;
            }
            if (value != _padAxisValues[pad, i])
            {
                _padAxisValues[pad, i] = value;
                input.SetGamepadAxis(pad, axis, value);
            }
        }
    }
}
