using System.Numerics;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

/// <summary>
/// A mouse whose button events reach the host in bursts, in the order they happened, the way a
/// window backend hands over everything the system queued since the last frame.
/// </summary>
public sealed class ClickQueueTests : IDisposable
{
    private static readonly Vector2 FireAt = new(100f, 100f);

    private readonly UiFixture _ui = new();
    private readonly QueuedMouse _mouse;
    private readonly Button _fire;

    public ClickQueueTests()
    {
        _mouse = new QueuedMouse(_ui.Input);
        _ui.Host.Host.AddSystem(_mouse);
        _fire = _ui.AddButton("Fire", FireAt, new Vector2(100f, 100f));
        _fire.AddPointerDown(_ui.Receiver.GameObject, nameof(Journal.Fire), true);
        _fire.AddPointerUp(_ui.Receiver.GameObject, nameof(Journal.Fire), false);
        _fire.AddClick(_ui.Receiver.GameObject, nameof(Journal.Pause));
    }

    public void Dispose() => _ui.Dispose();

    private List<string> Calls => _ui.Receiver.Calls;

    /// <summary>The buttons go down (true) and up (false) in this order before the next frame, which then runs.</summary>
    private void Frame(params bool[] presses)
    {
        _mouse.Queue(FireAt, presses);
        _ui.Host.Step();
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_click()
    {
        Frame(true, false);
        Frame();

        Assert.Equal(["Fire(True)", "Fire(False)", "Pause"], Calls);
        Assert.False(_fire.IsPressed);
    }

    [Fact]
    public void Two_clicks_inside_one_frame_are_two_clicks()
    {
        Frame(true, false, true, false);
        Frame();

        Assert.Equal(["Fire(True)", "Fire(False)", "Pause", "Fire(True)", "Fire(False)", "Pause"], Calls);
    }

    [Fact]
    public void A_press_right_after_a_release_is_a_new_press_that_holds_until_it_lets_go()
    {
        Frame(true);
        Frame(false, true);
        Frame();
        Assert.Equal(["Fire(True)", "Fire(False)", "Pause", "Fire(True)"], Calls);
        Assert.True(_fire.IsPressed);

        Frame(false);
        Assert.Equal(["Fire(True)", "Fire(False)", "Pause", "Fire(True)", "Fire(False)", "Pause"], Calls);
    }

    [Fact]
    public void A_click_then_a_press_inside_one_frame_leaves_the_second_press_held()
    {
        Frame(true, false, true);
        _ui.Host.Step(3);

        Assert.Equal(["Fire(True)", "Fire(False)", "Pause", "Fire(True)"], Calls);
        Assert.True(_fire.IsPressed);
        Assert.True(_ui.Input.GetMouseButton(MouseButton.Left));
    }

    /// <summary>A fake window backend: feeds the mouse position, then each queued button event, at the frame's input step.</summary>
    private sealed class QueuedMouse(InputState input) : HostSystem
    {
        private readonly List<(Vector2 At, bool Down)> _events = [];

        public void Queue(Vector2 at, bool[] presses)
        {
            foreach (var down in presses)
            {
                _events.Add((at, down));
            }
        }

        public override void OnInput()
        {
            foreach (var (at, down) in _events)
            {
                input.MouseMove(at);
                if (down)
                {
                    input.MouseButtonDown(MouseButton.Left);
                }
                else
                {
                    input.MouseButtonUp(MouseButton.Left);
                }
            }
            _events.Clear();
        }
    }
}
