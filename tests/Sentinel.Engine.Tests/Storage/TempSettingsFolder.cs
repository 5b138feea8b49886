using System.Diagnostics;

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

    /// <summary>Makes a named pipe, which blocks whoever opens it for reading until a writer comes.</summary>
    public static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>The file's device and inode: the same only for the very same file, not a copy of it.</summary>
    public static string FileIdentity(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%d:%i", path]) { RedirectStandardOutput = true })!;
        var identity = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        Assert.Equal(0, stat.ExitCode);
        return identity;
    }

    /// <summary>Makes a sparse file of the given size: huge on paper, nothing on disk.</summary>
    public static void MakeSparse(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.SetLength(length);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
