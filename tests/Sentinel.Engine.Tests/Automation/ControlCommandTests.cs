/*
 * Runs one-line scripts against a scene of fake controls and checks which control each command
 * reached, or which reason it failed with. BuildMenu is handed to ScriptHarness as the scene
 * builder and fills _controls. RunFrames then steps the host so the runner can look a control up
 * by operation, argument or object name. The fakes record what was done to them, and Performed
 * turns those records into one string to compare. Frames are a sixtieth of a second, so a test has
 * to run enough of them to pass its command's time.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;
using static Sentinel.Engine.Tests.Automation.FakeControl;

namespace Sentinel.Engine.Tests.Automation;

public class ControlCommandTests
{
    /// <summary>
    /// Keyed by object name and filled while the scene is built, so it holds controls only once a
    /// harness has been created. xUnit makes a new instance of the class for each case, so nothing
    /// carries over from one script to the next.
    /// </summary>
    private readonly Dictionary<string, FakeControl> _controls = [];

    /// <summary>
    /// A menu with look-alike controls that must not be picked: a greyed-out, a hidden and a covered
    /// copy of Play; Shop and its slider lie under an open modal dialogue.
    /// </summary>
    private void BuildMenu()
    {
        Add("Play", On(ControlTrigger.Click, "PlayButtonClicked"));
        // Has the same Click binding as Play, so press PlayButtonClicked finds a single match only
        // if covered controls are ruled out.
        Add("CoveredPlay", On(ControlTrigger.Click, "PlayButtonClicked")).IsBlockedByModal = true;
        // One binding for each trigger, so that press, hold, release and slide can each be tried
        // on a covered control.
        var shop = Add("Shop", On(ControlTrigger.Click, "ShopClicked"), On(ControlTrigger.PointerDown, "ShopDown"),
            On(ControlTrigger.PointerUp, "ShopUp"), On(ControlTrigger.ValueChanged, "ShopZoomed"));
        shop.IsBlockedByModal = true;
        // Being a slider, Shop can refuse a slide only because it is covered, not with "is not a
        // slider".
        shop.IsSlider = true;
        Add("GreyPlay", On(ControlTrigger.Click, "PlayButtonClicked")).IsInteractable = false;
        Add("HiddenPlay", On(ControlTrigger.Click, "PlayButtonClicked")).GameObject.SetActive(false);
        // The two cards share an operation and differ in argument: LevelCardClicked 6 picks Card6,
        // the bare operation matches both and fails as ambiguous, and 7 matches neither.
        Add("Card5", On(ControlTrigger.Click, "LevelCardClicked", 5));
        Add("Card6", On(ControlTrigger.Click, "LevelCardClicked", 6));
        Add("Left", On(ControlTrigger.Click, "ArrowClicked", false));
        Add("Right", On(ControlTrigger.Click, "ArrowClicked", true));
        Add("Fire", On(ControlTrigger.PointerDown, "FireDown"), On(ControlTrigger.PointerUp, "FireUp"));
        Add("Volume", On(ControlTrigger.ValueChanged, "VolumeChanged")).IsSlider = true;
        // Bound on ValueChanged like Volume but left without IsSlider, so a slide finds it and is
        // then turned down by TrySetValue.
        Add("Mute", On(ControlTrigger.ValueChanged, "MuteChanged"));
    }

    /// <summary>
    /// Hands the control back so that BuildMenu can set its flags in the same statement.
    /// </summary>
    private FakeControl Add(string name, params ControlBinding[] bindings) => _controls[name] = Create(name, bindings);

    /// <summary>
    /// Gives entries such as "Fire:PointerDown+PointerUp", triggers in the order they came.
    /// Untouched controls are left out, so comparing the whole string also proves that no other
    /// control was acted on; an empty string means nothing happened at all.
    /// </summary>
    private string Performed() => string.Join(" ", _controls
        .Where(pair => pair.Value.Performed.Count > 0)
        .Select(pair => $"{pair.Key}:{string.Join("+", pair.Value.Performed)}"));

    /// <summary>
    /// The ShopUp row shows that a release gets through to a covered control, whereas hold ShopDown
    /// among the failing cases is refused.
    /// </summary>
    [Theory]
    [InlineData("press PlayButtonClicked", "Play:Click")]
    [InlineData("press LevelCardClicked 6", "Card6:Click")]
    [InlineData("press ArrowClicked false", "Left:Click")]
    [InlineData("click Card5", "Card5:Click")]
    [InlineData("release FireUp", "Fire:PointerUp")]
    [InlineData("release ShopUp", "Shop:PointerUp")]
    public void A_command_acts_on_the_one_active_interactable_control_that_matches(string command, string expected)
    {
        using var harness = new ScriptHarness("at 0 " + command, BuildMenu);

        // A command at time 0 runs in the first frame, so one is enough.
        harness.RunFrames(1);

        Assert.Null(harness.Runner.Failure);
        Assert.Equal(expected, Performed());
    }

    [Theory]
    [InlineData("press StartClicked", "no active, interactable control bound on Click to StartClicked")]
    [InlineData("press LevelCardClicked", "2 active, interactable controls bound on Click to LevelCardClicked: Card5, Card6")]
    [InlineData("press LevelCardClicked 7", "no active, interactable control bound on Click to LevelCardClicked 7")]
    [InlineData("click GreyPlay", "no active, interactable control on an object named GreyPlay")]
    [InlineData("press ShopClicked", "no active, interactable control bound on Click to ShopClicked is reachable: an open modal dialogue covers Shop")]
    [InlineData("hold ShopDown 1", "no active, interactable control bound on PointerDown to ShopDown is reachable: an open modal dialogue covers Shop")]
    [InlineData("slide ShopZoomed 0.5", "no active, interactable control bound on ValueChanged to ShopZoomed is reachable: an open modal dialogue covers Shop")]
    [InlineData("click Shop", "no active, interactable control on an object named Shop is reachable: an open modal dialogue covers Shop")]
    [InlineData("slide MuteChanged 1", "Mute is not a slider")]
    [InlineData("goto Play", "no active object is tagged Player")]
    [InlineData("screenshot menu.png", "screenshots need a window")]
    public void A_failing_command_reports_its_line_quits_with_code_3_and_stops_the_script(string command, string reason)
    {
        using var harness = new ScriptHarness($"at 0 key Space tap\nat 0.1 {command}\nat 0.2 press PlayButtonClicked", BuildMenu);

        // 30 frames are 0.5 s, well past the last command at 0.2 s, so its absence means it was
        // dropped and not merely still to come.
        harness.RunFrames(30);

        // Compares only the start, so the message may go on after the reason given in the row.
        Assert.StartsWith($"{ScriptHarness.SourceName}:2: at 0.1 {command}: {reason}", harness.Runner.Failure);
        Assert.True(Log.Contains(harness.Runner.Failure!));
        Assert.True(harness.Host.IsQuitRequested);
        Assert.Equal(3, harness.Host.ExitCode);
        Assert.Empty(Performed());
    }

    [Fact]
    public void Hold_sends_pointer_down_at_once_and_pointer_up_after_its_seconds()
    {
        using var harness = new ScriptHarness("at 0 hold FireDown 0.5", BuildMenu);

        harness.RunFrames(1);
        Assert.Equal("Fire:PointerDown", Performed());

        // The press came in frame 1 and 0.5 s are 30 frames, so the release is due around frame
        // 31. Frame 27 is still inside the hold, and the six frames after it reach 33, beyond its
        // end.
        harness.RunFrames(26);
        Assert.Equal("Fire:PointerDown", Performed());

        harness.RunFrames(6);
        Assert.Equal("Fire:PointerDown+PointerUp", Performed());
    }

    [Fact]
    public void Slide_sets_the_slider_value_as_a_drag_would()
    {
        using var harness = new ScriptHarness("at 0 slide VolumeChanged 0.25", BuildMenu);

        harness.RunFrames(1);

        // Value has a private setter and changes only through TrySetValue, so this shows that the
        // runner went that way and not through Perform.
        Assert.Equal(0.25f, _controls["Volume"].Value);
        Assert.Equal("Volume:ValueChanged", Performed());
    }

    [Fact]
    public void Dump_ui_lists_the_active_controls_with_their_place_and_bindings()
    {
        // Nothing here creates this uniquely named folder, so the command has to make it before it
        // can write the file.
        var path = Path.Combine(Path.GetTempPath(), "sentinel-ui-" + Guid.NewGuid().ToString("N"), "ui.json");
        using var harness = new ScriptHarness($"at 0 dump-ui {path}", () =>
        {
            // The text and rectangle are set during the scene build because the dump is written in
            // the first frame.
            BuildMenu();
            _controls["Card6"].Text = "Level 6";
            _controls["Card6"].ReferenceRect = new System.Drawing.RectangleF(40, 60, 200, 120);
        });

        try
        {
            harness.RunFrames(1);
            using var dump = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            var controls = dump.RootElement.EnumerateArray().ToDictionary(control => control.GetProperty("name").GetString()!);

            Assert.DoesNotContain("HiddenPlay", controls.Keys);
            Assert.False(controls["GreyPlay"].GetProperty("interactable").GetBoolean());
            // The two flags are reported separately: Shop stays interactable in itself while the
            // dialogue blocks it.
            Assert.Equal((true, true), (controls["Shop"].GetProperty("interactable").GetBoolean(), controls["Shop"].GetProperty("blocked").GetBoolean()));
            Assert.False(controls["Play"].GetProperty("blocked").GetBoolean());
            var card = controls["Card6"];
            Assert.Equal("Level 6", card.GetProperty("text").GetString());
            Assert.Equal([40f, 60f, 200f, 120f], new[] { "x", "y", "w", "h" }.Select(key => card.GetProperty("rect").GetProperty(key).GetSingle()));
            var binding = Assert.Single(card.GetProperty("bindings").EnumerateArray().ToArray());
            // The argument comes out as a JSON number, not as text, since the binding was made
            // with the int 6.
            Assert.Equal(("Click", "LevelCardClicked", 6), (binding.GetProperty("trigger").GetString(), binding.GetProperty("operation").GetString(), binding.GetProperty("argument").GetInt32()));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
