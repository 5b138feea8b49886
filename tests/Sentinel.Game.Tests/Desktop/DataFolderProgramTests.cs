/*
 * Starts the real program as a separate process on a temporary data folder, then signals it, runs
 * a second copy beside it or kills it, and reads the folder to see what was kept. WaitFor polls
 * the disk until the program has got far enough for the test to act. The background copies get
 * very large frame counts, so that the test decides when they end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Sentinel.Engine.Storage;

namespace Sentinel.Game.Tests.Desktop;

/// <summary>The desktop program and its data folder when it is stopped from outside or started twice.</summary>
public sealed class DataFolderProgramTests : IDisposable
{
    /// <summary>
    /// Limits each wait for a file or for an exit, so a stuck program fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);
    private readonly string _folder = Directory.CreateTempSubdirectory("sentinel-data-").FullName;

    private string SettingsPath => Path.Combine(_folder, DataFolder.SettingsFileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_terminate_or_interrupt_signal_quits_like_the_window_and_stores_the_reward_clock(string signal)
    {
        using var game = StartMainMenu();
        // The settings file shows that the program is up and using its folder. A signal sent
        // sooner might arrive before it is ready to handle one.
        await WaitFor(() => File.Exists(SettingsPath));

        Signal(game, signal);
        await game.WaitForExitAsync().WaitAsync(_patience);

        // A process ended by the signal itself would report a non-zero code, so 0 means that it
        // quit in its own way.
        Assert.Equal(0, game.ExitCode);
        var stored = new FileSettingsStore(SettingsPath);
        Assert.True(stored.TryGet("sysString", out _), "the moment of quitting is stored");
        Assert.True(stored.TryGet("differnce", out _), "the time toward the reward is stored");
    }

    [Fact]
    public async Task A_second_copy_on_the_same_folder_saves_nothing_and_says_so()
    {
        using var first = StartMainMenu();
        await WaitFor(() => File.Exists(SettingsPath));
        var script = Path.Combine(_folder, "second.script");
        File.WriteAllText(script, "at 0.1 pref coins int 75\nat 0.5 quit\n");

        // Run returns only when the second copy has exited, so the first holds the folder
        // throughout. The first is then stopped before the assertions, so a failing one does not
        // leave it running.
        var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", _folder, "--script", script);
        Signal(first, "TERM");
        await first.WaitForExitAsync().WaitAsync(_patience);

        Assert.Equal(0, exitCode);
        Assert.Contains("Sentinel is already open on this data folder: progress in this window is not saved.", output);
        Assert.False(new FileSettingsStore(SettingsPath).TryGet("coins", out _), "the second copy wrote the first one's progress");
        Assert.False(File.Exists(Path.Combine(_folder, "sentinel.log.1")), "the second copy started a log of its own over the first one's");
    }

    [Fact]
    public async Task Killed_while_saving_every_frame_it_leaves_a_settings_file_and_backup_that_load_whole()
    {
        // One coin more every frame, so the game is saving whenever it is killed.
        var script = Path.Combine(_folder, "coins.script");
        // Frame 90 becomes "at 1.5 pref coins int 90". The invariant culture keeps the decimal
        // point a dot on any machine.
        File.WriteAllLines(script, Enumerable.Range(1, 20_000).Select(frame =>
            string.Create(CultureInfo.InvariantCulture, $"at {frame / 60.0:0.####} pref coins int {frame}")));
        for (var run = 0; run < 3; run++)
        {
            // Removes the settings file, its backup and any temporary file of the previous run,
            // which would otherwise satisfy the wait below at once. The script does not match the
            // pattern and stays.
            foreach (var file in Directory.GetFiles(_folder, DataFolder.SettingsFileName + "*"))
            {
                File.Delete(file);
            }
            using var game = DesktopProgram.Start("--headless", "--frames", "100000", "--data-dir", _folder, "--script", script);
            // Waiting for the backup as well means that the kill comes when there are already two
            // files to damage.
            await WaitFor(() => new FileSettingsStore(SettingsPath).Entries.Count > 0 && File.Exists(SettingsPath + ".bak"));
            // Delays of 0, 100 and 200 ms let the three kills land at different moments.
            await Task.Delay(100 * run);
            game.Kill();
            await game.WaitForExitAsync().WaitAsync(_patience);

            // Whatever moment the kill hit, each file there is whole, and together they hold the coins.
            foreach (var file in Directory.GetFiles(_folder, DataFolder.SettingsFileName + "*"))
            {
                // A .tmp file may be cut short, since it is still being written. For the others an
                // unreadable file gives null, and null > 0 is false, so it fails.
                Assert.True(file.EndsWith(".tmp", StringComparison.Ordinal) || CoinsIn(file) > 0, $"{file} is not a whole settings file");
            }
            Assert.True(new FileSettingsStore(SettingsPath).TryGet("coins", out _));
        }
    }

    /// <summary>
    /// The caller must stop this process, since disposing a Process object does not end the
    /// program.
    /// </summary>
    private Process StartMainMenu() =>
        DesktopProgram.Start("--headless", "--frames", "100000000", "--scene", "GamePlay", "--data-dir", _folder);

    private static void Signal(Process process, string signal)
    {
        // Process.Kill would end the program without letting it react, so the kill command sends
        // the named signal. This waits for that command only; callers await the game's own exit.
        using var kill = Process.Start("kill", [$"-{signal}", process.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    // Read as plain JSON: the store itself would quietly fall back to the backup.
    private static int? CoinsIn(string path)
    {
        // Returns null for broken JSON, a missing key or a file that cannot be read; other
        // exceptions fail the test.
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            return document.RootElement.GetProperty("coins").GetProperty("value").GetInt32();
        }
        catch (Exception fault) when (fault is JsonException or KeyNotFoundException or IOException)
        {
            return null;
        }
    }

    private static async Task WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < _patience, "the program never got there");
            await Task.Delay(50);
        }
    }
}
