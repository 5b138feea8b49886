namespace Sentinel.Engine.Storage;

/// <summary>Settings by key. Changes stay in memory until <see cref="Save"/>.</summary>
public interface ISettingsStore
{
    /// <summary>True when something changed since the last successful save or load.</summary>
    bool IsDirty { get; }

    /// <summary>A snapshot of every entry, sorted by key (ordinal).</summary>
    IReadOnlyList<KeyValuePair<string, SettingValue>> Entries { get; }

    bool TryGet(string key, out SettingValue value);

    /// <summary>Stores the value; storing the value a key already holds changes nothing.</summary>
    void Set(string key, SettingValue value);

    bool Delete(string key);

    void Clear();

    /// <summary>
    /// Writes the entries when dirty. Never throws; a failed save stays dirty and is tried again
    /// only after a delay that grows with each failure.
    /// </summary>
    void Save();

    /// <summary>Writes the entries when dirty, at once whatever the retry delay: the last save at quit.</summary>
    void SaveNow();
}
