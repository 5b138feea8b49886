/*
 * Checks gamepad input: the stick dead zone, what a disconnect resets, and slot numbers out of
 * range. Values are fed first and read after BeginFrame, as a frame of the game would see them.
 * The constructor connects pad 1, which the first two tests use.
 */
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class GamepadTests
{
    private readonly InputState _input = new();

    public GamepadTests() => _input.SetGamepadConnected(1, true);

    /// <summary>
    /// The dead zone is 0.15 wide and the rest is stretched to the full range: (0.575 - 0.15) /
    /// 0.85 = 0.5. Values past 1 are clamped, and NaN reads as centred.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.575f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Stick_values_pass_a_dead_zone_and_are_rescaled_from_its_edge(float fed, float expected)
    {
        _input.SetGamepadAxis(1, GamepadAxis.LeftX, fed);
        _input.BeginFrame(0.016f);
        Assert.Equal(expected, _input.GetGamepadAxis(1, GamepadAxis.LeftX), 1e-4f);
    }

    [Fact]
    public void Disconnecting_a_pad_releases_its_buttons_and_centres_its_sticks()
    {
        _input.SetGamepadButton(1, GamepadButton.South, true);
        _input.SetGamepadAxis(1, GamepadAxis.RightTrigger, 1f);
        _input.BeginFrame(0.016f);
        Assert.True(_input.GetGamepadButtonDown(1, GamepadButton.South));
        Assert.True(_input.AnyKeyDown);

        _input.SetGamepadConnected(1, false);
        // Fed after the disconnect, this press must be ignored rather than wait for the pad to
        // return to the frame.
        _input.SetGamepadButton(1, GamepadButton.East, true);
        _input.BeginFrame(0.016f);
        Assert.False(_input.IsGamepadConnected(1));
        Assert.False(_input.GetGamepadButton(1, GamepadButton.South));
        Assert.False(_input.GetGamepadButton(1, GamepadButton.East));
        Assert.Equal(0f, _input.GetGamepadAxis(1, GamepadAxis.RightTrigger));
    }

    /// <summary>
    /// Slots run from 0 to MaxGamepads - 1, so these are the nearest numbers outside on either
    /// side. Feeding and reading them must not throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(InputState.MaxGamepads)]
    public void Pads_outside_the_slots_read_neutral_and_ignore_what_they_are_fed(int pad)
    {
        _input.SetGamepadConnected(pad, true);
        _input.SetGamepadButton(pad, GamepadButton.Start, true);
        _input.BeginFrame(0.016f);
        Assert.False(_input.IsGamepadConnected(pad));
        Assert.False(_input.GetGamepadButton(pad, GamepadButton.Start));
        Assert.Equal(0f, _input.GetGamepadAxis(pad, GamepadAxis.LeftX));
    }
}
