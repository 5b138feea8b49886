/*
 * Checks how script text becomes a list of commands, and how bad text is refused.
 * ScriptParser.Parse takes the text and a source name; it either returns commands sorted by time
 * or throws a ScriptException that carries the source name and line. Load does the same from a
 * path and reports an unreadable file with the same exception type. No host or scene is involved
 * here.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Input;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Each row pairs one bad line with part of the expected reason. The rows cover the line's
    /// overall shape, argument counts, number formats and ranges, and the names of keys, buttons
    /// and sides. Numbers are strict: a decimal comma, an exponent in the time and NaN are all
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("at 1 jump", "unknown command 'jump'")]
    [InlineData("press PlayButtonClicked", "expected 'at SECONDS COMMAND")]
    [InlineData("at 1", "expected 'at SECONDS COMMAND")]
    [InlineData("at 1 hold FireDown", "wrong number of arguments, expected 'hold OPERATION SECONDS'")]
    [InlineData("at 1 press LevelCardClicked 6 7", "wrong number of arguments")]
    [InlineData("at 1 quit now", "wrong number of arguments, expected 'quit'")]
    [InlineData("at 1 slide VolumeChanged loud", "bad number 'loud'")]
    [InlineData("at 1 drag 0 0 10 10 -1", "seconds -1 are negative")]
    [InlineData("at 1 click-at 10 NaN", "bad number 'NaN'")]
    [InlineData("at 1 key Jump tap", "unknown key 'Jump'")]
    [InlineData("at 1 key Space hold", "a key goes down, up or tap, not 'hold'")]
    [InlineData("at 1 pad Jump tap", "unknown pad button 'Jump'")]
    [InlineData("at 1 pad A hold", "a pad button goes down, up or tap, not 'hold'")]
    [InlineData("at 1 pad A", "wrong number of arguments, expected 'pad BUTTON down|up|tap'")]
    [InlineData("at 1 stick middle 0 0", "a stick or trigger is left or right, not 'middle'")]
    [InlineData("at 1 stick left 0", "wrong number of arguments, expected 'stick left|right X Y'")]
    [InlineData("at 1 stick left 0 1.5", "1.5 is outside -1 to 1")]
    [InlineData("at 1 trigger right -0.2", "-0.2 is outside 0 to 1")]
    [InlineData("at -0.5 quit", "time -0.5 is negative")]
    [InlineData("at 1,5 quit", "bad time '1,5'")]
    [InlineData("at 1e3 quit", "bad time '1e3'")]
    [InlineData("at 1 pref Coins long 5", "a pref is int, float or string, not 'long'")]
    [InlineData("at 1 pref Coins int 1.5", "bad int '1.5'")]
    [InlineData("at 1 pref Volume float 0.5 0.6", "wrong number of arguments")]
    [InlineData("at 1 pref Name string", "wrong number of arguments")]
    public void A_malformed_line_fails_the_load_naming_the_file_and_its_line(string line, string reason)
    {
        // Puts the bad line fourth, after a comment, a blank line and a line ending in a carriage
        // return and line feed. The expected 4 holds only if skipped lines are counted and that
        // ending counts once.
        var text = "# menu check\n\nat 0 key Space tap\r\n" + line + "\nat 9 quit";

        var error = Assert.Throws<ScriptException>(() => ScriptParser.Parse(text, "menu.script"));

        Assert.StartsWith("menu.script:4: ", error.Message);
        // A row may give just the telling part of the reason, so this looks for it anywhere in the
        // message.
        Assert.Contains(reason, error.Message);
        Assert.Equal(4, error.Line);
    }

    [Fact]
    public void A_valid_script_parses_into_time_order_keeping_the_written_order_for_equal_times()
    {
        // The lines are out of time order on purpose, with two at 0.5 and two at 2. The indented
        // line with repeated spaces must parse like any other.
        var script = ScriptParser.Parse(
            """
            # comments and blank lines are skipped

            at 2 press LevelCardClicked 6
              at 0.5   key esc down
            at 2 pref PlayerName string Robo  the  Great
            at 0.5 drag 100 200 300 400 1.5
            at 10 quit
            at 1 pref Volume float 0.25
            """,
            "flow.script");

        // At 0.5 the key was written before the drag, and at 2 the press before the string pref,
        // so a sort that is not stable would swap them.
        Assert.Equal(
            [ScriptCommandKind.KeyDown, ScriptCommandKind.Drag, ScriptCommandKind.Pref, ScriptCommandKind.Press, ScriptCommandKind.Pref, ScriptCommandKind.Quit],
            script.Commands.Select(command => command.Kind));
        Assert.Equal([0.5, 0.5, 1, 2, 2, 10], script.Commands.Select(command => command.Time));
        // The script's "esc" is accepted as a short name for Escape.
        Assert.Equal(Key.Escape, script.Commands[0].Key);
        // Start point, end point and duration share one list, in the order they were written.
        Assert.Equal([100f, 200f, 300f, 400f, 1.5f], script.Commands[1].Numbers);
        Assert.Equal(SettingValue.FromFloat(0.25f), script.Commands[2].Setting);
        // The line is 3 although the command is fourth after sorting, so an error at run time
        // still points to the place in the file. The argument stays text at this stage.
        Assert.Equal(("LevelCardClicked", "6", 3), (script.Commands[3].Name, script.Commands[3].Argument, script.Commands[3].Line));
        // A string pref takes the rest of the line as it stands, so its double spaces survive,
        // unlike those between ordinary arguments.
        Assert.Equal(SettingValue.FromString("Robo  the  Great"), script.Commands[4].Setting);
    }

    [Fact]
    public void Gamepad_lines_name_the_button_or_the_stick_and_trigger_side_in_any_case()
    {
        var script = ScriptParser.Parse("at 0 pad b down\nat 0 pad DPadUp tap\nat 0 stick Right 0.5 -1\nat 0 trigger LEFT 1", "pad.script");

        // Compares the button and axis for every command. Those that do not use a field leave it
        // at South or LeftX, which is why these turn up in unrelated rows.
        Assert.Equal(
            [
                (ScriptCommandKind.PadDown, GamepadButton.East, GamepadAxis.LeftX),
                (ScriptCommandKind.PadTap, GamepadButton.DPadUp, GamepadAxis.LeftX),
                (ScriptCommandKind.Stick, GamepadButton.South, GamepadAxis.RightX),
                (ScriptCommandKind.Trigger, GamepadButton.South, GamepadAxis.LeftTrigger),
            ],
            script.Commands.Select(command => (command.Kind, command.PadButton, command.PadAxis)));
        Assert.Equal([0.5f, -1f], script.Commands[2].Numbers);
        Assert.Equal([1f], script.Commands[3].Numbers);
    }

    [Fact]
    public void Loading_a_missing_file_fails_with_a_script_error_naming_it()
    {
        // The new GUID makes a folder name that does not exist, so reading must fail.
        var path = Path.Combine(Path.GetTempPath(), "sentinel-no-such-" + Guid.NewGuid().ToString("N"), "run.script");

        var error = Assert.Throws<ScriptException>(() => ScriptParser.Load(path));

        // The path is followed directly by the reason, with no line number, because no line was
        // read.
        Assert.StartsWith(path + ": cannot read the script", error.Message);
    }
}
