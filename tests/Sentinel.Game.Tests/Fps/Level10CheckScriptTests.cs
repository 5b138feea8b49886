using System.Text.Json;
using Sentinel.Game.Tests.Desktop;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Fps;

/// <summary>The level-10 check script played headless by the real program: its commands run and play ends in first person.</summary>
public sealed class Level10CheckScriptTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sentinel-level10-").FullName;

    [Fact]
    public void Headless_the_level_ten_check_plays_from_its_card_through_the_switch_into_the_first_person_fight()
    {
        // Screenshots need a window: the headless run keeps every other command and dumps the state before it quits.
        var lines = File.ReadAllLines(Path.Combine(Repository.Root, "docs", "checks", "level-10.txt"))
            .Where(line => !line.Contains(" screenshot ", StringComparison.Ordinal) && !line.Contains(" quit", StringComparison.Ordinal))
            .Append("at 64 dump-state " + Path.Combine(_folder, "state.json"))
            .Append("at 64.5 quit");
        var script = Path.Combine(_folder, "level-10.txt");
        File.WriteAllLines(script, lines);

        var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", _folder, "--script", script);

        Assert.True(exitCode == 0, output);
        using var state = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "state.json")));
        var constants = state.RootElement.GetProperty("state").GetProperty("GameConstants");
        Assert.True(constants.GetProperty("isFps").GetBoolean());
        Assert.Equal(10, constants.GetProperty("currentLevel").GetInt32());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
