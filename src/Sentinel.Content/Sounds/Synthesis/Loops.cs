namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>Helpers for sounds that loop: filters and effects that wrap round the seam.</summary>
internal static class Loops
{
    /// <summary>
    /// Runs <paramref name="process"/> on two copies of one period and keeps the second, so every
    /// filter is already in its steady state where the loop starts and the seam does not click.
    /// </summary>
    public static Signal Seamless(Signal period, Func<Signal, Signal> process)
    {
        var twice = new float[period.Length * 2];
        period.Samples.CopyTo(twice, 0);
        period.Samples.CopyTo(twice, period.Length);
        var processed = process(new Signal(twice)).Samples;
        return new Signal(processed[period.Length..(2 * period.Length)]);
    }
}
