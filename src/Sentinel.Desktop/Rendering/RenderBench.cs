using System.Diagnostics;
using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop.Rendering;

/// <summary>
/// Measures whole frames over a stretch of real time with the frame cap lifted, then prints
/// "render: F fps mean, P ms p95, D draw calls, T triangles, S ms issuing the scene, M ms main thread, C ms processor a frame"
/// (the triangles handed to the rasteriser, the scene layer's own time on the main thread, where the software rasteriser also transforms
/// the vertices; the main thread's processor time per frame; the process's over all its threads,
/// the rasteriser's too: figures that a busy machine scatters less than the frame rate), then ends
/// the run with exit code 0.
/// </summary>
public sealed class RenderBench(GameHost host, FrameStats stats, double seconds) : HostSystem
{
    private readonly List<double> _frameMilliseconds = [];
    private readonly Stopwatch _clock = new();
    private double _lastFrame;
    private long _drawCalls;
    private long _triangles;
    private double _sceneMilliseconds;
    private TimeSpan _processorAtStart;
    private double? _mainThreadAtStart;

    public override void OnRender()
    {
        if (!_clock.IsRunning)
        {
            RaylibWindow.LiftFrameCap();
            _processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            _mainThreadAtStart = ThreadClock.Milliseconds();
            _clock.Start();
            return;
        }
        var now = _clock.Elapsed.TotalMilliseconds;
        _frameMilliseconds.Add(now - _lastFrame);
        _lastFrame = now;
        _drawCalls += stats.DrawCalls;
        _triangles += stats.Triangles;
        _sceneMilliseconds += stats.SceneMilliseconds;
        if (now >= seconds * 1000.0 && !host.IsQuitRequested)
        {
            Report(now);
            host.RequestQuit(0);
        }
    }

    private void Report(double elapsedMilliseconds)
    {
        var frames = _frameMilliseconds.Count;
        _frameMilliseconds.Sort();
        var p95 = _frameMilliseconds[System.Math.Min(frames - 1, (int)System.Math.Ceiling(frames * 0.95) - 1)];
        var fps = frames / (elapsedMilliseconds / 1000.0);
        var drawCalls = (double)_drawCalls / frames;
        var triangles = _triangles / frames;
        var scene = _sceneMilliseconds / frames;
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - _processorAtStart).TotalMilliseconds / frames;
        var mainThread = ThreadClock.Milliseconds() - _mainThreadAtStart is { } used ? FormattableString.Invariant($"{used / frames:0.00} ms main thread, ") : "";
        Console.WriteLine(FormattableString.Invariant(
            $"render: {fps:0.0} fps mean, {p95:0.00} ms p95, {drawCalls:0} draw calls, {triangles} triangles, {scene:0.00} ms issuing the scene, {mainThread}{processor:0.0} ms processor a frame"));
    }
}
