/*
 * Checks that settings survive a trip through the file, damage to it, interrupted saves and
 * failing disks. The store loads in its constructor, collects changes through Set and writes them
 * on Save, so most tests save with one store and read back with a new one on the same path. A good
 * save turns the previous settings file into the backup, and a later load draws on that backup
 * when the main file is missing or bad. Warnings are read from the shared log history, which is
 * cleared before each test.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Storage;

public sealed class FileSettingsStoreTests : IDisposable
{
    private const string GoodFile = """{ "coins": { "type": "int", "value": 5 } }""";
    private readonly TempSettingsFolder _folder = new();

    /// <summary>
    /// The log history is static and outlives a test, so entries left from an earlier one would
    /// break the checks that expect no warnings or exactly one.
    /// </summary>
    public FileSettingsStoreTests() => Log.ClearHistory();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_round_trips_exactly_through_the_file()
    {
        // These values sit where a text format tends to lose something: the ends of the int range,
        // floats that need every digit, numbers JSON has no literal for, and text with escapes or
        // characters outside ASCII.
        var written = new Dictionary<string, SettingValue>
        {
            ["int.max"] = SettingValue.FromInt(int.MaxValue),
            ["int.min"] = SettingValue.FromInt(int.MinValue),
            ["float.tenth"] = SettingValue.FromFloat(0.1f),
            ["float.third"] = SettingValue.FromFloat(1f / 3f),
            ["float.negative-zero"] = SettingValue.FromFloat(-0f),
            ["float.smallest"] = SettingValue.FromFloat(float.Epsilon),
            ["float.largest"] = SettingValue.FromFloat(float.MaxValue),
            ["float.nan"] = SettingValue.FromFloat(float.NaN),
            ["float.minus-infinity"] = SettingValue.FromFloat(float.NegativeInfinity),
            ["string.empty"] = SettingValue.FromString(""),
            ["string.escapes"] = SettingValue.FromString("quote \" backslash \\ newline \n tab \t"),
            ["ключ 🤖"] = SettingValue.FromString("Grüße, 機械"),
        };
        var store = new FileSettingsStore(_folder.SettingsPath);
        foreach (var (key, value) in written)
        {
            store.Set(key, value);
        }
        store.Save();

        var reloaded = new FileSettingsStore(_folder.SettingsPath);

        Assert.False(store.IsDirty);
        Assert.False(reloaded.IsDirty);
        // Entries come back in ordinal key order, not in the order they were set, so the expected
        // pairs are sorted the same way before the comparison.
        Assert.Equal(written.OrderBy(entry => entry.Key, StringComparer.Ordinal), reloaded.Entries);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void Missing_folder_starts_empty_without_a_warning_and_is_created_on_save()
    {
        // Two folder levels are missing here, so Save has to create the whole chain and not just
        // the last folder.
        var path = Path.Combine(_folder.Root, "data", "sentinel", DataFolder.SettingsFileName);

        var store = new FileSettingsStore(path);
        Assert.Empty(store.Entries);
        Assert.Empty(Warnings());

        store.Set("coins", SettingValue.FromInt(12));
        store.Save();

        Assert.True(new FileSettingsStore(path).TryGet("coins", out var coins));
        Assert.Equal(SettingValue.FromInt(12), coins);
    }

    [Fact]
    public void A_hand_written_file_in_the_documented_shape_loads()
    {
        // Infinity is written as a string because JSON has no number for it. The keys are
        // deliberately out of order, as volume comes before gain here but last in Entries.
        File.WriteAllText(_folder.SettingsPath, """
            {
              "coins": { "type": "int", "value": 250 },
              "volume": { "type": "float", "value": 0.75 },
              "gain": { "type": "float", "value": "Infinity" },
              "robot": { "type": "string", "value": "Titan" }
            }
            """);

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Equal(
            [
                new("coins", SettingValue.FromInt(250)),
                new("gain", SettingValue.FromFloat(float.PositiveInfinity)),
                new("robot", SettingValue.FromString("Titan")),
                new KeyValuePair<string, SettingValue>("volume", SettingValue.FromFloat(0.75f)),
            ],
            store.Entries);
        Assert.Empty(Warnings());
    }

    /// <summary>
    /// The last two cases are valid JSON, but their root is not an object, which counts as corrupt
    /// just like empty or cut-off text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "coins": { "type": "int", "val""")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"coins\"")]
    public void Corrupt_file_falls_back_to_the_backup_with_a_warning(string corrupt)
    {
        // Leaves 2 in the main file and 1 in the backup, so the 1 read below can only have come
        // from the backup.
        SaveTwice(first: 1, second: 2);
        File.WriteAllText(_folder.SettingsPath, corrupt);

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Equal(1, CoinsIn(store));
        // Restoring is not a change of its own: the store stays clean, and a Save without a
        // further Set would write nothing.
        Assert.False(store.IsDirty);
        Assert.Contains(Warnings(), text =>
            text.StartsWith($"Settings file {_folder.SettingsPath} is corrupt or unreadable", StringComparison.Ordinal));
        Assert.Contains($"Settings restored from the backup {_folder.BackupPath}.", Warnings());
    }

    [Theory]
    [InlineData("""9""", "is not a {\"type\", \"value\"} object")]
    [InlineData("""{ "value": 9 }""", "is not a {\"type\", \"value\"} object")]
    [InlineData("""{ "type": "int" }""", "is not a {\"type\", \"value\"} object")]
    [InlineData("""{ "type": "bool", "value": true }""", "has an unknown type 'bool'")]
    [InlineData("""{ "type": "int", "value": "9" }""", "holds a value that is not a valid int")]
    [InlineData("""{ "type": "int", "value": 9.5 }""", "holds a value that is not a valid int")]
    [InlineData("""{ "type": "int", "value": 2147483648 }""", "holds a value that is not a valid int")]
    [InlineData("""{ "type": "float", "value": 1e39 }""", "holds a value that is not a valid float")]
    [InlineData("""{ "type": "float", "value": "0.5" }""", "holds a value that is not a valid float")]
    [InlineData("""{ "type": "string", "value": null }""", "holds a value that is not a valid string")]
    [InlineData("""{ "type": "string", "value": "\ud800" }""", "holds text that is not valid Unicode")]
    public void One_bad_entry_is_dropped_alone_and_taken_from_the_backup(string badCoins, string reason)
    {
        SaveTwice(first: 1, second: 2);
        // The doubled dollar sign makes single braces plain text and double braces the inserted
        // value, so the JSON needs no escaping.
        var damaged = $$"""{ "coins": {{badCoins}}, "LevelsUnlocked": { "type": "int", "value": 7 } }""";
        File.WriteAllText(_folder.SettingsPath, damaged);

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Equal(1, CoinsIn(store));
        // The backup has no such key, so finding 7 shows that the sound entry was kept from the
        // damaged file itself.
        Assert.True(store.TryGet("LevelsUnlocked", out var unlocked));
        Assert.Equal(SettingValue.FromInt(7), unlocked);
        Assert.Contains(
            $"Settings file {_folder.SettingsPath}: entry 'coins' {reason}; it is dropped and the other entries are kept.",
            Warnings());
        Assert.Contains($"Setting 'coins' restored from the backup {_folder.BackupPath}.", Warnings());

        // The next save keeps the damaged file aside and leaves the good backup alone.
        store.Set("coins", SettingValue.FromInt(3));
        store.Save();
        Assert.Equal(damaged, File.ReadAllText(_folder.SettingsPath + ".damaged"));
        // Had this save moved the damaged file into the backup's place as usual, the value 1 would
        // be lost.
        Assert.Equal(1, CoinsIn(new FileSettingsStore(_folder.BackupPath)));
        Assert.Equal(3, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
    }

    [Fact]
    public void A_bad_entry_without_a_backup_loses_only_itself()
    {
        File.WriteAllText(_folder.SettingsPath, """
            { "coins": { "type": "int", "value": 99999999999 }, "robot1": { "type": "int", "value": 1 } }
            """);

        var store = new FileSettingsStore(_folder.SettingsPath);

        // With no backup to ask, the entry is absent, not zero: null from CoinsIn means that no
        // int was found.
        Assert.Null(CoinsIn(store));
        Assert.Equal(["robot1"], store.Entries.Select(entry => entry.Key));
    }

    [Fact]
    public void Missing_file_is_restored_from_the_backup()
    {
        SaveTwice(first: 1, second: 2);
        File.Delete(_folder.SettingsPath);

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Equal(1, CoinsIn(store));
        Assert.Contains($"Settings file {_folder.SettingsPath} is missing; trying the backup.", Warnings());
        Assert.Contains($"Settings restored from the backup {_folder.BackupPath}.", Warnings());
    }

    [Fact]
    public void Unreadable_file_falls_back_to_the_backup_with_a_warning()
    {
        // A folder at the file's path exists but cannot be read as a file, which takes a different
        // route from a missing file.
        Directory.CreateDirectory(_folder.SettingsPath);
        File.WriteAllText(_folder.BackupPath, GoodFile);

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Equal(5, CoinsIn(store));
        Assert.Contains(Warnings(), text => text.StartsWith($"Settings file {_folder.SettingsPath}", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    public void Corrupt_file_without_a_good_backup_falls_back_to_defaults_with_warnings(string? backup)
    {
        // Neither file is usable in either case, so the store starts empty, and the log has to
        // tell about both the main file and the backup.
        File.WriteAllText(_folder.SettingsPath, "{ broken");
        if (backup is not null)
        {
            File.WriteAllText(_folder.BackupPath, backup);
        }

        var store = new FileSettingsStore(_folder.SettingsPath);

        Assert.Empty(store.Entries);
        Assert.Contains(Warnings(), text => text.Contains(_folder.SettingsPath + " is corrupt", StringComparison.Ordinal));
        Assert.Contains(Warnings(), text =>
            text.StartsWith($"Settings backup {_folder.BackupPath}", StringComparison.Ordinal)
            && text.EndsWith("using default settings.", StringComparison.Ordinal));
    }

    [Fact]
    public void Saving_after_a_restore_keeps_the_good_backup_instead_of_the_corrupt_file()
    {
        File.WriteAllText(_folder.SettingsPath, "{ broken");
        File.WriteAllText(_folder.BackupPath, GoodFile);
        var store = new FileSettingsStore(_folder.SettingsPath);

        // The main file is still broken on disk at this point, as loading did not repair it. The
        // save must replace it without letting it push out the backup that holds 5.
        store.Set("coins", SettingValue.FromInt(6));
        store.Save();

        Assert.Equal(6, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
        Assert.Equal(5, CoinsIn(new FileSettingsStore(_folder.BackupPath)));
    }

    [Fact]
    public void Saving_twice_keeps_the_previous_file_as_the_backup()
    {
        SaveTwice(first: 1, second: 2);

        Assert.Equal(2, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
        Assert.Equal(1, CoinsIn(new FileSettingsStore(_folder.BackupPath)));
        // The temporary file belongs to a save in progress, so none may remain once the save has
        // finished.
        Assert.False(File.Exists(_folder.TempPath));
    }

    // A backup copied over in place is empty or cut short whenever the game dies during the copy;
    // the previous file moved aside by a rename is always whole.
    [Fact]
    public void The_backup_is_the_previous_file_moved_aside_never_a_copy_written_in_place()
    {
        var store = new FileSettingsStore(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(1));
        store.Save();
        var first = TempSettingsFolder.FileIdentity(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(2));
        store.Save();
        // The first file still exists as the backup at this moment, so its identity cannot have
        // been reused for the new one. Different values therefore show that a save creates a new
        // file and does not rewrite the old one.
        var second = TempSettingsFolder.FileIdentity(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(3));
        store.Save();

        // A rename carries a file's identity along and a copy does not. After the third save the
        // backup must be the very file that the second save produced.
        Assert.Equal(second, TempSettingsFolder.FileIdentity(_folder.BackupPath));
        Assert.NotEqual(first, second);
        Assert.Equal(2, CoinsIn(new FileSettingsStore(_folder.BackupPath)));
    }

    [Fact]
    public void Crash_between_writing_and_renaming_loses_nothing()
    {
        var store = new FileSettingsStore(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(5));
        store.Save();
        // Imitates a save that died halfway: the temporary file is cut short while the settings
        // file is still whole. Loading must ignore the remnant without a warning, and the next
        // save must clear it away.
        File.WriteAllText(_folder.TempPath, """{ "coins": { "type": "int", "va""");

        var afterCrash = new FileSettingsStore(_folder.SettingsPath);
        Assert.Equal(5, CoinsIn(afterCrash));
        Assert.Empty(Warnings());

        afterCrash.Set("coins", SettingValue.FromInt(6));
        afterCrash.Save();
        Assert.Equal(6, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
        Assert.False(File.Exists(_folder.TempPath));
    }

    [Fact]
    public void Save_with_nothing_dirty_does_not_touch_the_file()
    {
        var store = new FileSettingsStore(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(5));
        store.Save();
        const string changedOnDisk = """{ "coins": { "type": "int", "value": 99 } }""";
        File.WriteAllText(_folder.SettingsPath, changedOnDisk);

        // Setting the value already held does not make the store dirty, so this Save writes
        // nothing, and neither does the one of a freshly loaded store. The 99 put on disk from
        // outside shows that the file was left alone.
        store.Set("coins", SettingValue.FromInt(5));
        store.Save();
        new FileSettingsStore(_folder.SettingsPath).Save();

        Assert.Equal(changedOnDisk, File.ReadAllText(_folder.SettingsPath));
        // The first save had no earlier file to move aside, so a backup here would mean that a
        // second write took place.
        Assert.False(File.Exists(_folder.BackupPath));
    }

    [Fact]
    public void Failed_save_warns_once_stays_dirty_and_is_retried_after_a_growing_delay()
    {
        // A file where the settings folder should be makes every write fail.
        var blocker = Path.Combine(_folder.Root, "data");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, DataFolder.SettingsFileName);
        var now = TimeSpan.Zero;
        // The clock is a variable that the test advances by hand, so ten seconds of retries pass
        // without real waiting.
        var store = new FileSettingsStore(path) { Clock = () => now };
        store.Set("coins", SettingValue.FromInt(7));

        for (var frame = 0; frame < 600; frame++)
        {
            now += TimeSpan.FromSeconds(1.0 / 60);
            store.Save();
        }

        Assert.True(store.IsDirty);
        Assert.Single(Warnings(), text => text.StartsWith($"Settings could not be saved to {path}", StringComparison.Ordinal));

        // Ten seconds of frames made four attempts (at 0, 1, 3 and 7 s), not six hundred; the fifth waits 8 s more.
        File.Delete(blocker);
        // This brings the clock to about 14.9 s, just short of the fifth attempt due shortly after
        // 15 s. Save must hold back although the obstacle is gone, and the further 0.2 s then
        // passes the mark.
        now += TimeSpan.FromSeconds(4.9);
        store.Save();
        Assert.True(store.IsDirty);
        now += TimeSpan.FromSeconds(0.2);
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Equal(7, CoinsIn(new FileSettingsStore(path)));
        Assert.True(Log.Contains($"Settings saved to {path} again."));
    }

    [Fact]
    public void Save_now_ignores_the_retry_delay()
    {
        var blocker = Path.Combine(_folder.Root, "data");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, DataFolder.SettingsFileName);
        // Time stands still here, so the delay after the first failure can never run out and only
        // SaveNow can get past it.
        var store = new FileSettingsStore(path) { Clock = () => TimeSpan.Zero };
        store.Set("coins", SettingValue.FromInt(7));
        store.Save();
        File.Delete(blocker);

        store.Save();
        // The folder can be created by now, so a store that is still dirty shows that Save skipped
        // the attempt and did not fail again.
        Assert.True(store.IsDirty);
        store.SaveNow();
        Assert.False(store.IsDirty);
    }

    /// <summary>
    /// Leaves the second value in the settings file and the first in the backup. The two must
    /// differ, because setting an equal value would make the second Save do nothing and no backup
    /// would appear.
    /// </summary>
    private void SaveTwice(int first, int second)
    {
        var store = new FileSettingsStore(_folder.SettingsPath);
        store.Set("coins", SettingValue.FromInt(first));
        store.Save();
        Assert.False(File.Exists(_folder.BackupPath));
        store.Set("coins", SettingValue.FromInt(second));
        store.Save();
    }

    /// <summary>
    /// Gives null both for a missing key and for a value of another kind, so a lost setting is
    /// never mistaken for zero coins.
    /// </summary>
    private static int? CoinsIn(ISettingsStore store) =>
        store.TryGet("coins", out var value) && value.TryGetInt(out var coins) ? coins : null;

    private static List<string> Warnings() =>
        [.. Log.History.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text)];
}
