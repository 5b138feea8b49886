using Raylib_cs;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop;

/// <summary>
/// The game's window: opens it, keeps <see cref="Screen"/> current, changes its size, full screen
/// and v-sync when told to (<see cref="DisplaySettings"/> does), turns a close request into a quit,
/// draws each frame and saves requested frames as PNG files.
/// </summary>
public sealed class RaylibWindow : HostSystem, IFrameCapture
{
    private const string Title = "Sentinel";
    private const int TargetFps = 60;
    private const int MinimumWidth = Screen.ReferenceWidth / 2;
    private const int MinimumHeight = Screen.ReferenceHeight / 2;

    // The native window is one per process; its size before going full screen is kept for the way back.
    private static int _windowedWidth = Screen.ReferenceWidth;
    private static int _windowedHeight = Screen.ReferenceHeight;

    private readonly GameHost _host;
    private readonly IReadOnlyList<IDrawLayer> _layers;
    private readonly List<(string Path, Action<bool>? Saved)> _captures = [];

    /// <summary>Draws <paramref name="layers"/>, in order, into the window <see cref="TryOpen"/> opened.</summary>
    public RaylibWindow(GameHost host, IReadOnlyList<IDrawLayer> layers)
    {
        _host = host;
        _layers = layers;
        foreach (var layer in _layers)
        {
            layer.Load();
        }
        UpdateScreen();
    }

    /// <summary>
    /// Opens the native window, before the host exists so that its clock starts with a ready window;
    /// false when there is no display or no graphics library to open it with.
    /// </summary>
    public static bool TryOpen(bool verbose)
    {
        // Raylib's InitWindow does not survive a failed platform start-up on Linux: it crashes.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return false;
        }
        try
        {
            Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            Raylib.InitWindow(Screen.ReferenceWidth, Screen.ReferenceHeight, Title);
        }
        catch (DllNotFoundException fault)
        {
            Log.Error($"The window library could not be loaded: {fault.Message}");
            return false;
        }
        if (!Raylib.IsWindowReady())
        {
            return false;
        }
        // Escape belongs to the game (pause, back), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        return true;
    }

    public static bool IsFullScreen => Raylib.IsWindowFullscreen();

    public static void SetFullScreen(bool fullScreen)
    {
        if (fullScreen != Raylib.IsWindowFullscreen())
        {
            ToggleFullScreen();
            UpdateScreen();
        }
    }

    /// <summary>Sizes the window, kept between half the reference size and the monitor; in full screen, the size to return to.</summary>
    public static void SetWindowedSize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        _windowedWidth = Math.Clamp(width, MinimumWidth, Math.Max(MinimumWidth, Raylib.GetMonitorWidth(monitor)));
        _windowedHeight = Math.Clamp(height, MinimumHeight, Math.Max(MinimumHeight, Raylib.GetMonitorHeight(monitor)));
        if (!Raylib.IsWindowFullscreen())
        {
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            UpdateScreen();
        }
    }

    /// <summary>With v-sync each frame waits for the display (and at most 60 a second); without, frames run as fast as they can.</summary>
    public static void SetVSync(bool vSync)
    {
        if (vSync)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetTargetFPS(vSync ? TargetFps : 0);
    }

    /// <summary>Lets frames run as fast as they can (for measuring the frame rate).</summary>
    public static void LiftFrameCap() => Raylib.SetTargetFPS(0);

    public void RequestCapture(string path, Action<bool>? saved = null) => _captures.Add((path, saved));

    public override void OnInput()
    {
        if (Raylib.WindowShouldClose())
        {
            _host.RequestQuit(0);
        }
        UpdateScreen();
    }

    public override void OnRender()
    {
        Raylib.BeginDrawing();
        foreach (var layer in _layers)
        {
            layer.Draw();
        }
        if (_captures.Count > 0)
        {
            SaveCaptures();
        }
        Raylib.EndDrawing();
    }

    public override void OnShutdown()
    {
        foreach (var layer in _layers)
        {
            layer.Unload();
        }
        Raylib.CloseWindow();
    }

    private void SaveCaptures()
    {
        // What is still batched would be missing from the read-back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // A callback may ask for another capture; that one belongs to the next frame.
        var due = _captures.Count;
        for (var i = 0; i < due; i++)
        {
            var (path, saved) = _captures[i];
            var ok = Export(image, path);
            if (!ok)
            {
                Log.Warning($"Could not save a frame to {path}");
            }
            saved?.Invoke(ok);
        }
        _captures.RemoveRange(0, due);
        Raylib.UnloadImage(image);
    }

    private static bool Export(Image image, string path)
    {
        try
        {
            var fullPath = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(fullPath);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            return Raylib.ExportImage(image, fullPath);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not prepare {path}: {fault.Message}");
            return false;
        }
    }

    private static void ToggleFullScreen()
    {
        if (Raylib.IsWindowFullscreen())
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(_windowedWidth, _windowedHeight);
            return;
        }
        // Raylib picks the full-screen video mode from the window size, so match the monitor first.
        _windowedWidth = Raylib.GetScreenWidth();
        _windowedHeight = Raylib.GetScreenHeight();
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    private static void UpdateScreen()
    {
        // A minimised window may report no size at all; keep the last real one.
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0)
        {
            Screen.Width = width;
            Screen.Height = height;
        }
        Screen.FullScreen = Raylib.IsWindowFullscreen();
    }
}
