using System.ComponentModel;
using System.Diagnostics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Browser;

/// <summary>
/// Opens web pages in the system browser. Only absolute https addresses are opened; the opener is
/// started directly with the address as its one argument, never through a shell.
/// </summary>
public static class Browser
{
    /// <summary>Starts a process; tests replace it to see what would run.</summary>
    public static Action<ProcessStartInfo> StartProcess { get; set; } = DefaultStart;

    /// <summary>True when the address was handed to the system's opener.</summary>
    public static bool Open(string? address)
    {
        if (!IsSafe(address, out var uri))
        {
            Log.Warning($"Refused to open '{address}': only https addresses are opened");
            return false;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            StartProcess(start);
            return true;
        }
        catch (Exception fault) when (fault is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {fault.Message}");
            return false;
        }
    }

    /// <summary>An absolute https address with a host and no spaces or control characters.</summary>
    public static bool IsSafe(string? address, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return false;
        }
        return Uri.TryCreate(address, UriKind.Absolute, out uri)
            && uri.Scheme == Uri.UriSchemeHttps
            && !string.IsNullOrEmpty(uri.Host)
            && string.IsNullOrEmpty(uri.UserInfo);
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static void DefaultStart(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
    }
}
