/*
 * Checks that the settings store copes with files that are not what they seem: links, folders,
 * FIFOs, devices, huge files and backups that resist writing. Each test prepares such an entry in
 * a temporary folder, then loads or saves and looks at the values, the warnings and what happened
 * outside. A second temporary folder holds the targets of the links. Reads that might block go
 * through a helper with a time limit, and MakeEndless builds the entries for them.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Storage;

namespace Sentinel.Engine.Tests.Storage;

/// <summary>A data folder that another program or a hostile local user has tampered with.</summary>
public sealed class HostileDataFolderTests : IDisposable
{
    private const string GoodFile = """{ "coins": { "type": "int", "value": 5 } }""";
    private const string OutsideText = "a file of the player's, outside the data folder";
    private readonly TempSettingsFolder _folder = new();
    private readonly TempSettingsFolder _outside = new();

    public HostileDataFolderTests() => Log.ClearHistory();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("read-only file")]
    public void A_backup_that_cannot_be_written_never_stops_the_save(string backup)
    {
        if (backup == "folder")
        {
            Directory.CreateDirectory(_folder.BackupPath);
            // The file inside keeps the folder from being removed as an empty one, so it stays in
            // the way of the backup.
            File.WriteAllText(Path.Combine(_folder.BackupPath, "inside"), "");
        }
        else
        {
            File.WriteAllText(_folder.BackupPath, GoodFile);
            File.SetAttributes(_folder.BackupPath, FileAttributes.ReadOnly);
        }
        var store = new FileSettingsStore(_folder.SettingsPath);

        // Each round sets a new value, which makes the store dirty and forces a real save. Thirty
        // of them would show a warning that repeats.
        for (var coins = 1; coins <= 30; coins++)
        {
            store.Set("coins", SettingValue.FromInt(coins));
            store.Save();
        }

        Assert.False(store.IsDirty);
        Assert.Equal(30, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
        // Warned once, not once a save.
        Assert.True(Warnings().Count(text => text.EndsWith("saving without it.", StringComparison.Ordinal)) <= 1, string.Join("\n", Warnings()));
        Assert.DoesNotContain(Warnings(), text => text.StartsWith("Settings could not be saved", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("settings.json.bak")]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.damaged")]
    public void A_link_in_the_folder_is_never_followed_for_reading_or_writing(string linkName)
    {
        // The outside file is a valid settings file, so reading through the link would show.
        var outside = Path.Combine(_outside.Root, "victim.json");
        File.WriteAllText(outside, """{ "coins": { "type": "int", "value": 999 } }""");
        File.CreateSymbolicLink(Path.Combine(_folder.Root, linkName), outside);

        var store = new FileSettingsStore(_folder.SettingsPath);
        // One save would not reach every file: a backup needs a second save, and replacing an
        // existing backup needs a third.
        for (var coins = 1; coins <= 3; coins++)
        {
            store.Set("coins", SettingValue.FromInt(coins));
            store.Save();
        }

        Assert.NotEqual(999, CoinsIn(store));
        // The target must keep its exact text, whichever of the four names the link had.
        Assert.Equal("""{ "coins": { "type": "int", "value": 999 } }""", File.ReadAllText(outside));
        Assert.Equal(3, CoinsIn(new FileSettingsStore(_folder.SettingsPath)));
        // No link target means that the link itself was replaced by a plain file and not written
        // through.
        Assert.Null(new FileInfo(_folder.SettingsPath).LinkTarget);
    }

    [Theory]
    [InlineData("sparse 2 GiB")]
    [InlineData("/dev/zero")]
    [InlineData("fifo")]
    public async Task A_huge_or_endless_settings_file_falls_back_to_the_backup_without_hanging(string kind)
    {
        // The value 5 exists only in the backup, so reading it shows that the load gave up on the
        // main file.
        File.WriteAllText(_folder.BackupPath, GoodFile);
        MakeEndless(_folder.SettingsPath, kind);

        var store = await WithoutWaitingOnTheFile(() => new FileSettingsStore(_folder.SettingsPath));

        Assert.Equal(5, CoinsIn(store));
        Assert.Contains(Warnings(), text => text.StartsWith($"Settings file {_folder.SettingsPath} is corrupt or unreadable", StringComparison.Ordinal));
    }

    /// <summary>
    /// A null refusal means that the read succeeds with no bytes. A link is refused even when its
    /// target is a small valid file.
    /// </summary>
    [Theory]
    [InlineData("sparse 2 GiB", typeof(InvalidDataException))]
    [InlineData("/dev/zero", null)]
    [InlineData("fifo", null)]
    [InlineData("link", typeof(InvalidDataException))]
    [InlineData("folder", typeof(InvalidDataException))]
    [InlineData("missing", typeof(FileNotFoundException))]
    public async Task The_capped_reader_refuses_what_is_not_a_small_plain_file(string kind, Type? refusal)
    {
        var path = Path.Combine(_folder.Root, "links.json");
        switch (kind)
        {
            case "link":
                File.WriteAllText(Path.Combine(_outside.Root, "target.json"), "{}");
                File.CreateSymbolicLink(path, Path.Combine(_outside.Root, "target.json"));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "missing":
                break;
            case "/dev/zero":
                // The device is named directly here, since a link to it would be refused for being
                // a link and the device case would go untested.
                path = "/dev/zero";
                break;
            default:
                MakeEndless(path, kind);
                break;
        }

        if (refusal is null)
        {
            // Devices and FIFOs are never opened: they read as the empty file they claim to be.
            Assert.Empty(await WithoutWaitingOnTheFile(() => SafeFile.ReadAll(path)));
        }
        else
        {
            // ThrowsAsync wants exactly this type and not a derived one, so a missing file stays
            // distinct from one that is refused.
            await Assert.ThrowsAsync(refusal, () => WithoutWaitingOnTheFile(() => SafeFile.ReadAll(path)));
        }
    }

    /// <summary>
    /// Links are refused for the files in the data folder but followed for the folder itself. Both
    /// the settings and the backup must therefore turn up in the real folder.
    /// </summary>
    [Fact]
    public void A_data_folder_reached_through_a_link_is_used_as_the_player_set_it_up()
    {
        var real = Path.Combine(_outside.Root, "games", "sentinel");
        Directory.CreateDirectory(real);
        var link = Path.Combine(_folder.Root, "sentinel");
        Directory.CreateSymbolicLink(link, real);
        var path = Path.Combine(link, DataFolder.SettingsFileName);

        var store = new FileSettingsStore(path);
        store.Set("coins", SettingValue.FromInt(8));
        store.Save();
        store.Set("coins", SettingValue.FromInt(9));
        store.Save();

        Assert.Equal(9, CoinsIn(new FileSettingsStore(Path.Combine(real, DataFolder.SettingsFileName))));
        Assert.Equal(8, CoinsIn(new FileSettingsStore(Path.Combine(real, DataFolder.SettingsFileName + ".bak"))));
    }

    // A read that blocks on the file fails the test with a timeout instead of hanging the run.
    private static Task<T> WithoutWaitingOnTheFile<T>(Func<T> read) => Task.Run(read).WaitAsync(TimeSpan.FromSeconds(20));

    private static void MakeEndless(string path, string kind)
    {
        switch (kind)
        {
            case "sparse 2 GiB":
                // The long literal matters: 2L shifted by 30 is 2147483648 bytes, while the same
                // shift on an int would overflow to a negative size.
                TempSettingsFolder.MakeSparse(path, 2L << 30);
                break;
            case "/dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                TempSettingsFolder.MakeFifo(path);
                break;
        }
    }

    private static int? CoinsIn(ISettingsStore store) =>
        store.TryGet("coins", out var value) && value.TryGetInt(out var coins) ? coins : null;

    private static List<string> Warnings() =>
        [.. Log.History.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text)];
}
