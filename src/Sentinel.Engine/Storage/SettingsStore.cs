namespace Sentinel.Engine.Storage;

/// <summary>The in-memory entries and dirty tracking every store shares; subclasses persist them.</summary>
public abstract class SettingsStore : ISettingsStore
{
    private readonly SortedDictionary<string, SettingValue> _entries = new(StringComparer.Ordinal);

    public bool IsDirty { get; private set; }

    public IReadOnlyList<KeyValuePair<string, SettingValue>> Entries => [.. _entries];

    public bool TryGet(string key, out SettingValue value) => _entries.TryGetValue(key, out value);

    public void Set(string key, SettingValue value)
    {
        if (_entries.TryGetValue(key, out var stored) && stored == value)
        {
            return;
        }
        _entries[key] = value;
        IsDirty = true;
    }

    public bool Delete(string key)
    {
        if (!_entries.Remove(key))
        {
            return false;
        }
        IsDirty = true;
        return true;
    }

    public void Clear()
    {
        if (_entries.Count == 0)
        {
            return;
        }
        _entries.Clear();
        IsDirty = true;
    }

    public void Save()
    {
        if (IsDirty && Persist(Entries))
        {
            IsDirty = false;
        }
    }

    /// <summary>Writes the entries; returns false when they could not be written.</summary>
    protected abstract bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries);

    /// <summary>Fills the store with loaded entries without marking it dirty.</summary>
    protected void Restore(IReadOnlyDictionary<string, SettingValue> entries)
    {
        _entries.Clear();
        foreach (var (key, value) in entries)
        {
            _entries[key] = value;
        }
    }
}
