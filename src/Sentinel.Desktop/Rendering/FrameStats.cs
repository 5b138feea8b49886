using System.Diagnostics;
using Raylib_cs;
using Sentinel.Engine.Input;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Counts what a frame of the scene cost (draw calls, triangles, the milliseconds spent issuing
/// them) and, toggled with F3, shows it with the frame rate in the top-left corner.
/// </summary>
public sealed class FrameStats
{
    private const double RefreshSeconds = 0.5;

    private readonly Stopwatch _watch = new();
    private string _text = "";
    private double _shownAt;
    private int _framesSinceShown;

    public int DrawCalls { get; set; }

    public long Triangles { get; private set; }

    /// <summary>Milliseconds the scene layer took to issue the last frame.</summary>
    public double SceneMilliseconds { get; private set; }

    public bool Visible { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
        _watch.Restart();
    }

    public void Add(long triangles) => Triangles += triangles;

    public void EndFrame() => SceneMilliseconds = _watch.Elapsed.TotalMilliseconds;

    /// <summary>Toggles on F3 and draws the figures when shown; call after the 3D pass.</summary>
    public void DrawOverlay()
    {
        if (Input.GetKeyDown(Key.F3))
        {
            Visible = !Visible;
            _shownAt = Raylib.GetTime();
            _framesSinceShown = 0;
            _text = "measuring...";
        }
        if (!Visible)
        {
            return;
        }
        _framesSinceShown++;
        var now = Raylib.GetTime();
        if (now - _shownAt >= RefreshSeconds)
        {
            // Frames counted over the refresh interval, steadier than one frame's time.
            var milliseconds = (now - _shownAt) * 1000.0 / _framesSinceShown;
            _shownAt = now;
            _framesSinceShown = 0;
            _text = $"{1000.0 / milliseconds:0} fps  {milliseconds:0.0} ms frame\n" +
                $"{DrawCalls} draw calls  {Triangles:N0} triangles\nscene {SceneMilliseconds:0.00} ms";
        }
        Raylib.DrawRectangle(8, 8, 330, 74, new Color(0, 0, 0, 150));
        Raylib.DrawText(_text, 16, 16, 18, Color.White);
    }
}
