namespace Sentinel.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp directory, deleted with everything in it on dispose.</summary>
internal sealed class TempSettingsFolder : IDisposable
{
    public TempSettingsFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "sentinel-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        SettingsPath = Path.Combine(Root, "settings.json");
    }

    public string Root { get; }

    public string SettingsPath { get; }

    public string BackupPath => SettingsPath + ".bak";

    public string TempPath => SettingsPath + ".tmp";

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
