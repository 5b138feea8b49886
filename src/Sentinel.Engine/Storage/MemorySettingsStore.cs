namespace Sentinel.Engine.Storage;

/// <summary>A store that lives only in memory: tests, headless runs, and a copy of the game that may not save.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    public MemorySettingsStore()
    {
    }

    /// <summary>Starts with these entries, not dirty.</summary>
    public MemorySettingsStore(IEnumerable<KeyValuePair<string, SettingValue>> entries) => Restore(entries);

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries) => true;
}
