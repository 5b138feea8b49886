namespace Sentinel.Engine.Storage;

/// <summary>Where the game keeps its settings and log: --data-dir, else the XDG data folder.</summary>
public static class DataFolder
{
    public const string SettingsFileName = "settings.json";
    private const string AppFolderName = "sentinel";

    /// <summary>Resolves the folder without creating it.</summary>
    public static string Resolve(string? dataDirOverride, Func<string, string?>? getEnv = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride))
        {
            return Path.GetFullPath(dataDirOverride);
        }
        getEnv ??= Environment.GetEnvironmentVariable;
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        var xdgDataHome = getEnv("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, AppFolderName);
        }
        var home = getEnv("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
