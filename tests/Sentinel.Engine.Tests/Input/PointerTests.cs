/*
 * Checks the list of pointers that InputState rebuilds at each BeginFrame from touch and mouse
 * events. A pointer runs through Began, Moved or Stationary, and Ended, then leaves the list.
 * Pointer 0 and the left mouse button are one and the same, so events fed to either show up in
 * both. The Frame helper opens a frame and writes the list as text such as "7:Ended 4:Moved",
 * which lets one assertion check ids, phases and order together.
 */
using System.Numerics;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Input;

public class PointerTests
{
    private readonly InputState _input = new();

    private string Frame()
    {
        _input.BeginFrame(1f / 60f);
        return string.Join(" ", _input.Pointers.Select(p => $"{p.Id}:{p.Phase}"));
    }

    [Fact]
    public void A_pointer_reports_began_moved_stationary_and_ended_then_vanishes()
    {
        _input.PointerDown(1, new Vector2(10, 10));
        Assert.Equal("1:Began", Frame());
        Assert.Equal(new Vector2(10, 10), _input.Pointers[0].Position);

        _input.PointerMove(1, new Vector2(12, 11));
        // Moves within one frame are merged: the delta runs from the last reported position, (15,
        // 12) - (10, 10) = (5, 2).
        _input.PointerMove(1, new Vector2(15, 12));
        Assert.Equal("1:Moved", Frame());
        Assert.Equal(new Vector2(5, 2), _input.Pointers[0].Delta);

        Assert.Equal("1:Stationary", Frame());
        Assert.Equal(Vector2.Zero, _input.Pointers[0].Delta);

        _input.PointerUp(1, new Vector2(16, 12));
        Assert.Equal("1:Ended", Frame());
        Assert.Equal(new Vector2(16, 12), _input.Pointers[0].Position);
        Assert.Equal("", Frame());
    }

    [Fact]
    public void A_pointer_that_begins_and_ends_in_one_frame_is_reported_began_then_ended()
    {
        _input.PointerDown(3, new Vector2(40, 50));
        _input.PointerUp(3, new Vector2(40, 50));
        Assert.Equal("3:Began", Frame());
        // A frame shows one phase per entry, so the release is held back a frame. Otherwise a
        // quick tap would lose either its start or its end.
        Assert.Equal("3:Ended", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void A_new_press_before_the_old_release_is_reported_follows_it_as_its_own_entry()
    {
        _input.PointerDown(2, new Vector2(1, 1));
        _input.PointerUp(2, new Vector2(1, 1));
        Assert.Equal("2:Began", Frame());

        // The first press still owes its Ended, so the same id appears twice in the next frame.
        // The move belongs to the new press and is folded into its Began, which already reports
        // (9, 12).
        _input.PointerDown(2, new Vector2(9, 9));
        _input.PointerMove(2, new Vector2(9, 12));
        Assert.Equal("2:Ended 2:Began", Frame());
        Assert.Equal(new Vector2(1, 1), _input.Pointers[0].Position);
        Assert.Equal(new Vector2(9, 12), _input.Pointers[1].Position);
        Assert.Equal("2:Stationary", Frame());
    }

    [Fact]
    public void Several_pointers_are_tracked_independently_in_the_order_they_began()
    {
        _input.PointerDown(7, new Vector2(100, 100));
        _input.PointerDown(4, new Vector2(200, 200));
        Assert.Equal("7:Began 4:Began", Frame());

        _input.PointerMove(4, new Vector2(210, 200));
        // The ended pointer keeps its place for this last frame, and the new one joins at the end
        // of the list.
        _input.PointerUp(7, new Vector2(100, 100));
        _input.PointerDown(5, new Vector2(300, 300));
        Assert.Equal("7:Ended 4:Moved 5:Began", Frame());
        Assert.Equal("4:Stationary 5:Stationary", Frame());
    }

    [Fact]
    public void The_left_mouse_button_is_pointer_zero_at_the_mouse_position()
    {
        _input.MouseMove(new Vector2(20, 30));
        _input.MouseButtonDown(MouseButton.Left);
        Assert.Equal("0:Began", Frame());
        Assert.Equal(new Vector2(20, 30), _input.Pointers[0].Position);
        Assert.True(_input.GetMouseButtonDown(MouseButton.Left));

        _input.MouseMove(new Vector2(26, 28));
        Assert.Equal("0:Moved", Frame());
        // The delta is (26 - 20, 28 - 30) = (6, -2).
        Assert.Equal(new Vector2(6, -2), _input.MouseDelta);
        Assert.True(_input.GetMouseButton(MouseButton.Left));

        // A button release carries no position, so the pointer ends where the mouse last was.
        _input.MouseButtonUp(MouseButton.Left);
        Assert.Equal("0:Ended", Frame());
        Assert.True(_input.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(new Vector2(26, 28), _input.Pointers[0].Position);
    }

    [Fact]
    public void Pointer_zero_events_move_the_mouse_and_the_first_position_is_not_a_jump()
    {
        _input.PointerDown(0, new Vector2(500, 400));
        Frame();
        Assert.Equal(new Vector2(500, 400), _input.MousePosition);
        // No earlier position exists to measure from. Counting from the origin would report a jump
        // of (500, 400).
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
        Assert.True(_input.GetMouseButton(MouseButton.Left));

        // Pointer 5 was never pressed and is not the mouse, so its move to the origin must leave
        // MouseDelta at (10, 0).
        _input.PointerMove(5, new Vector2(0, 0));
        _input.PointerUp(0, new Vector2(510, 400));
        Frame();
        Assert.Equal(new Vector2(10, 0), _input.MouseDelta);
        Assert.False(_input.GetMouseButton(MouseButton.Left));
    }
}
