namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>Loudness over time, applied in place.</summary>
internal static class Envelopes
{
    /// <summary>A quick rise, then an exponential fall that halves every <paramref name="halfLife"/> seconds.</summary>
    public static Signal Percussive(this Signal signal, float attack, float halfLife) =>
        signal.Shape(t => (t < attack ? t / attack : 1f) * MathF.Pow(0.5f, System.Math.Max(0f, t - attack) / halfLife));

    /// <summary>Attack, decay to the sustain level, hold, and a release that ends with the signal.</summary>
    public static Signal Adsr(this Signal signal, float attack, float decay, float sustain, float release)
    {
        var end = signal.Seconds;
        var releaseStart = System.Math.Max(0f, end - release);
        return signal.Shape(t =>
        {
            var level = t < attack ? t / attack
                : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
                : sustain;
            return t > releaseStart ? level * System.Math.Max(0f, (end - t) / release) : level;
        });
    }

    /// <summary>Loudness following a curve (a swell, a stutter, a fade).</summary>
    public static Signal Contour(this Signal signal, Curve level) => signal.Shape(level.At);

    /// <summary>Chops the signal on and off <paramref name="hz"/> times a second: stutters, rotors, cranking.</summary>
    public static Signal Pulse(this Signal signal, float hz, float duty, float depth = 1f) =>
        signal.Shape(t =>
        {
            var phase = t * hz % 1f;
            var gate = phase < duty ? MathF.Sin(MathF.PI * phase / duty) : 0f;
            return 1f - depth + depth * gate;
        });
}
