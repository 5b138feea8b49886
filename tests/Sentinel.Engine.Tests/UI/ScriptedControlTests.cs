using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Tests.Automation;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class ScriptedControlTests
{
    private static Journal _journal = null!;

    /// <summary>A pause button, a hold-to-fire button, a volume slider and a stick on one canvas.</summary>
    private static void BuildHud()
    {
        _journal = new GameObject("Receiver").AddComponent<Journal>();
        var root = Canvas.Create("Hud").GetComponent<RectTransform>()!;
        var pause = Add<Button>(root, "Pause", new Vector2(1200f, 60f), new Vector2(80f, 80f));
        pause.AddClick(_journal.GameObject, nameof(Journal.Pause));
        var fire = Add<Button>(root, "Fire", new Vector2(1100f, 600f), new Vector2(120f, 120f));
        fire.AddPointerDown(_journal.GameObject, nameof(Journal.Fire), true);
        fire.AddPointerUp(_journal.GameObject, nameof(Journal.Fire), false);
        var volume = Add<Slider>(root, "Volume", new Vector2(640f, 360f), new Vector2(300f, 30f));
        volume.AddValueChanged(_journal.GameObject, nameof(Journal.Volume));
        Add<Joystick>(root, "Stick", new Vector2(200f, 520f), new Vector2(300f, 300f)).Radius = 100f;
    }

    private static T Add<T>(RectTransform root, string name, Vector2 centre, Vector2 size) where T : Component, new()
    {
        var rect = root.CreateChild(name).Place(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f));
        rect.GameObject.AddComponent<Image>();
        return rect.GameObject.AddComponent<T>();
    }

    [Fact]
    public void Press_hold_slide_and_drag_work_the_toolkit_controls_as_a_player_would()
    {
        var script = string.Join('\n',
            "at 0 press Pause", "at 0.1 hold Fire 0.2", "at 0.5 slide Volume 0.4", "at 0.6 click-at 640 360",
            "at 0.7 drag 200 520 200 420 0.3", "at 1.2 quit");
        using var harness = new ScriptHarness(script, BuildHud);
        var stick = GameObject.Find("Stick")!.GetComponent<Joystick>()!;
        var wasDeflected = false;

        for (var frame = 0; frame < 80 && !harness.Host.IsQuitRequested; frame++)
        {
            harness.RunFrames(1);
            wasDeflected |= stick.Vertical > 0.9f;
        }

        Assert.Null(harness.Runner.Failure);
        Assert.Equal(["Pause", "Fire(True)", "Fire(False)", "Volume(0.4)", "Volume(0.5)"], _journal.Calls);
        Assert.True(wasDeflected);
        Assert.True(stick.Released);
    }
}
