/*
 * Keeps the buttons and axis values of one pad, accepting changes only while it is connected.
 */
namespace Sentinel.Engine.Input;

/// <summary>One pad slot. A disconnected pad reads as neutral and ignores what it is fed.</summary>
internal sealed class Gamepad
{
    /// <summary>
    /// The counts serve as array sizes, which works while the enum values run from 0 without gaps.
    /// </summary>
    private static readonly int _buttonCount = Enum.GetValues<GamepadButton>().Length;
    private static readonly int _axisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly float[] _axes = new float[_axisCount];

    public bool IsConnected { get; private set; }

    public ButtonStates Buttons { get; } = new(_buttonCount);

    public float GetAxis(GamepadAxis axis) => (uint)axis < (uint)_axes.Length ? _axes[(int)axis] : 0f;

    public void SetConnected(bool connected)
    {
        if (!connected)
        {
            // Goes through ReleaseAll so that buttons held at the moment of unplugging still
            // produce release edges, while the axes simply return to 0.
            Buttons.ReleaseAll();
            Array.Clear(_axes);
        }
        IsConnected = connected;
    }

    public void SetButton(GamepadButton button, bool pressed)
    {
        if (!IsConnected)
        {
            return;
        }
        if (pressed)
        {
            Buttons.Press((int)button);
        }
        else
        {
            Buttons.Release((int)button);
        }
    }

    public void SetAxis(GamepadAxis axis, float value)
    {
        if (IsConnected && (uint)axis < (uint)_axes.Length)
        {
            // NaN is tested first because Clamp would pass it through.
            _axes[(int)axis] = float.IsNaN(value) ? 0f : float.Clamp(value, -1f, 1f);
        }
    }
}
