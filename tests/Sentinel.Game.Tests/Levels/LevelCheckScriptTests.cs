using System.Globalization;
using System.Text.RegularExpressions;
using Sentinel.Engine.Storage;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Desktop;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Levels;

/// <summary>
/// Every level's check script (docs/checks/level-N.txt, found by its file name) played headless by
/// the desktop program, as a player would from the level's card: it must run to its end and win
/// the level, which the coins of the level's reward in the stored settings show.
/// </summary>
public sealed partial class LevelCheckScriptTests
{
    private static readonly string Folder = Path.Combine(Repository.Root, "docs", "checks");

    public static TheoryData<string> Scripts()
    {
        var scripts = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(Folder, "level-*.txt").Order(StringComparer.Ordinal))
        {
            if (LevelScriptName().IsMatch(Path.GetFileName(path)))
            {
                scripts.Add(Path.GetFileName(path));
            }
        }
        return scripts;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_level_check_script_plays_its_level_from_the_card_to_a_won_end_headless(string script)
    {
        var work = Directory.CreateTempSubdirectory("sentinel-check-").FullName;
        try
        {
            var lines = File.ReadAllLines(Path.Combine(Folder, script));
            // Screenshots need a window; they only record what the run shows, so headless they are left out.
            var headless = Path.Combine(work, script);
            File.WriteAllLines(headless, lines.Where(line => !ScreenshotLine().IsMatch(line)));
            var data = Path.Combine(work, "data");

            var (exitCode, output) = DesktopProgram.Run("--headless", "--data-dir", data, "--script", headless);

            Assert.True(exitCode == 0, $"{script} ended with exit code {exitCode}:\n{output}");
            var settings = new FileSettingsStore(Path.Combine(data, DataFolder.SettingsFileName));
            var won = settings.TryGet(MyPlayerPrefs.coins, out var stored) && stored.TryGetInt(out var coins) ? coins : 0;
            Assert.True(won == StartingCoins(lines) + Progress.RewardCoins, $"{script} ended with {won} coins stored: the level was not won\n{output}");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The coins the script gives the player before it plays, if it sets any.</summary>
    private static int StartingCoins(string[] lines)
    {
        var coins = lines.Select(line => CoinsLine().Match(line)).LastOrDefault(match => match.Success);
        return coins is null ? 0 : int.Parse(coins.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"^level-\d+\.txt$")]
    private static partial Regex LevelScriptName();

    [GeneratedRegex(@"^\s*at\s+\S+\s+screenshot\s")]
    private static partial Regex ScreenshotLine();

    [GeneratedRegex(@"^\s*at\s+\S+\s+pref\s+coins\s+int\s+(-?\d+)\s*$")]
    private static partial Regex CoinsLine();
}
