/*
 * Checks how InputState picks LastDevice, the device the player used most recently. Each test
 * feeds raw events, calls BeginFrame to have them taken in, and then reads the result. Deliberate
 * acts count, while noise such as hovering or slight stick drift does not. Touches count as the
 * mouse, and when several devices act in one frame the last event fed wins.
 */
using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class LastDeviceTests
{
    private readonly InputState _input = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with pad 0 connected and no
    /// device used yet.
    /// </summary>
    public LastDeviceTests() => _input.SetGamepadConnected(0, true);

    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "key W", InputDevice.Keyboard },
        { "click", InputDevice.Mouse },
        { "right-click", InputDevice.Mouse },
        { "let go of the mouse", InputDevice.Mouse },
        { "touch", InputDevice.Mouse },
        { "wheel", InputDevice.Mouse },
        { "pad A", InputDevice.Gamepad },
        { "stick push", InputDevice.Gamepad },
        { "trigger pull", InputDevice.Gamepad },
    };

    [Theory]
    [MemberData(nameof(Uses))]
    public void A_press_pointer_wheel_or_stick_push_makes_its_device_the_last_used(string use, InputDevice device)
    {
        // Another device is made the last one first, so the final assertion can only pass if the
        // fed use itself caused the change.
        Feed(device == InputDevice.Mouse ? "key W" : "click");
        _input.BeginFrame(0.016f);
        Assert.NotEqual(device, _input.LastDevice);

        Feed(use);
        _input.BeginFrame(0.016f);

        Assert.Equal(device, _input.LastDevice);
    }

    [Fact]
    public void Key_and_pad_releases_hovering_focus_and_stick_drift_leave_the_last_device_as_it_was()
    {
        Assert.Equal(InputDevice.None, _input.LastDevice);
        _input.PressKey(Key.W);
        _input.BeginFrame(0.016f);

        _input.ReleaseKey(Key.W);
        _input.MouseMove(new Vector2(300f, 200f));
        _input.AddWheel(0f);
        // A deflection of 0.3 has to pass as drift, while the -0.8 stick push in the other test
        // has to count; the threshold lies between them.
        _input.SetGamepadAxis(0, GamepadAxis.LeftX, 0.3f);
        _input.SetGamepadButton(0, GamepadButton.South, false);
        _input.SetFocus(false);
        _input.BeginFrame(0.016f);

        Assert.Equal(InputDevice.Keyboard, _input.LastDevice);
    }

    [Fact]
    public void Within_one_frame_the_latest_event_decides()
    {
        _input.SetGamepadButton(0, GamepadButton.South, true);
        _input.PressKey(Key.Space);
        _input.BeginFrame(0.016f);
        Assert.Equal(InputDevice.Keyboard, _input.LastDevice);

        // Keyboard is already the last device here, so the touch fed after the key has to win on
        // order alone.
        _input.PressKey(Key.A);
        _input.PointerDown(3, new Vector2(40f, 40f));
        _input.BeginFrame(0.016f);
        Assert.Equal(InputDevice.Mouse, _input.LastDevice);
    }

    private void Feed(string use)
    {
        // There is no default case: a misspelt use feeds nothing, LastDevice stays on the priming
        // device and the test fails.
        switch (use)
        {
            case "key W": _input.PressKey(Key.W); break;
            case "click": _input.MouseButtonDown(MouseButton.Left); break;
            case "right-click": _input.MouseButtonDown(MouseButton.Right); break;
            case "let go of the mouse": _input.MouseButtonUp(MouseButton.Left); break;
            case "touch": _input.PointerDown(2, new Vector2(10f, 10f)); break;
            case "wheel": _input.AddWheel(-1f); break;
            case "pad A": _input.SetGamepadButton(0, GamepadButton.South, true); break;
            case "stick push": _input.SetGamepadAxis(0, GamepadAxis.LeftY, -0.8f); break;
            case "trigger pull": _input.SetGamepadAxis(0, GamepadAxis.RightTrigger, 0.9f); break;
        }
    }
}
