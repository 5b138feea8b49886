using System.Diagnostics;
using System.Globalization;

namespace Sentinel.Bench;

/// <summary>Times a frame function: mean and 95th percentile duration, and bytes allocated per frame.</summary>
internal readonly record struct FrameStats(double MeanMilliseconds, double P95Milliseconds, long BytesPerFrame)
{
    // The JIT recompiles hot methods into their optimised form only after about 100 ms without new
    // compilation and then in the background; frames measured before that run the first, slow code.
    private static readonly TimeSpan _minimumWarmup = TimeSpan.FromSeconds(1);

    /// <summary>Runs at least <paramref name="warmupFrames"/> unmeasured frames (and for at least a second), then measures.</summary>
    public static FrameStats Measure(Action frame, int warmupFrames, int measuredFrames)
    {
        var warmupStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmupFrames || Stopwatch.GetElapsedTime(warmupStart) < _minimumWarmup; i++)
        {
            frame();
        }
        return MeasureNow(frame, measuredFrames);
    }

    /// <summary>Measures <paramref name="measuredFrames"/> frames at once: the caller has warmed the code up.</summary>
    public static FrameStats MeasureNow(Action frame, int measuredFrames)
    {
        var durations = new long[measuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            durations[i] = Stopwatch.GetTimestamp() - start;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(durations);
        var p95Index = Math.Min(measuredFrames - 1, (int)Math.Ceiling(measuredFrames * 0.95) - 1);
        return new FrameStats(
            ToMilliseconds(durations.Average()),
            ToMilliseconds(durations[p95Index]),
            (long)Math.Round((double)allocated / measuredFrames));
    }

    /// <summary>"LABEL frame: X ms mean, Y ms p95, Z B/frame allocated".</summary>
    public string Format(string label) => string.Create(CultureInfo.InvariantCulture,
        $"{label} frame: {MeanMilliseconds:F3} ms mean, {P95Milliseconds:F3} ms p95, {BytesPerFrame} B/frame allocated");

    private static double ToMilliseconds(double ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
