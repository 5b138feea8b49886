/*
 * Plays one gamepad script through the harness and reads the host's input state at chosen frames.
 * All the steps share a single timeline at 60 frames a second: time 0 falls in frame 1, 0.5 s in
 * frame 30 and 1 s in frame 60. Down and up edges last one frame, so the frame counts in the tests
 * must match the script exactly.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Automation;

public sealed class GamepadCommandTests : IDisposable
{
    private const int Pad = ScriptRunner.ScriptPad;

    private readonly ScriptHarness _harness = new(
        """
        at 0 pad a tap
        at 0.5 pad Start down
        at 0.5 stick left -1 -1
        at 0.5 trigger right 1
        at 1 pad Start up
        at 1 stick left 0 0
        """,
        static () => { });

    private InputState Input => _harness.Host.Input;

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_pad_tap_connects_the_pad_and_is_seen_down_in_one_frame_and_up_in_the_next()
    {
        // The pad is not there until the script first uses it.
        Assert.False(Input.IsGamepadConnected(Pad));

        _harness.RunFrames(1);
        Assert.True(Input.IsGamepadConnected(Pad));
        Assert.True(Input.GetGamepadButtonDown(Pad, GamepadButton.South));
        Assert.True(Input.AnyKeyDown);

        _harness.RunFrames(1);
        Assert.True(Input.GetGamepadButtonUp(Pad, GamepadButton.South));
        Assert.False(Input.GetGamepadButton(Pad, GamepadButton.South));
    }

    [Fact]
    public void A_held_button_and_deflected_stick_and_trigger_stay_until_the_script_lets_go()
    {
        _harness.RunFrames(30);
        Assert.True(Input.GetGamepadButtonDown(Pad, GamepadButton.Start));

        // Brings the count to 59, the last frame before the commands at 1 s.
        _harness.RunFrames(29);
        Assert.True(Input.GetGamepadButton(Pad, GamepadButton.Start));
        // The stick's y grows downwards, so pushed up it drives the game forwards.
        Assert.Equal((-1f, 1f), (Input.Axes.GetAxisRaw("Horizontal"), Input.Axes.GetAxisRaw("Vertical")));
        Assert.Equal(1f, Input.GetGamepadAxis(Pad, GamepadAxis.RightTrigger));

        _harness.RunFrames(1);
        Assert.True(Input.GetGamepadButtonUp(Pad, GamepadButton.Start));
        Assert.Equal((0f, 0f), (Input.Axes.GetAxisRaw("Horizontal"), Input.Axes.GetAxisRaw("Vertical")));
        // The script releases the button and centres the stick but never touches the trigger
        // again, so it keeps its value.
        Assert.Equal(1f, Input.GetGamepadAxis(Pad, GamepadAxis.RightTrigger));
    }
}
