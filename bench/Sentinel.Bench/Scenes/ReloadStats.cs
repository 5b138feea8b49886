using System.Globalization;

namespace Sentinel.Bench.Scenes;

/// <summary>Timed scene reloads summed up: mean and longest duration, and bytes allocated per reload.</summary>
internal readonly record struct ReloadStats(double MeanMilliseconds, double MaxMilliseconds, long BytesPerReload)
{
    public static ReloadStats Of(IReadOnlyCollection<TimedLoad> loads) => new(
        loads.Average(load => load.Milliseconds),
        loads.Max(load => load.Milliseconds),
        (long)Math.Round(loads.Average(load => (double)load.Bytes)));

    /// <summary>"scene reload: X ms mean, Y ms max (MODE), Z KB allocated per reload".</summary>
    public string Format(string mode) => string.Create(CultureInfo.InvariantCulture,
        $"scene reload: {MeanMilliseconds:F1} ms mean, {MaxMilliseconds:F1} ms max ({mode}), {BytesPerReload / 1024} KB allocated per reload");
}
