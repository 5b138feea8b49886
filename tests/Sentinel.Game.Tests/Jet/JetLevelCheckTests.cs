/*
 * Runs the desktop program on each jet level's script and judges the run by its exit code and the
 * state file it leaves. The script path and the state path are both built from the level number,
 * so the script must dump to that same name.
 */
using System.Text.Json;
using Sentinel.Game.Tests.Desktop;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Jet;

/// <summary>The jet levels' check scripts, played headless by the desktop program from the level card to Next.</summary>
public sealed class JetLevelCheckTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_check_script_flies_and_fights_the_level_to_a_win_that_pays_and_unlocks_the_next(int level)
    {
        var script = Path.Combine(Repository.Root, "docs", "checks", $"level-{level}.txt");
        var state = $"/tmp/sentinel-checks/level-{level}-state.json";
        // Removes an earlier dump, so old results cannot pass for this run's.
        File.Delete(state);
        // A new, empty data folder means no saved progress, so the 50 coins and the unlocked level
        // come from this win alone.
        var data = Directory.CreateTempSubdirectory("sentinel-jet-check").FullName;

        var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", data, "--script", script);

        // The program's output becomes the failure message.
        Assert.True(exitCode == 0, output);
        using var dump = JsonDocument.Parse(File.ReadAllText(state));
        var constants = dump.RootElement.GetProperty("state").GetProperty("GameConstants");
        var settings = dump.RootElement.GetProperty("settings");
        Assert.True(constants.GetProperty("levelComplete").GetBoolean());
        Assert.False(constants.GetProperty("levelFailed").GetBoolean());
        Assert.Equal(level, settings.GetProperty("LevelsUnlocked").GetInt32());
        Assert.Equal(50, settings.GetProperty("coins").GetInt32());
        Directory.Delete(data, recursive: true);
    }
}
