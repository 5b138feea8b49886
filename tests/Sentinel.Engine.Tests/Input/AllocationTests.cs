/*
 * Checks that the input state settles into frames that allocate no managed memory. PlayFrame feeds
 * keys, mouse, a pointer, the wheel and a gamepad, starts the frame, then reads axes and pointers
 * back. The test runs it a few times to warm up and measures only the frames after that.
 */
using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class AllocationTests
{
    private readonly InputState _input = new();
    /// <summary>
    /// One object serves as the feed's source throughout, because creating one per frame would
    /// itself allocate.
    /// </summary>
    private readonly object _joystick = new();
    private float _sink;

    private void PlayFrame(int frame)
    {
        var position = new Vector2(frame % 50, 20);
        _input.MouseMove(position);
        _input.PressKey(Key.W);
        _input.ReleaseKey(Key.W);
        _input.MouseButtonDown(MouseButton.Left);
        _input.MouseButtonUp(MouseButton.Left);
        _input.PointerDown(3, position);
        _input.PointerMove(3, position + Vector2.One);
        _input.PointerUp(3, position);
        _input.AddWheel(1f);
        _input.SetGamepadButton(0, GamepadButton.South, frame % 2 == 0);
        _input.SetGamepadAxis(0, GamepadAxis.LeftX, 0.5f);
        _input.BeginFrame(1f / 60f);
        _input.Axes.SetFeed("Horizontal", _joystick, 0.25f);
        _sink += _input.Axes.GetAxis("Horizontal") + _input.Axes.GetAxisRaw("Mouse X");
        for (var i = 0; i < _input.Pointers.Count; i++)
        {
            _sink += _input.Pointers[i].Position.X;
        }
    }

    [Fact]
    public void Steady_state_frames_allocate_nothing()
    {
        _input.SetGamepadConnected(0, true);
        // The first frames may grow buffers and run one-time setup, so they stay outside the
        // measurement.
        for (var frame = 0; frame < 10; frame++)
        {
            PlayFrame(frame);
        }

        // This counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200; frame++)
        {
            PlayFrame(frame);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(float.IsFinite(_sink));
    }
}
