namespace Sentinel.Engine.Storage;

/// <summary>
/// The in-memory entries, dirty tracking and retry timing every store shares; subclasses persist
/// them. A failed write is tried again after 1 s, then 2 s, 4 s … up to a minute, so a folder that
/// refuses every write costs one attempt a minute instead of one a frame.
/// </summary>
public abstract class SettingsStore : ISettingsStore
{
    private static readonly TimeSpan _firstRetryDelay = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan _longestRetryDelay = TimeSpan.FromMinutes(1);
    private readonly SortedDictionary<string, SettingValue> _entries = new(StringComparer.Ordinal);
    private TimeSpan _retryDelay;
    private TimeSpan _retryAt;

    /// <summary>The steady clock retries are timed on; tests replace it.</summary>
    public Func<TimeSpan> Clock { get; set; } = static () => TimeSpan.FromMilliseconds(Environment.TickCount64);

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
        if (IsDirty && Clock() >= _retryAt)
        {
            Write();
        }
    }

    public void SaveNow()
    {
        if (IsDirty)
        {
            Write();
        }
    }

    /// <summary>Writes the entries; returns false when they could not be written.</summary>
    protected abstract bool Persist(IReadOnlyList<KeyValuePair<string, SettingValue>> entries);

    private void Write()
    {
        if (Persist(Entries))
        {
            IsDirty = false;
            _retryDelay = TimeSpan.Zero;
            _retryAt = TimeSpan.Zero;
            return;
        }
        _retryDelay = _retryDelay == TimeSpan.Zero ? _firstRetryDelay : TimeSpan.FromTicks(System.Math.Min(_retryDelay.Ticks * 2, _longestRetryDelay.Ticks));
        _retryAt = Clock() + _retryDelay;
    }

    /// <summary>Fills the store with loaded entries without marking it dirty.</summary>
    protected void Restore(IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        _entries.Clear();
        foreach (var (key, value) in entries)
        {
            _entries[key] = value;
        }
    }
}
