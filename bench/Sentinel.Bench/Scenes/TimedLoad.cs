using System.Diagnostics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Hosting;

namespace Sentinel.Bench.Scenes;

/// <summary>One scene load through the engine: the request and the frame that builds it, timed, with the bytes it allocated.</summary>
internal readonly record struct TimedLoad(double Milliseconds, long Bytes)
{
    public const double FrameSeconds = 1.0 / 60.0;

    public static TimedLoad Run(GameHost host, ManualClock clock, string scene)
    {
        clock.Advance(FrameSeconds);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        SceneManager.LoadScene(scene);
        host.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        return new TimedLoad(elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
    }
}
