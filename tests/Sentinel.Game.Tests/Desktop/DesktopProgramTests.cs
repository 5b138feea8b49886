/*
 * Runs the whole desktop program on a temporary data folder and judges it by exit code, printed
 * output, log, settings.json and screenshots. Tests marked WindowFact need a display; the others
 * pass --headless. StoreWindowSize prepares the settings before a start, while PngSize and
 * StoredInt read back what the run left behind. The tests expect exit code 0 for a completed run
 * and 2 for a refused script or option.
 */
namespace Sentinel.Game.Tests.Desktop;

public sealed class DesktopProgramTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sentinel-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void In_a_window_a_screenshot_of_the_start_scene_is_saved_and_the_program_exits_cleanly()
    {
        // The shots folder does not exist yet, so the program has to create it.
        var shot = Path.Combine(_folder, "shots", "start.png");

        var (exitCode, output) = DesktopProgram.Run("--data-dir", _folder, "--screenshot", shot, "--at", "0.5");

        Assert.True(exitCode == 0, output);
        var bytes = File.ReadAllBytes(shot);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        Assert.True(bytes.Length > 10_000, "a drawn frame compresses to more than a blank one");
        var log = File.ReadAllText(Path.Combine(_folder, "sentinel.log"));
        Assert.Contains("Screenshot saved", log);
        // Read once a frame instead, a click shorter than a frame would be lost.
        Assert.Contains("Mouse buttons are read event by event", log);
    }

    [WindowFact]
    public void In_a_window_the_stored_size_applies_at_start_and_when_it_changes_and_F11_stores_full_screen()
    {
        StoreWindowSize(960, 540);
        var script = Path.Combine(_folder, "display.script");
        // The first picture is taken before the size changes at second 1, and each later one half
        // a second after its change, which gives the window time to follow.
        File.WriteAllText(script, $"""
            at 0.5 screenshot {Shot("stored")}
            at 1 pref windowWidth int 1024
            at 1 pref windowHeight int 576
            at 1.5 screenshot {Shot("changed")}
            at 2 key F11 tap
            at 2.5 screenshot {Shot("full")}
            at 3 quit
            """);

        var (exitCode, output) = DesktopProgram.Run("--data-dir", _folder, "--script", script);

        Assert.True(exitCode == 0, output);
        Assert.Equal((960, 540), PngSize(Shot("stored")));
        Assert.Equal((1024, 576), PngSize(Shot("changed")));
        // The full-screen size depends on the display, so it is only required to differ from the
        // windowed one. The test therefore needs a display that is not 1024 by 576.
        Assert.NotEqual((1024, 576), PngSize(Shot("full")));
        Assert.Equal(1, StoredInt("fullScreen"));
    }

    [WindowFact]
    public void In_a_window_windowed_on_the_command_line_beats_a_stored_full_screen_and_leaves_it_stored()
    {
        StoreWindowSize(960, 540, fullScreen: 1);

        var (exitCode, output) = DesktopProgram.Run("--data-dir", _folder, "--windowed", "--screenshot", Shot("windowed"), "--at", "0.5");

        Assert.True(exitCode == 0, output);
        Assert.Equal((960, 540), PngSize(Shot("windowed")));
        // The command line decides for this run only and must not overwrite the stored choice.
        Assert.Equal(1, StoredInt("fullScreen"));
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames. The quit ends the run there; without one, the run
    /// takes one more frame after its last command, hence 31.
    /// </summary>
    [Theory]
    [InlineData("at 0.2 pref coins int 75\nat 0.5 quit\n", 30)]
    [InlineData("at 0.2 pref coins int 75\nat 0.5 key Space tap\n", 31)]
    public void Headless_a_script_ends_the_run_at_its_quit_or_after_its_last_command_and_its_settings_are_kept(string text, int frames)
    {
        var script = Path.Combine(_folder, "run.script");
        File.WriteAllText(script, text);

        var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", _folder, "--script", script);

        Assert.True(exitCode == 0, output);
        Assert.Equal(75, StoredInt("coins"));
        Assert.Contains($"Sentinel stopped after {frames} frames with exit code 0", File.ReadAllText(Path.Combine(_folder, "sentinel.log")));
    }

    [Theory]
    [InlineData("at 1 jump high", "run.script:1: ")]
    [InlineData("at 0 key W tap\nat x quit", "run.script:2: ")]
    public void Headless_a_malformed_script_exits_2_naming_its_line(string text, string expected)
    {
        var script = Path.Combine(_folder, "run.script");
        File.WriteAllText(script, text);

        var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", _folder, "--script", script);

        Assert.Equal(2, exitCode);
        Assert.Contains(expected, output);
    }

    /// <summary>
    /// The values just below and just above the accepted range of 1 to 20.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("21")]
    public void A_level_outside_the_game_is_refused_with_the_range_it_has(string level)
    {
        var (exitCode, output) = DesktopProgram.Run("--headless", "--frames", "1", "--data-dir", _folder, "--level", level);

        Assert.Equal(2, exitCode);
        Assert.Contains($"--level needs a whole number from 1 to 20, not '{level}'.\nRun with --help for the options.", output);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    /// <summary>
    /// Replaces the whole settings file, so call it before the program starts. Doubled braces stand
    /// for literal ones, which gives entries such as "windowWidth":{"type":"int","value":960}.
    /// </summary>
    private void StoreWindowSize(int width, int height, int fullScreen = 0) =>
        File.WriteAllText(Path.Combine(_folder, "settings.json"),
            $"{{\"windowWidth\":{{\"type\":\"int\",\"value\":{width}}},\"windowHeight\":{{\"type\":\"int\",\"value\":{height}}}," +
            $"\"fullScreen\":{{\"type\":\"int\",\"value\":{fullScreen}}}}}");

    private int StoredInt(string key)
    {
        using var settings = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "settings.json")));
        // GetProperty throws when the key is absent, so a setting that was never stored fails the
        // test.
        return settings.RootElement.GetProperty(key).GetProperty("value").GetInt32();
    }

    /// <summary>Width and height from a PNG file's header.</summary>
    private static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the length and type of its first chunk, 4
        // bytes each. Width therefore sits at byte 16 and height at byte 20, both big-endian.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
