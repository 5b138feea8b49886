using System.Diagnostics;
using System.Globalization;

namespace Sentinel.Bench.Scenes;

/// <summary>Times repeated scene reloads: mean and longest duration, and bytes allocated per reload.</summary>
internal readonly record struct ReloadStats(double MeanMilliseconds, double MaxMilliseconds, long BytesPerReload)
{
    // As for frames: the JIT swaps in optimised code only after about 100 ms without new compilation.
    private static readonly TimeSpan _minimumWarmup = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Runs at least <paramref name="warmupReloads"/> unmeasured reloads (and for at least a second),
    /// then measures; <paramref name="reload"/> does the untimed preparation and returns the timed part.
    /// </summary>
    public static ReloadStats Measure(Func<TimedLoad> reload, int warmupReloads, int measuredReloads)
    {
        var warmupStart = Stopwatch.GetTimestamp();
        for (var i = 0; i < warmupReloads || Stopwatch.GetElapsedTime(warmupStart) < _minimumWarmup; i++)
        {
            reload();
        }
        var samples = new TimedLoad[measuredReloads];
        for (var i = 0; i < measuredReloads; i++)
        {
            samples[i] = reload();
        }
        return new ReloadStats(
            samples.Average(sample => sample.Milliseconds),
            samples.Max(sample => sample.Milliseconds),
            (long)Math.Round(samples.Average(sample => (double)sample.Bytes)));
    }

    /// <summary>"scene reload: X ms mean, Y ms max (MODE), Z KB allocated per reload".</summary>
    public string Format(string mode) => string.Create(CultureInfo.InvariantCulture,
        $"scene reload: {MeanMilliseconds:F1} ms mean, {MaxMilliseconds:F1} ms max ({mode}), {BytesPerReload / 1024} KB allocated per reload");
}
