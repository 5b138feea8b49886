/*
 * Forwards static calls to one shared store, so game code can use settings without holding a
 * reference. Reads need both a stored key and a matching kind, and give the caller's default
 * otherwise. Writes wrap the argument in a SettingValue and change only memory until Save.
 */
namespace Sentinel.Engine.Storage;

/// <summary>
/// The settings game code reads and writes. Every read names its default, which is also what a key
/// stored with another kind reads as.
/// </summary>
public static class Prefs
{
    /// <summary>
    /// Lets calls work before Store is assigned; saves then succeed without writing to disk.
    /// </summary>
    private static ISettingsStore _store = new MemorySettingsStore();

    public static ISettingsStore Store
    {
        get => _store;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _store = value;
        }
    }

    /// <summary>
    /// Kinds are not converted: 3 stored by SetFloat reads here as defaultValue.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        _store.TryGet(key, out var stored) && stored.TryGetInt(out var value) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        _store.TryGet(key, out var stored) && stored.TryGetFloat(out var value) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        _store.TryGet(key, out var stored) && stored.TryGetString(out var value) ? value : defaultValue;

    public static void SetInt(string key, int value) => _store.Set(key, SettingValue.FromInt(value));

    public static void SetFloat(string key, float value) => _store.Set(key, SettingValue.FromFloat(value));

    public static void SetString(string key, string value) => _store.Set(key, SettingValue.FromString(value));

    public static bool HasKey(string key) => _store.TryGet(key, out _);

    public static bool DeleteKey(string key) => _store.Delete(key);

    public static void DeleteAll() => _store.Clear();

    public static void Save() => _store.Save();
}
