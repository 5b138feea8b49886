/*
 * Checks when InputState lets a script see keyboard events. Presses and releases are fed between
 * frames, BeginFrame takes them in, and the answers then hold until the next BeginFrame. The Frame
 * helper opens a frame and reads all three answers for one key, so each assertion stands for one
 * whole frame.
 */
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class KeyboardTests
{
    private readonly InputState _input = new();

    private (bool Down, bool Held, bool Up) Frame(Key key)
    {
        _input.BeginFrame(1f / 60f);
        return (_input.GetKeyDown(key), _input.GetKey(key), _input.GetKeyUp(key));
    }

    [Fact]
    public void A_key_held_across_frames_goes_down_once_stays_held_and_comes_up_once()
    {
        _input.PressKey(Key.Space);
        Assert.Equal((true, true, false), Frame(Key.Space));
        _input.PressKey(Key.Space); // key repeat from the window must not re-trigger
        Assert.Equal((false, true, false), Frame(Key.Space));
        _input.ReleaseKey(Key.Space);
        Assert.Equal((false, false, true), Frame(Key.Space));
        Assert.Equal((false, false, false), Frame(Key.Space));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_shows_both_edges_and_leaves_the_key_up()
    {
        _input.PressKey(Key.J);
        _input.ReleaseKey(Key.J);
        // Held reflects the state at the end of the frame, hence false, while both edges stay
        // visible so that a quick tap is not lost.
        Assert.Equal((true, false, true), Frame(Key.J));
        Assert.True(_input.AnyKeyDown);
        Assert.Equal((false, false, false), Frame(Key.J));
        Assert.False(_input.AnyKeyDown);
    }

    [Fact]
    public void Events_fed_during_a_frame_wait_for_the_next_frame()
    {
        _input.BeginFrame(1f / 60f);
        _input.PressKey(Key.W);
        // The press came after BeginFrame, so the frame already open must not change under its
        // readers.
        Assert.False(_input.GetKey(Key.W));
        Assert.Equal((true, true, false), Frame(Key.W));
    }

    [Fact]
    public void Keys_outside_the_enum_are_ignored_rather_than_thrown()
    {
        _input.PressKey((Key)999);
        _input.BeginFrame(1f / 60f);
        Assert.False(_input.GetKey((Key)999));
        Assert.False(_input.AnyKeyDown);
    }
}
