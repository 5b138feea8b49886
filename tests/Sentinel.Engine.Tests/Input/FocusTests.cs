/*
 * Checks how the input state handles the window gaining and losing focus. Changes are fed with
 * SetFocus and take effect in BeginFrame, which raises FocusChanged only if the value differs from
 * the previous frame's; the tests collect those events in _changes.
 */
using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class FocusTests
{
    private readonly InputState _input = new();
    private readonly List<bool> _changes = [];

    public FocusTests() => _input.FocusChanged += _changes.Add;

    [Fact]
    public void A_focus_change_raises_the_event_once_with_the_new_value()
    {
        _input.SetFocus(false);
        _input.SetFocus(false);
        _input.BeginFrame(0.016f);
        _input.BeginFrame(0.016f);
        Assert.False(_input.IsFocused);
        Assert.Equal([false], _changes);

        _input.SetFocus(true);
        _input.BeginFrame(0.016f);
        Assert.Equal([false, true], _changes);
    }

    [Fact]
    public void Losing_and_regaining_focus_inside_one_frame_raises_nothing()
    {
        _input.SetFocus(false);
        _input.SetFocus(true);
        _input.BeginFrame(0.016f);
        // The state starts focused and ends focused, so BeginFrame finds no difference and the
        // brief loss leaves no event.
        Assert.Empty(_changes);
        Assert.True(_input.IsFocused);
    }

    [Fact]
    public void Losing_focus_releases_everything_held_because_the_releases_never_arrive()
    {
        _input.PressKey(Key.LeftShift);
        _input.MouseButtonDown(MouseButton.Right);
        _input.PointerDown(0, new Vector2(5, 5));
        _input.BeginFrame(0.016f);

        _input.SetFocus(false);
        _input.BeginFrame(0.016f);

        Assert.False(_input.GetKey(Key.LeftShift));
        Assert.True(_input.GetKeyUp(Key.LeftShift));
        Assert.True(_input.GetMouseButtonUp(MouseButton.Right));
        // No left press was fed: pointer 0 also acts as the left button, so ending the pointer
        // releases that button too.
        Assert.True(_input.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(PointerPhase.Ended, Assert.Single(_input.Pointers).Phase);
    }
}
