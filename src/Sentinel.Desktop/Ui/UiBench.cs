using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Beside the frame-rate measurement: averages what the interface cost a frame over the same
/// frames and prints "hud: M ms issuing the interface, D draw calls, Q quads, T texts laid out a
/// frame, P thousand pixels covered" when the run ends.
/// </summary>
public sealed class UiBench(UiLayer layer) : HostSystem
{
    private bool _started;
    private int _frames;
    private double _milliseconds;
    private long _drawCalls;
    private long _quads;
    private double _pixels;
    private long _laidOut;

    public override void OnRender()
    {
        // The first frame is the one the frame-rate measurement starts its clock in.
        if (!_started)
        {
            _started = true;
            return;
        }
        var cost = layer.LastFrame;
        _frames++;
        _milliseconds += cost.Milliseconds;
        _drawCalls += cost.DrawCalls;
        _quads += cost.Quads;
        _pixels += cost.Pixels;
        _laidOut += cost.TextsLaidOut;
    }

    public override void OnShutdown()
    {
        if (_frames == 0)
        {
            return;
        }
        double frames = _frames;
        Console.WriteLine(FormattableString.Invariant(
            $"hud: {_milliseconds / frames:0.000} ms issuing the interface, {_drawCalls / frames:0.0} draw calls, {_quads / frames:0} quads, {_laidOut / frames:0.0} texts laid out a frame, {_pixels / frames / 1000.0:0} thousand pixels covered"));
    }
}
