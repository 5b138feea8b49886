/*
 * Runs text scripts of timed commands through a ScriptHarness against a small HUD and checks what
 * the controls did. The harness is given BuildHud as its scene callback, which fills the static
 * _journal and _root, so neither may be read before the harness exists. Bound controls report to
 * the journal, whose call list gives both the operations and their order. Outcomes of the script
 * itself, such as its failure text, are read from the harness's runner and host.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Tests.Automation;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class ScriptedControlTests
{
    private static Journal _journal = null!;
    private static RectTransform _root = null!;

    /// <summary>A pause button, a hold-to-fire button, a volume slider and a stick on one canvas.</summary>
    private static void BuildHud()
    {
        _journal = new GameObject("Receiver").AddComponent<Journal>();
        var root = _root = Canvas.Create("Hud").GetComponent<RectTransform>()!;
        var pause = Add<Button>(root, "Pause", new Vector2(1200f, 60f), new Vector2(80f, 80f));
        pause.AddClick(_journal.GameObject, nameof(Journal.Pause));
        var fire = Add<Button>(root, "Fire", new Vector2(1100f, 600f), new Vector2(120f, 120f));
        // The same operation is bound twice with different fixed arguments, so the journal tells
        // the press, Fire(True), from the release, Fire(False).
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
        // The slide gives Volume(0.4). The click-at then hits the middle of the slider, which
        // spans x 490 to 790, so (640 - 490) / 300 gives Volume(0.5). The drag runs 100 units up,
        // the stick's full Radius.
        var script = string.Join('\n',
            "at 0 press Pause", "at 0.1 hold Fire 0.2", "at 0.5 slide Volume 0.4", "at 0.6 click-at 640 360",
            "at 0.7 drag 200 520 200 420 0.3", "at 1.2 quit");
        using var harness = new ScriptHarness(script, BuildHud);
        var stick = GameObject.Find("Stick")!.GetComponent<Joystick>()!;
        var wasDeflected = false;

        // The stick has been let go by the end of the script, so its deflection has to be sampled
        // after each frame. The cap of 80 frames ends the loop if the quit command is never
        // reached.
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

    [Fact]
    public void A_control_under_a_modal_dialogue_a_command_opened_is_out_of_reach_and_dump_ui_says_so()
    {
        var path = Path.Combine(Path.GetTempPath(), "sentinel-ui-" + Guid.NewGuid().ToString("N"), "ui.json");
        // All four commands are due at 0, so their order in the script decides the result: the
        // dialogue opens, the dump records it open, Choose reaches Ok inside it, and Pause lies
        // beneath it. Press looks a control up by its bound operation, as no control is named
        // Choose.
        var script = string.Join('\n',
            "at 0 click Open", $"at 0 dump-ui {path}", "at 0 press Choose", "at 0 press Pause", "at 0.5 quit");
        using var harness = new ScriptHarness(script, () =>
        {
            // Must come first, because the lines below use the _root and _journal it assigns.
            BuildHud();
            var dialogue = _root.CreateChild("Dialogue").Fill();
            dialogue.GameObject.AddComponent<ModalDialog>();
            Add<Button>(dialogue, "Ok", new Vector2(640f, 360f), new Vector2(120f, 60f)).AddClick(_journal.GameObject, nameof(Journal.Choose), 1);
            dialogue.GameObject.SetActive(false);
            Add<Button>(_root, "Open", new Vector2(100f, 60f), new Vector2(80f, 80f)).Clicked += () => dialogue.GameObject.SetActive(true);
        });

        try
        {
            harness.RunFrames(40);
            using var dump = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            var blocked = dump.RootElement.EnumerateArray().ToDictionary(
                control => control.GetProperty("name").GetString()!, control => control.GetProperty("blocked").GetBoolean());

            // The 4 is the script line of "press Pause", counted from 1.
            Assert.StartsWith($"{ScriptHarness.SourceName}:4: at 0 press Pause: no active, interactable control bound on Click to Pause is reachable: an open modal dialogue covers Pause", harness.Runner.Failure);
            Assert.Equal(3, harness.Host.ExitCode);
            Assert.Equal(["Choose(1)"], _journal.Calls);
            // Fire is reported as blocked although no command touches it, while Ok, being part of
            // the dialogue, is not.
            Assert.Equal((true, false, true), (blocked["Pause"], blocked["Ok"], blocked["Fire"]));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
