using System.Globalization;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Storage;
using Sentinel.Game.Kits.Ads;

namespace Sentinel.Game.Hud;

/// <summary>Saves what the window shows as a PNG under the data folder (beside the stored settings); a host without a window saves nothing.</summary>
public static class Screenshots
{
    public const string FolderName = "screenshots";
    public const string SavedToast = "Screenshot saved";

    /// <summary>The file the capture goes to, or null when the host keeps no files or draws no frames.</summary>
    public static string? NextPath(DateTime utcNow)
    {
        var host = GameHost.Current;
        if (host?.FrameCapture is null || host.Settings is not FileSettingsStore store)
        {
            return null;
        }
        var folder = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(store.FilePath)) ?? ".", FolderName);
        return Path.Combine(folder, "sentinel-" + utcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
    }

    public static void Capture()
    {
        var path = NextPath(DateTime.UtcNow);
        if (path is null)
        {
            return;
        }
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Screenshot folder not writable: " + fault.Message);
            return;
        }
        // A planted link would send the picture out of the data folder or over a file of the player's.
        if (new DirectoryInfo(folder).LinkTarget is not null || new FileInfo(path).LinkTarget is not null || Path.Exists(path))
        {
            Log.Warning($"Screenshot not saved: {folder} is a link or {Path.GetFileName(path)} is already there");
            return;
        }
        GameHost.Current!.FrameCapture!.RequestCapture(path, saved =>
        {
            Log.Info(saved ? "Screenshot saved: " + path : "Screenshot failed: " + path);
            if (saved)
            {
                HouseAds.ShowToast(SavedToast);
            }
        });
    }
}
