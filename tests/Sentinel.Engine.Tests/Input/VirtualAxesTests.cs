/*
 * Checks the named axes that InputState.Axes derives from keys, pad, mouse and feeds. Keys drive a
 * raw value of -1, 0 or 1 at once, and BeginFrame moves the smoothed GetAxis value towards it by
 * the time passed. Feeds are values set from code under a source object; they add to the keys and
 * skip the smoothing. The tests use their own Steer axis for exact numbers, and the last one
 * checks the default axes.
 */
using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class VirtualAxesTests
{
    private const float Precision = 1e-4f;
    private readonly InputState _input = new();
    /// <summary>
    /// A feed is told apart by its source object, so two plain objects are enough to stand for two
    /// joysticks.
    /// </summary>
    private readonly object _joystick = new();
    private readonly object _otherJoystick = new();

    public VirtualAxesTests() =>
        _input.Axes.Define(new AxisDefinition("Steer") { Positive = [Key.D], Negative = [Key.A], Sensitivity = 2f, Gravity = 4f });

    private float Steer => _input.Axes.GetAxis("Steer");

    [Fact]
    public void A_key_ramps_the_axis_at_its_sensitivity_and_gravity_brings_it_back()
    {
        _input.PressKey(Key.D);
        _input.BeginFrame(0.25f);
        // Sensitivity 2 per second over 0.25 s gives 0.5, while the raw value is already at 1.
        Assert.Equal(0.5f, Steer, Precision);
        Assert.Equal(1f, _input.Axes.GetAxisRaw("Steer"));
        _input.BeginFrame(0.5f);
        Assert.Equal(1f, Steer, Precision);

        _input.ReleaseKey(Key.D);
        _input.BeginFrame(0.125f);
        // Gravity 4 per second over 0.125 s takes 0.5 off the full 1.
        Assert.Equal(0.5f, Steer, Precision);
        Assert.Equal(0f, _input.Axes.GetAxisRaw("Steer"));
        _input.BeginFrame(0.5f);
        Assert.Equal(0f, Steer);
    }

    [Fact]
    public void Reversing_the_keys_snaps_through_zero_instead_of_gliding_back()
    {
        _input.PressKey(Key.D);
        _input.BeginFrame(0.4f);
        _input.ReleaseKey(Key.D);
        _input.PressKey(Key.A);
        _input.BeginFrame(0.1f);
        // The first frame reached 0.8. The reversal drops that to zero before ramping, so 0.1 s at
        // 2 per second gives -0.2; gliding back from 0.8 would still be positive.
        Assert.Equal(-0.2f, Steer, Precision);
    }

    [Theory]
    [InlineData(false, 0.3f, 0.2f, 0.5f)]
    [InlineData(true, -0.4f, 0f, 0.6f)]
    [InlineData(true, 0.5f, 0f, 1f)]
    [InlineData(false, -0.7f, -0.6f, -1f)]
    public void Keys_and_feeds_sum_and_clamp_to_one(bool holdD, float feed, float otherFeed, float expected)
    {
        if (holdD)
        {
            _input.PressKey(Key.D);
        }
        _input.BeginFrame(0.016f);
        _input.Axes.SetFeed("Steer", _joystick, feed);
        _input.Axes.SetFeed("Steer", _otherJoystick, otherFeed);
        // The sum is clamped after adding: a held D and a feed of 0.5 make 1.5, which reads 1,
        // while D with -0.4 reads 0.6.
        Assert.Equal(expected, _input.Axes.GetAxisRaw("Steer"), Precision);
    }

    [Fact]
    public void A_feed_reaches_the_smoothed_value_at_once_is_replaced_per_source_and_cleared()
    {
        _input.Axes.SetFeed("Steer", _joystick, 0.9f);
        _input.Axes.SetFeed("Steer", _joystick, 0.4f);
        // No BeginFrame has run, so the feed bypasses the ramp. The second value from the same
        // source replaces the first instead of adding to it.
        Assert.Equal(0.4f, Steer, Precision);

        _input.Axes.ClearFeed("Steer", _joystick);
        Assert.Equal(0f, Steer);
    }

    [Fact]
    public void Unknown_axes_read_zero_and_ignore_feeds()
    {
        _input.Axes.SetFeed("Nope", _joystick, 1f);
        _input.Axes.ClearFeed("Nope", _joystick);
        Assert.Equal(0f, _input.Axes.GetAxis("Nope"));
        Assert.Equal(0f, _input.Axes.GetAxisRaw("Nope"));
    }

    [Fact]
    public void Default_axes_count_right_and_up_as_positive_for_every_device()
    {
        _input.SetGamepadConnected(0, true);
        _input.SetGamepadAxis(0, GamepadAxis.LeftY, -1f);
        _input.SetGamepadAxis(0, GamepadAxis.RightX, 1f);
        _input.MouseMove(new Vector2(100, 100));
        // This frame gives the mouse a known position, so that the next move counts as a delta of
        // (0, -20).
        _input.BeginFrame(0.016f);
        _input.MouseMove(new Vector2(100, 80));
        _input.PressKey(Key.D);
        _input.AddWheel(1f);
        _input.BeginFrame(0.016f);

        Assert.Equal(1f, _input.Axes.GetAxisRaw("Horizontal"));
        // The stick reports up as -1, and the axis turns the sign round.
        Assert.Equal(1f, _input.Axes.GetAxis("Vertical"));
        // The mouse moved only vertically, so this 1 comes from the right stick.
        Assert.Equal(1f, _input.Axes.GetAxis("Mouse X"));
        Assert.True(_input.Axes.GetAxis("Mouse Y") > 1f, "mouse movement is not clamped");
        Assert.Equal(1f, _input.Axes.GetAxis("Mouse ScrollWheel"));
    }
}
