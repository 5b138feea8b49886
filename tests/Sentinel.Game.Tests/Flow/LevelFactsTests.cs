/*
 * Guards the rule that facts about a level live in one place. The first test plays a level and
 * checks that the HUD timer and the hub's healing on a kill both follow LevelFacts. The other two
 * read the repository's source as text and list each line that tests a level number or names a
 * level's type where it should not.
 */
using System.Text.RegularExpressions;
using Sentinel.Game.Flow;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Flow;

public sealed partial class LevelFactsTests : IDisposable
{
    private readonly GameplayHost _play = new();

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(17, true)]
    public void The_HUD_timer_and_the_hub_kill_rule_agree_on_which_levels_are_contracts(int level, bool contract)
    {
        _play.Start(level);
        _play.Game.StepGameSeconds(1.1);
        _play.Hub.ShowControls(null);
        var timer = _play.Hud.timerFiller!;
        var before = timer.FillAmount;
        _play.Health.ApplyDamage(30f);
        var hurt = _play.Health.healthLeft;
        // With a target of two, the single kill below is not the last one, so neither a win nor a
        // new wave disturbs the readings.
        _play.Hub.SetEnemiesToKill(2);

        _play.Game.StepGameSeconds(1);
        _play.Hub.EnemyKilled();
        _play.Game.Step();

        Assert.Equal(contract, LevelFacts.For(level).IsContract);
        // In a contract the timer stands still and a kill heals; in other levels the timer moves
        // and the kill gives nothing back. The exact float comparison works because a stopped
        // timer leaves the value untouched.
        Assert.Equal(contract, timer.FillAmount == before);
        Assert.Equal(contract, _play.Health.healthLeft > hurt);
    }

    [Fact]
    public void No_game_code_outside_the_level_facts_tests_a_level_number()
    {
        var game = Path.Combine(Repository.Root, "src", "Sentinel.Game");
        // Skips build output under obj and LevelFacts.cs itself, the one place where such tests
        // belong.
        var offenders = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && Path.GetFileName(file) != "LevelFacts.cs")
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(entry => LevelNumberTest().IsMatch(entry.line))
            .Select(entry => $"{Path.GetRelativePath(game, entry.file)}:{entry.index + 1}: {entry.line.Trim()}")
            .ToList();
        // Passes the joined list as the message, so a failure shows each offending file, line
        // number and text.
        Assert.True(offenders.Count == 0, string.Join(Environment.NewLine, offenders));
    }

    [Fact]
    public void No_content_outside_a_levels_own_files_and_the_registry_names_a_level()
    {
        var content = Path.Combine(Repository.Root, "src");
        var offenders = Directory.EnumerateFiles(content, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(file => !LevelsOwnFile().IsMatch(Path.GetRelativePath(content, file).Replace(Path.DirectorySeparatorChar, '/')))
            .SelectMany(file => File.ReadLines(file).Select((line, index) => (file, line, index)))
            .Where(entry => LevelType().IsMatch(entry.line))
            .Select(entry => $"{Path.GetRelativePath(content, entry.file)}:{entry.index + 1}: {entry.line.Trim()}")
            .ToList();
        Assert.True(offenders.Count == 0, string.Join(Environment.NewLine, offenders));
    }

    // A level's own file or folder, or the registry that lists them.
    [GeneratedRegex(@"^Sentinel\.Content/Levels/(Level\d\d\w*\.cs|Level\d\d/.+|LevelRegistry\.cs)$")]
    private static partial Regex LevelsOwnFile();

    /// <summary>
    /// Needs two digits followed by a capital, so Level04Rescue matches while a bare Level04 does
    /// not.
    /// </summary>
    [GeneratedRegex(@"\bLevel\d\d[A-Z]\w*")]
    private static partial Regex LevelType();

    // A level number compared, matched or switched on: `currentLevel is 2 or 3`, `level == 6`, `currentLevel switch`.
    [GeneratedRegex(@"\b(currentLevel|level|levelNo|levelNumber)\s*(is\s+\d|==\s*\d|!=\s*\d|[<>]=?\s*\d|switch\b)")]
    private static partial Regex LevelNumberTest();

    public void Dispose() => _play.Dispose();
}
