using System.Diagnostics;
using Raylib_cs;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.Input;
using Sentinel.Engine.UI;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Counts what a frame of the scene cost (draw calls, triangles, the milliseconds spent issuing
/// them) and, toggled with F3, shows it with the frame rate on one line in the bottom-left corner,
/// under the on-screen joystick's reach, where no control of any screen lies.
/// </summary>
public sealed class FrameStats
{
    private const double RefreshSeconds = 0.5;

    // In reference units: the joystick's area ends 28 above the bottom edge, so the line fits below it.
    private const float FontSize = 16f;
    private const float Padding = 4f;
    private const float Margin = 2f;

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
            _text = $"{1000.0 / milliseconds:0} fps  {milliseconds:0.0} ms frame  |  " +
                $"{DrawCalls} draw calls  {Triangles:N0} triangles  |  scene {SceneMilliseconds:0.00} ms";
        }
        var scale = Canvas.CurrentScale;
        var size = (int)MathF.Max(10f, FontSize * scale);
        var padding = (int)(Padding * scale);
        var height = size + 2 * padding;
        var top = Screen.Height - height - (int)(Margin * scale);
        Raylib.DrawRectangle(0, top, Raylib.MeasureText(_text, size) + 2 * padding, height, new Color(0, 0, 0, 150));
        Raylib.DrawText(_text, padding, top + padding, size, Color.White);
    }
}
