/*
 * Runs a signal through a second-order recursive filter, overwriting its samples. The public
 * methods only choose the kind; one shared loop follows the cutoff curve and keeps the filter's
 * history, and a helper turns cutoff and q into coefficients. A plain number also works as cutoff,
 * through Curve's implicit conversion.
 */
namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// Resonant filters (biquads after the audio cookbook), in place, with a cutoff that may follow a
/// curve: the coefficients are recomputed every few samples as it moves.
/// </summary>
internal static class Filters
{
    private const int CoefficientStep = 16;

    private enum Kind { LowPass, HighPass, BandPass }

    public static Signal LowPass(this Signal signal, Curve cutoff, float q = 0.707f) => Run(signal, Kind.LowPass, cutoff, q);

    public static Signal HighPass(this Signal signal, Curve cutoff, float q = 0.707f) => Run(signal, Kind.HighPass, cutoff, q);

    /// <summary>Keeps a band around the centre frequency; higher <paramref name="q"/>, narrower band.</summary>
    public static Signal BandPass(this Signal signal, Curve centre, float q = 2f) => Run(signal, Kind.BandPass, centre, q);

    private static Signal Run(Signal signal, Kind kind, Curve cutoff, float q)
    {
        var samples = signal.Samples;
        float b0 = 0, b1 = 0, b2 = 0, a1 = 0, a2 = 0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // True at sample 0 as well, so the zero coefficients above are replaced before any
            // sample is filtered.
            if (i % CoefficientStep == 0)
            {
                Coefficients(kind, cutoff.At((float)i / Signal.Rate), q, out b0, out b1, out b2, out a1, out a2);
            }
            var x = samples[i];
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            // The older value must move along first, or both history slots would hold the same
            // sample.
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
        return signal;
    }

    private static void Coefficients(Kind kind, float hz, float q, out float b0, out float b1, out float b2, out float a1, out float a2)
    {
        // Clamping to 45% of the sample rate keeps w at or below 0.9π, so the sine, and with it
        // alpha, stays positive.
        var w = 2f * MathF.PI * System.Math.Clamp(hz, 10f, Signal.Rate * 0.45f) / Signal.Rate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * System.Math.Max(0.1f, q));
        // Every coefficient is divided by a0, which is why the loop's formula has no a0 term.
        var a0 = 1f + alpha;
        switch (kind)
        {
            case Kind.LowPass:
                b0 = (1f - cos) / 2f / a0;
                b1 = (1f - cos) / a0;
                b2 = b0;
                break;
            case Kind.HighPass:
                b0 = (1f + cos) / 2f / a0;
                b1 = -(1f + cos) / a0;
                b2 = b0;
                break;
            default:
                b0 = alpha / a0;
                b1 = 0f;
                b2 = -alpha / a0;
                break;
        }
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }
}
