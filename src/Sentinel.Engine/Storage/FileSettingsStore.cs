using System.Text.Json;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Storage;

/// <summary>
/// Settings kept in a JSON file. A save writes <c>file.tmp</c>, flushes it to disk, copies the current
/// file to <c>file.bak</c> and renames the temporary file over the current one, so the file on disk is
/// always either the old or the new version. Loading falls back to the backup, then to defaults.
/// </summary>
public sealed class FileSettingsStore : SettingsStore
{
    private readonly string _backupPath;
    private readonly string _tempPath;

    // Only a file that loaded (or that we wrote) may become the backup; a corrupt one must not
    // overwrite the good backup it was restored from.
    private bool _fileIsGood;

    public FileSettingsStore(string path)
    {
        FilePath = Path.GetFullPath(path);
        _backupPath = FilePath + ".bak";
        _tempPath = FilePath + ".tmp";
        Load();
    }

    public string FilePath { get; }

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries)
    {
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SettingsFileFormat.Write(stream, entries);
                stream.Flush(flushToDisk: true);
            }
            if (_fileIsGood && File.Exists(FilePath))
            {
                File.Copy(FilePath, _backupPath, overwrite: true);
            }
            File.Move(_tempPath, FilePath, overwrite: true);
            _fileIsGood = true;
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings could not be saved to {FilePath} ({fault.Message}); they will be saved again later.");
            return false;
        }
    }

    private void Load()
    {
        // A leftover .tmp is never read: until the rename the current file is the truth.
        if (!Path.Exists(FilePath))
        {
            return;
        }
        var entries = TryRead(FilePath, "Settings file", "trying the backup");
        if (entries is not null)
        {
            Restore(entries);
            _fileIsGood = true;
            return;
        }
        if (!Path.Exists(_backupPath))
        {
            Log.Warning($"Settings backup {_backupPath} is missing; using default settings.");
            return;
        }
        entries = TryRead(_backupPath, "Settings backup", "using default settings");
        if (entries is not null)
        {
            Restore(entries);
            Log.Warning($"Settings restored from the backup {_backupPath}.");
        }
    }

    private static Dictionary<string, SettingValue>? TryRead(string path, string what, string nextStep)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return SettingsFileFormat.Read(stream);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or JsonException
            or InvalidDataException or InvalidOperationException)
        {
            // InvalidOperationException: a string that is not valid UTF-16 once unescaped.
            Log.Warning($"{what} {path} is corrupt or unreadable ({fault.Message}); {nextStep}.");
            return null;
        }
    }
}
