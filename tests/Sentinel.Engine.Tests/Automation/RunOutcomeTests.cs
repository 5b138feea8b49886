/*
 * Checks when a scripted run ends and with which exit code. ScriptHarness passes
 * quitAfterLastCommand on to the runner, and RunUntilQuit steps frames until the host is asked to
 * quit or the limit is reached. The returned count therefore tells the exact frame of the quit, or
 * equals the limit if there was none. The last test covers how control characters appear in error
 * messages.
 */
using Sentinel.Engine.Automation;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Tests.Automation;

public sealed class RunOutcomeTests
{
    private const string TapThenDrag = "at 0 key Space tap\nat 0.5 drag 0 0 10 10 0.5\n";

    [Fact]
    public void A_script_without_quit_ends_the_run_once_its_last_gesture_is_over()
    {
        using var harness = new ScriptHarness(TapThenDrag, static () => { }, quitAfterLastCommand: true);

        // The drag starts in frame 30 (0.5 s) and lets go in frame 60 (1 s).
        Assert.Equal(60, harness.RunUntilQuit(limit: 600));
        Assert.Equal(0, harness.Host.ExitCode);
        Assert.True(Log.Contains($"Script {ScriptHarness.SourceName} is done: its last command has run"));
    }

    /// <summary>
    /// A script without commands is over in the first frame; one whose only command is due at 2 s
    /// ends in frame 2 x 60 = 120.
    /// </summary>
    [Theory]
    [InlineData("# nothing but a comment\n", 1)]
    [InlineData("at 2 pref Volume float 0.5\n", 120)]
    public void A_script_ends_the_run_in_the_frame_its_last_command_runs(string script, int frames)
    {
        using var harness = new ScriptHarness(script, static () => { }, quitAfterLastCommand: true);

        Assert.Equal(frames, harness.RunUntilQuit(limit: 600));
    }

    [Fact]
    public void Without_the_option_a_finished_script_leaves_the_run_going()
    {
        using var harness = new ScriptHarness(TapThenDrag, static () => { });

        // Getting the limit back means no quit was requested, though the drag was over by frame
        // 60.
        Assert.Equal(600, harness.RunUntilQuit(limit: 600));
    }

    [Fact]
    public void A_failed_command_keeps_its_exit_code_when_it_was_the_last()
    {
        using var harness = new ScriptHarness("at 0 click Nowhere\n", static () => { }, quitAfterLastCommand: true);

        // The failure comes in frame 1. Its code must survive even though a script that has run
        // out would otherwise end the run with 0.
        harness.RunUntilQuit(limit: 10);

        Assert.Equal(ScriptRunner.FailureExitCode, harness.Host.ExitCode);
    }

    [Fact]
    public void Control_characters_of_a_script_are_reported_escaped()
    {
        // The escape character sits in both the file name and the command, so both parts of the
        // message have to be escaped.
        var load = Assert.Throws<ScriptException>(() => ScriptParser.Parse("at 1 jump\u001b[2J\u0007", "bad\u001b.script"));
        using var harness = new ScriptHarness("at 0 click Back\u009bButton\n", static () => { });
        harness.RunFrames(1);

        Assert.Equal("bad\\x1B.script:1: unknown command 'jump\\x1B[2J\\x07'", load.Message);
        Assert.Equal($"{ScriptHarness.SourceName}:1: at 0 click Back\\x9BButton: no active, interactable control on an object named Back\\x9BButton",
            harness.Runner.Failure);
    }
}
