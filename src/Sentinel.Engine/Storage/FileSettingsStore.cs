using System.Text.Json;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Storage;

/// <summary>
/// Settings kept in a JSON file. A save writes <c>file.tmp</c> (created afresh), flushes it to disk,
/// moves the current file aside and renames the temporary file over it, then flushes the folder, so
/// the disk always holds a whole current file or a whole backup. The file moved aside becomes
/// <c>file.bak</c> when it was good, or <c>file.damaged</c> when it did not load cleanly, which keeps
/// a damaged file for a look without letting it replace the good backup. No name is ever followed
/// as a link: a link is moved aside or replaced like any other entry.
/// Loading keeps every good entry of a damaged file and takes the lost ones from the backup; a
/// missing or unreadable file falls back to the backup, then to defaults.
/// </summary>
public sealed class FileSettingsStore : SettingsStore
{
    private readonly string _backupPath;
    private readonly string _damagedPath;
    private readonly string _tempPath;
    private readonly LogOnce _saveFailure = new();
    private readonly LogOnce _backupFailure = new();

    // Only a file that loaded cleanly (or that we wrote) may become the backup.
    private bool _fileIsGood;

    public FileSettingsStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        _backupPath = FilePath + ".bak";
        _damagedPath = FilePath + ".damaged";
        _tempPath = FilePath + ".tmp";
        Load();
    }

    public string FilePath { get; }

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath)!;
            Directory.CreateDirectory(folder);
            using (var stream = SafeFile.CreateNew(_tempPath))
            {
                SettingsFileFormat.Write(stream, entries);
                stream.Flush(flushToDisk: true);
            }
            MoveCurrentAside();
            File.Move(_tempPath, FilePath, overwrite: true);
            SafeFile.FlushFolder(folder);
            _fileIsGood = true;
            if (_saveFailure.Clear())
            {
                Log.Info($"Settings saved to {FilePath} again.");
            }
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            _saveFailure.Warning($"Settings could not be saved to {FilePath} ({fault.Message}); they will be saved again later.");
            return false;
        }
    }

    // Best effort: a backup that cannot be made never stops the save itself.
    private void MoveCurrentAside()
    {
        if (!Path.Exists(FilePath))
        {
            return;
        }
        var aside = _fileIsGood ? _backupPath : _damagedPath;
        try
        {
            File.Move(FilePath, aside, overwrite: true);
            _backupFailure.Clear();
            if (!_fileIsGood)
            {
                Log.Warning($"The damaged settings file was kept as {aside}.");
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            _backupFailure.Warning($"Settings backup {aside} could not be written ({fault.Message}); saving without it.");
        }
    }

    private void Load()
    {
        // A leftover .tmp is never read: until the rename the current file is the truth.
        var hasFile = Path.Exists(FilePath);
        var hasBackup = Path.Exists(_backupPath);
        if (!hasFile && !hasBackup)
        {
            return;
        }
        var dropped = new Dictionary<string, string>(StringComparer.Ordinal);
        var entries = hasFile ? TryRead(FilePath, "Settings file", "trying the backup", dropped) : null;
        if (entries is not null && dropped.Count == 0)
        {
            Restore(entries);
            _fileIsGood = true;
            return;
        }
        if (entries is not null)
        {
            Restore(WithLostEntriesFromBackup(entries, dropped.Keys, hasBackup));
            return;
        }
        if (!hasBackup)
        {
            Log.Warning($"Settings backup {_backupPath} is missing; using default settings.");
            return;
        }
        if (!hasFile)
        {
            Log.Warning($"Settings file {FilePath} is missing; trying the backup.");
        }
        entries = TryRead(_backupPath, "Settings backup", "using default settings", []);
        if (entries is not null)
        {
            Restore(entries);
            Log.Warning($"Settings restored from the backup {_backupPath}.");
        }
    }

    private Dictionary<string, SettingValue> WithLostEntriesFromBackup(
        Dictionary<string, SettingValue> entries, IEnumerable<string> lost, bool hasBackup)
    {
        var backup = hasBackup ? TryRead(_backupPath, "Settings backup", "keeping the entries that loaded", []) : null;
        foreach (var key in lost)
        {
            if (backup is not null && backup.TryGetValue(key, out var value))
            {
                entries[key] = value;
                Log.Warning($"Setting '{key}' restored from the backup {_backupPath}.");
            }
        }
        return entries;
    }

    private static Dictionary<string, SettingValue>? TryRead(string path, string what, string nextStep, Dictionary<string, string> dropped)
    {
        try
        {
            var entries = SettingsFileFormat.Read(SafeFile.ReadAll(path), dropped);
            foreach (var (key, reason) in dropped)
            {
                Log.Warning($"{what} {path}: entry '{key}' {reason}; it is dropped and the other entries are kept.");
            }
            return entries;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"{what} {path} is corrupt or unreadable ({fault.Message}); {nextStep}.");
            return null;
        }
    }
}
