using System.Numerics;

namespace Sentinel.Engine.Input;

/// <summary>
/// The input of one game host. Backends feed events at any time; they are queued and applied in
/// <see cref="BeginFrame"/>, so every reader sees the same state for the whole frame and a press
/// released within the same frame still shows its press. Not thread-safe: feed from the frame's thread.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;
    public const float GamepadDeadZone = 0.15f;
    private const int MousePointerId = 0;

    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private static readonly int _mouseButtonCount = Enum.GetValues<MouseButton>().Length;

    private readonly ButtonStates _keys = new(_keyCount);
    private readonly ButtonStates _mouseButtons = new(_mouseButtonCount);
    private readonly Gamepad[] _gamepads = new Gamepad[MaxGamepads];
    private readonly PointerTracker _tracker = new();
    private readonly List<Pointer> _pointers = [];
    private readonly List<InputEvent> _pending = [];
    private Vector2 _mousePosition;
    private Vector2 _frameStartMouse;
    private Vector2 _motion;
    private bool _hasMousePosition;

    public InputState()
    {
        for (var i = 0; i < _gamepads.Length; i++)
        {
            _gamepads[i] = new Gamepad();
        }
        Pointers = _pointers.AsReadOnly();
        Axes = new VirtualAxes(this);
        Axes.AddDefaults();
    }

    /// <summary>Raised from <see cref="BeginFrame"/> with the new value when the window gains or loses focus.</summary>
    public event Action<bool>? FocusChanged;

    public VirtualAxes Axes { get; }

    public void PressKey(Key key) => _pending.Add(new(InputEventKind.KeyPress, (int)key));

    public void ReleaseKey(Key key) => _pending.Add(new(InputEventKind.KeyRelease, (int)key));

    public void PointerDown(int id, Vector2 position) => _pending.Add(new(InputEventKind.PointerDown, id, Position: position));

    public void PointerMove(int id, Vector2 position) => _pending.Add(new(InputEventKind.PointerMove, id, Position: position));

    public void PointerUp(int id, Vector2 position) => _pending.Add(new(InputEventKind.PointerUp, id, Position: position));

    /// <summary>The mouse moved; while its left button is held this drags pointer 0.</summary>
    public void MouseMove(Vector2 position) => PointerMove(MousePointerId, position);

    /// <summary>The left button begins pointer 0 at the mouse position.</summary>
    public void MouseButtonDown(MouseButton button) => _pending.Add(new(InputEventKind.MouseButtonPress, (int)button));

    public void MouseButtonUp(MouseButton button) => _pending.Add(new(InputEventKind.MouseButtonRelease, (int)button));

    /// <summary>Mouse motion of a captured pointer: it adds to <see cref="MouseDelta"/> without moving the pointer.</summary>
    public void MouseMotion(Vector2 delta) => _pending.Add(new(InputEventKind.MouseMotion, Position: delta));

    /// <summary>
    /// The game asks for the pointer to be captured: hidden, held in the window and its motion fed
    /// with <see cref="MouseMotion"/>. A backend that can capture honours it; others ignore it.
    /// </summary>
    public bool CapturePointer { get; set; }

    public void AddWheel(float amount) => _pending.Add(new(InputEventKind.Wheel, Value: amount));

    public void SetGamepadConnected(int pad, bool connected) =>
        _pending.Add(new(connected ? InputEventKind.GamepadConnect : InputEventKind.GamepadDisconnect, pad));

    public void SetGamepadButton(int pad, GamepadButton button, bool pressed) =>
        _pending.Add(new(pressed ? InputEventKind.GamepadButtonPress : InputEventKind.GamepadButtonRelease, pad, (int)button));

    public void SetGamepadAxis(int pad, GamepadAxis axis, float value) =>
        _pending.Add(new(InputEventKind.GamepadAxis, pad, (int)axis, Value: value));

    /// <summary>Losing focus releases every held key, button and pointer: their releases would never arrive.</summary>
    public void SetFocus(bool focused) => _pending.Add(new(focused ? InputEventKind.FocusGain : InputEventKind.FocusLoss));

    /// <summary>Applies the queued events and advances the smoothed axes by the real frame time.</summary>
    public void BeginFrame(float unscaledDeltaTime)
    {
        var wasFocused = IsFocused;
        _keys.ClearEdges();
        _mouseButtons.ClearEdges();
        foreach (var pad in _gamepads)
        {
            pad.Buttons.ClearEdges();
        }
        _tracker.StartFrame();
        _frameStartMouse = _mousePosition;
        WheelDelta = 0f;

        foreach (var e in _pending)
        {
            Apply(e);
            LastDevice = InputDeviceOf.Event(e) ?? LastDevice;
        }
        _pending.Clear();

        MouseDelta = _mousePosition - _frameStartMouse + _motion;
        _motion = Vector2.Zero;
        _tracker.Report(_pointers);
        AnyKeyDown = _keys.AnyPressed || _mouseButtons.AnyPressed || AnyGamepadButtonPressed();
        Axes.Update(unscaledDeltaTime > 0f ? unscaledDeltaTime : 0f);
        if (IsFocused != wasFocused)
        {
            FocusChanged?.Invoke(IsFocused);
        }
    }

    public bool GetKey(Key key) => _keys.IsHeld((int)key);

    public bool GetKeyDown(Key key) => _keys.WasPressed((int)key);

    public bool GetKeyUp(Key key) => _keys.WasReleased((int)key);

    /// <summary>True in a frame in which any key, mouse button or gamepad button went down.</summary>
    public bool AnyKeyDown { get; private set; }

    public Vector2 MousePosition => _mousePosition;

    public Vector2 MouseDelta { get; private set; }

    public float WheelDelta { get; private set; }

    public bool GetMouseButton(MouseButton button) => _mouseButtons.IsHeld((int)button);

    public bool GetMouseButtonDown(MouseButton button) => _mouseButtons.WasPressed((int)button);

    public bool GetMouseButtonUp(MouseButton button) => _mouseButtons.WasReleased((int)button);

    /// <summary>This frame's pointers in the order they began; walk it by index to stay allocation-free.</summary>
    public IReadOnlyList<Pointer> Pointers { get; }

    public bool IsGamepadConnected(int pad) => Pad(pad)?.IsConnected == true;

    public bool GetGamepadButton(int pad, GamepadButton button) => Pad(pad)?.Buttons.IsHeld((int)button) == true;

    public bool GetGamepadButtonDown(int pad, GamepadButton button) => Pad(pad)?.Buttons.WasPressed((int)button) == true;

    public bool GetGamepadButtonUp(int pad, GamepadButton button) => Pad(pad)?.Buttons.WasReleased((int)button) == true;

    public float GetGamepadAxis(int pad, GamepadAxis axis) => DeadZone.Apply(Pad(pad)?.GetAxis(axis) ?? 0f, GamepadDeadZone);

    public bool IsFocused { get; private set; } = true;

    /// <summary>The device of the latest press, pointer going down or up, wheel turn or clear stick push: the one the player is using.</summary>
    public InputDevice LastDevice { get; private set; }

    /// <summary>The strongest deflection of a stick axis over all connected pads, before any dead zone.</summary>
    internal float GetStrongestDeflection(GamepadAxis axis)
    {
        var strongest = 0f;
        foreach (var pad in _gamepads)
        {
            var value = pad.GetAxis(axis);
            if (MathF.Abs(value) > MathF.Abs(strongest))
            {
                strongest = value;
            }
        }
        return strongest;
    }

    private Gamepad? Pad(int pad) => (uint)pad < (uint)_gamepads.Length ? _gamepads[pad] : null;

    private bool AnyGamepadButtonPressed()
    {
        foreach (var pad in _gamepads)
        {
            if (pad.Buttons.AnyPressed)
            {
                return true;
            }
        }
        return false;
    }

    private void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyPress:
                _keys.Press(e.Code);
                break;
            case InputEventKind.KeyRelease:
                _keys.Release(e.Code);
                break;
            case InputEventKind.MouseButtonPress when e.Code == (int)MouseButton.Left:
                ApplyPointer(new(InputEventKind.PointerDown, MousePointerId, Position: _mousePosition));
                break;
            case InputEventKind.MouseButtonRelease when e.Code == (int)MouseButton.Left:
                ApplyPointer(new(InputEventKind.PointerUp, MousePointerId, Position: _mousePosition));
                break;
            case InputEventKind.MouseButtonPress:
                _mouseButtons.Press(e.Code);
                break;
            case InputEventKind.MouseButtonRelease:
                _mouseButtons.Release(e.Code);
                break;
            case InputEventKind.PointerDown or InputEventKind.PointerMove or InputEventKind.PointerUp:
                ApplyPointer(e);
                break;
            case InputEventKind.MouseMotion when float.IsFinite(e.Position.X) && float.IsFinite(e.Position.Y):
                _motion += e.Position;
                break;
            case InputEventKind.Wheel:
                WheelDelta += float.IsFinite(e.Value) ? e.Value : 0f;
                break;
            case InputEventKind.GamepadConnect or InputEventKind.GamepadDisconnect:
                Pad(e.Code)?.SetConnected(e.Kind == InputEventKind.GamepadConnect);
                break;
            case InputEventKind.GamepadButtonPress or InputEventKind.GamepadButtonRelease:
                Pad(e.Code)?.SetButton((GamepadButton)e.Detail, e.Kind == InputEventKind.GamepadButtonPress);
                break;
            case InputEventKind.GamepadAxis:
                Pad(e.Code)?.SetAxis((GamepadAxis)e.Detail, e.Value);
                break;
            case InputEventKind.FocusGain:
                IsFocused = true;
                break;
            case InputEventKind.FocusLoss:
                IsFocused = false;
                _keys.ReleaseAll();
                _mouseButtons.ReleaseAll();
                _tracker.EndAll();
                break;
        }
    }

    private void ApplyPointer(in InputEvent e)
    {
        var isMouse = e.Code == MousePointerId;
        if (isMouse)
        {
            SetMousePosition(e.Position);
        }
        switch (e.Kind)
        {
            case InputEventKind.PointerDown:
                _tracker.Begin(e.Code, e.Position);
                if (isMouse)
                {
                    _mouseButtons.Press((int)MouseButton.Left);
                }
                break;
            case InputEventKind.PointerMove:
                _tracker.Move(e.Code, e.Position);
                break;
            default:
                _tracker.End(e.Code, e.Position);
                if (isMouse)
                {
                    _mouseButtons.Release((int)MouseButton.Left);
                }
                break;
        }
    }

    private void SetMousePosition(Vector2 position)
    {
        // The first position ever seen is where the mouse starts, not a jump from the origin.
        if (!_hasMousePosition)
        {
            _hasMousePosition = true;
            _frameStartMouse = position;
        }
        _mousePosition = position;
    }
}
