/*
 * Passes the window's keyboard, mouse, gamepad and focus state to the engine's InputState once a
 * frame, from OnInput. The fields remember what was last passed on, so that for the most part only
 * changes are sent. Focus is fed first because losing or gaining it clears the held flags that the
 * key and mouse steps then rely on. Keys and mouse buttons are read from their event queues first
 * and then compared with their present state, which supplies whatever the events left out. The
 * window must be open before an instance is made.
 */
using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using EngineAxis = Sentinel.Engine.Input.GamepadAxis;
using EngineButton = Sentinel.Engine.Input.GamepadButton;
using EngineMouseButton = Sentinel.Engine.Input.MouseButton;

namespace Sentinel.Desktop;

/// <summary>
/// Feeds the host's input from the window: keyboard, mouse, gamepads 0–3 and focus. Key presses and
/// mouse button events are fed in the order they happened, so a click or key tap shorter than a
/// frame still arrives as a press and a release.
/// </summary>
public sealed class RaylibInput : HostSystem
{
    /// <summary>
    /// A button's row number here is also its index in _mouseHeld and the index that
    /// FeedMouseButton takes.
    /// </summary>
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

    /// <summary>
    /// A row's number is also the second index into _padAxisValues.
    /// </summary>
    private static readonly (Raylib_cs.GamepadAxis Raylib, EngineAxis Axis)[] _padAxes =
    [
        (Raylib_cs.GamepadAxis.LeftX, EngineAxis.LeftX), (Raylib_cs.GamepadAxis.LeftY, EngineAxis.LeftY),
        (Raylib_cs.GamepadAxis.RightX, EngineAxis.RightX), (Raylib_cs.GamepadAxis.RightY, EngineAxis.RightY),
        (Raylib_cs.GamepadAxis.LeftTrigger, EngineAxis.LeftTrigger), (Raylib_cs.GamepadAxis.RightTrigger, EngineAxis.RightTrigger),
    ];

    private readonly InputState _input;
    /// <summary>
    /// Indexed by (int)key, so the Key values have to run from 0 without gaps.
    /// </summary>
    private readonly bool[] _keyHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _mouseHeld = new bool[_mouseButtons.Length];
    private readonly bool[] _padConnected = new bool[InputState.MaxGamepads];
    private readonly float[,] _padAxisValues = new float[InputState.MaxGamepads, _padAxes.Length];
    /// <summary>
    /// NaN differs from every position, so the first one read is sent even if it is (0, 0). It also
    /// marks that no position is known yet.
    /// </summary>
    private Vector2 _mouse = new(float.NaN);
    /// <summary>
    /// If the window opens without focus, the first frame sees a change from this and reports it.
    /// </summary>
    private bool _focused = true;
    private bool _captured;

    /// <summary>Reads the window <see cref="RaylibWindow.TryOpen"/> opened.</summary>
    public RaylibInput(InputState input)
    {
        _input = input;
        if (GlfwMouseButtons.TryInstall(out var failure))
        {
            Log.Info("Mouse buttons are read event by event");
        }
        else
        {
            Log.Warning($"Mouse buttons are read once a frame, so a click shorter than a frame is lost: {failure}");
        }
    }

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
            _input.SetFocus(focused);
            // Losing focus releases every key and button in the input state; start again from nothing held.
            Array.Clear(_keyHeld);
            Array.Clear(_mouseHeld);
        }
    }

    private void FeedKeys()
    {
        // The queue keeps a press that was released again before this frame, which polling would miss.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            // Keys missing from the table are dropped here.
            if (RaylibKeys.TryGetKey((KeyboardKey)code, out var key))
            {
                _input.PressKey(key);
                _keyHeld[(int)key] = true;
            }
        }
        foreach (var (raylibKey, key) in RaylibKeys.Pairs)
        {
            // A key tapped within one frame was marked as held by the loop above and is already
            // up, so its release follows its press in the same call.
            if (_keyHeld[(int)key] && !Raylib.IsKeyDown(raylibKey))
            {
                _input.ReleaseKey(key);
                _keyHeld[(int)key] = false;
            }
        }
    }

    private void FeedMouse()
    {
        // Needs focus as well as the game's wish, so the cursor is set free when the player
        // switches to another window.
        CapturePointer(_input.CapturePointer && _focused);
        if (_captured)
        {
            // The pointer stays where the capture found it; only its motion reaches the game.
            var motion = Raylib.GetMouseDelta();
            if (motion != Vector2.Zero)
            {
                _input.MouseMotion(motion);
            }
        }
        else
        {
            var position = Raylib.GetMousePosition();
            if (position != _mouse)
            {
                _mouse = position;
                _input.MouseMove(position);
            }
        }
        // A click that began and ended since the last frame comes out as a down and an up, in that
        // order. Codes of buttons outside the table match no row and are dropped.
        while (GlfwMouseButtons.TryDequeue(out var code, out var down))
        {
            for (var i = 0; i < _mouseButtons.Length; i++)
            {
                if ((int)_mouseButtons[i].Raylib == code)
                {
                    FeedMouseButton(i, down);
                }
            }
        }
        // Without the event queue, or past its end, the buttons' state is all there is to go by.
        for (var i = 0; i < _mouseButtons.Length; i++)
        {
            var down = Raylib.IsMouseButtonDown(_mouseButtons[i].Raylib);
            // The events above have already updated _mouseHeld, so a button they settled is not
            // sent twice.
            if (down != _mouseHeld[i])
            {
                FeedMouseButton(i, down);
            }
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            _input.AddWheel(wheel);
        }
    }

    private void CapturePointer(bool capture)
    {
        // Called every frame, but the cursor may only be switched or moved when the wish changes.
        if (capture == _captured)
        {
            return;
        }
        _captured = capture;
        if (capture)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            // Released, the cursor comes back where it was captured rather than where it drifted.
            if (float.IsFinite(_mouse.X))
            {
                // FeedMouse leaves _mouse alone during a capture, so this is still the position
                // from before it. If the capture began before any position was read, it is NaN and
                // the cursor is not moved.
                Raylib.SetMousePosition((int)_mouse.X, (int)_mouse.Y);
            }
        }
    }

    private void FeedMouseButton(int index, bool down)
    {
        // Both the event path and the state check come through here, which keeps the flag in step
        // with what InputState was told.
        _mouseHeld[index] = down;
        if (down)
        {
            _input.MouseButtonDown(_mouseButtons[index].Button);
        }
        else
        {
            _input.MouseButtonUp(_mouseButtons[index].Button);
        }
    }

    private void FeedGamepad(int pad)
    {
        bool connected = Raylib.IsGamepadAvailable(pad);
        if (connected != _padConnected[pad])
        {
            _padConnected[pad] = connected;
            _input.SetGamepadConnected(pad, connected);
            for (var i = 0; i < _padAxes.Length; i++)
            {
                // Forgets the old readings on connecting and disconnecting alike, so a stick held
                // off centre on a new pad counts as a change and is sent.
                _padAxisValues[pad, i] = 0f;
            }
        }
        // Comes after the change was reported, so a pad that has just gone is still announced as
        // disconnected.
        if (!connected)
        {
            return;
        }
        foreach (var (raylibButton, button) in _padButtons)
        {
            // Raylib itself reports the change since the last frame, so pads need no held flags; a
            // button that stays down or up sends nothing.
            if (Raylib.IsGamepadButtonPressed(pad, raylibButton))
            {
                _input.SetGamepadButton(pad, button, true);
            }
            else if (Raylib.IsGamepadButtonReleased(pad, raylibButton))
            {
                _input.SetGamepadButton(pad, button, false);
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
            // An exact comparison: the smallest movement is passed on, as no dead zone is applied
            // here. For triggers the value compared is the converted one, where −1 became 0, 0
            // became 0.5 and 1 stayed 1.
            if (value != _padAxisValues[pad, i])
            {
                _padAxisValues[pad, i] = value;
                _input.SetGamepadAxis(pad, axis, value);
            }
        }
    }
}
