/*
 * Reads the repository's Markdown documents and check scripts as text, picks out the commands that
 * write a setting and compares their keys with the constants of MyPlayerPrefs. PrefCommand decides
 * what counts as such a command.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Sentinel.Game.State;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Content;

/// <summary>A stored setting a document or check script writes must be one the game reads, spelt as it reads it.</summary>
public sealed partial class DocsPrefLintTests
{
    [Fact]
    public void Every_setting_the_docs_and_check_scripts_write_is_a_key_the_game_reads()
    {
        // Reflection keeps the list in step with the class: a new public string constant is known
        // at once.
        var known = typeof(MyPlayerPrefs).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToHashSet(StringComparer.Ordinal);
        var documents = new[] { Path.Combine(Repository.Root, "README.md") }
            .Concat(Directory.EnumerateFiles(Path.Combine(Repository.Root, "docs"), "*.md"))
            .Concat(Directory.EnumerateFiles(Path.Combine(Repository.Root, "docs", "checks"), "*.txt"));

        var written = documents.SelectMany(file => PrefCommand().Matches(File.ReadAllText(file))
            .Select(match => (File: Path.GetFileName(file), Key: match.Groups[1].Value))).ToList();

        // Assert.All passes on an empty list, so this makes sure that the pattern still finds
        // commands at all.
        Assert.Contains(written, entry => entry.Key == MyPlayerPrefs.coins);
        // Key bindings are accepted by prefix alone; what follows the prefix is not checked.
        Assert.All(written, entry => Assert.True(
            known.Contains(entry.Key) || entry.Key.StartsWith(MyPlayerPrefs.KeyBindingPrefix, StringComparison.Ordinal),
            $"{entry.File} writes \"{entry.Key}\", a key the game never reads"));
    }

    /// <summary>
    /// In "at 3 pref someKey int 1" the group captures someKey. The command must start its line,
    /// and a space must follow the type.
    /// </summary>
    [GeneratedRegex(@"^\s*at\s+\S+\s+pref\s+(\S+)\s+(?:int|float|string)\s", RegexOptions.Multiline)]
    private static partial Regex PrefCommand();
}
