/*
 * Checks keyboard, click and drag commands by stepping one shared script and reading keys and
 * pointers from the host's input. The constructor doubles the static screen size before it builds
 * the harness, and Dispose puts it back. Times turn into frames at 60 a second, so the click at
 * 0.5 s falls in frame 30 and the drag runs from frame 60 to frame 120.
 */
using System.Numerics;
using Sentinel.Engine.Automation;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;

namespace Sentinel.Engine.Tests.Automation;

public sealed class InputCommandTests : IDisposable
{
    private readonly ScriptHarness _harness;

    public InputCommandTests()
    {
        // A window twice the reference size: script coordinates must be scaled up.
        Screen.Width = 2 * Screen.ReferenceWidth;
        Screen.Height = 2 * Screen.ReferenceHeight;
        _harness = new ScriptHarness(
            """
            at 0 key Space tap
            at 0.5 click-at 640 360
            at 1 drag 100 50 300 50 1
            """,
            static () => { });
    }

    private InputState Input => _harness.Host.Input;

    public void Dispose()
    {
        _harness.Dispose();
        // Screen is static state, so the reference size has to be restored or later tests would
        // see the doubled window.
        Screen.Width = Screen.ReferenceWidth;
        Screen.Height = Screen.ReferenceHeight;
    }

    /// <summary>
    /// Counts the allocations of the calling thread only, which is also the thread that steps the
    /// frames.
    /// </summary>
    private long AllocatedOverFrames(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        _harness.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Steps first, then fails unless exactly one pointer carries the id.
    /// </summary>
    private Pointer Frame(int frames, int pointerId)
    {
        _harness.RunFrames(frames);
        return Assert.Single(Input.Pointers, pointer => pointer.Id == pointerId);
    }

    [Fact]
    public void A_key_tap_is_seen_down_in_one_frame_and_up_in_the_next()
    {
        _harness.RunFrames(1);
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));

        _harness.RunFrames(1);
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
    }

    [Fact]
    public void Click_at_presses_and_releases_a_script_pointer_at_the_scaled_position()
    {
        // Frame 29 is at about 0.483 s, just before the click is due.
        _harness.RunFrames(29);
        Assert.Empty(Input.Pointers);

        var press = Frame(1, ScriptRunner.ClickPointerId);
        // 640 x 360 in script coordinates doubles to 1280 x 720 in the window.
        Assert.Equal((PointerPhase.Began, new Vector2(1280, 720)), (press.Phase, press.Position));
        Assert.Equal(PointerPhase.Ended, Frame(1, ScriptRunner.ClickPointerId).Phase);
    }

    [Fact]
    public void Drag_moves_the_pointer_along_the_line_every_frame_and_lifts_it_at_the_end()
    {
        _harness.RunFrames(59);
        var press = Frame(1, ScriptRunner.DragPointerId);
        Assert.Equal((PointerPhase.Began, new Vector2(200, 100)), (press.Phase, press.Position));

        var halfway = Frame(30, ScriptRunner.DragPointerId);
        Assert.Equal(PointerPhase.Moved, halfway.Phase);
        // Half of the one-second drag takes X from 200 to midway towards 600, which is 400; one
        // pixel of slack allows for rounding in the summed frame times.
        Assert.Equal(400f, halfway.Position.X, 1f);

        var end = Frame(30, ScriptRunner.DragPointerId);
        Assert.Equal((PointerPhase.Ended, new Vector2(600, 100)), (end.Phase, end.Position));
    }

    [Fact]
    public void Frames_of_a_drag_in_progress_allocate_nothing()
    {
        // Ten frames into the drag. The two windows of 20 end at frame 110, before the pointer
        // lifts at 120, so only frames of plain movement are measured.
        _harness.RunFrames(70);

        // The least of two windows: a frame that allocates does so in both, while the runtime's own
        // one-off work on this thread (a late tier-up under a busy machine) lands in one at most.
        Assert.Equal(0, System.Math.Min(AllocatedOverFrames(20), AllocatedOverFrames(20)));
        Assert.Equal(PointerPhase.Moved, Assert.Single(Input.Pointers).Phase);
    }
}
