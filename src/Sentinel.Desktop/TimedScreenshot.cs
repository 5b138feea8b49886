/*
 * Polls the unscaled clock on each input step until the requested time, asks the host's frame
 * capture for one picture, and quits with 0 if it was saved or 1 if not.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Desktop;

/// <summary>Captures the first frame drawn at or after a given unscaled time, then ends the run.</summary>
public sealed class TimedScreenshot(GameHost host, string path, double atSeconds) : HostSystem
{
    private bool _requested;

    public override void OnInput()
    {
        if (_requested || Time.UnscaledTime < atSeconds)
        {
            return;
        }
        // Set before the request, so input steps that run while the capture is pending return
        // early instead of asking again.
        _requested = true;
        if (host.FrameCapture is { } capture)
        {
            capture.RequestCapture(path, Finish);
        }
        else
        {
            // A host without frame capture still ends the run, as a failed save.
            Finish(false);
        }
    }

    private void Finish(bool saved)
    {
        if (saved)
        {
            Log.Info($"Screenshot saved to {path}");
            host.RequestQuit(0);
            return;
        }
        Console.Error.WriteLine($"Could not save the screenshot to {path}.");
        host.RequestQuit(1);
    }
}
