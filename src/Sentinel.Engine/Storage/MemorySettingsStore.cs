namespace Sentinel.Engine.Storage;

/// <summary>A store that lives only in memory: tests and headless runs.</summary>
public sealed class MemorySettingsStore : SettingsStore
{
    protected override bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries) => true;
}
