namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// Oscillators: a phase that follows a frequency curve, with vibrato, and band-limited edges on the
/// saw and square (polyBLEP) so high notes do not fold back into noise.
/// </summary>
internal static class Osc
{
    public static Signal Tone(Wave wave, float seconds, Curve frequency, float vibratoHz = 0f, float vibratoDepth = 0f, float phase = 0f)
    {
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Signal.Rate;
            var hz = frequency.At(time);
            if (vibratoDepth > 0f)
            {
                hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * time);
            }
            var step = System.Math.Clamp(hz / Signal.Rate, 0f, 0.49f);
            samples[i] = Sample(wave, phase, step);
            phase += step;
            phase -= MathF.Floor(phase);
        }
        return signal;
    }

    public static Signal Sine(float seconds, Curve frequency) => Tone(Wave.Sine, seconds, frequency);

    /// <summary>Several saws a few cents apart: the thick tone of pads, strings and brass.</summary>
    public static Signal Detuned(Wave wave, float seconds, float frequency, int voices = 3, float cents = 12f)
    {
        var signal = Signal.Silence(seconds);
        for (var v = 0; v < voices; v++)
        {
            var offset = voices == 1 ? 0f : (v / (voices - 1f) * 2f - 1f) * cents;
            var hz = frequency * MathF.Pow(2f, offset / 1200f);
            signal.Mix(Tone(wave, seconds, hz, phase: v * 0.37f), 1f / voices);
        }
        return signal;
    }

    /// <summary>Frequency modulation (a carrier whose phase a modulator pushes): bells, metal, chimes.</summary>
    public static Signal Fm(float seconds, float carrier, float ratio, Curve index)
    {
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Signal.Rate;
            var modulator = MathF.Sin(2f * MathF.PI * carrier * ratio * time) * index.At(time);
            samples[i] = MathF.Sin(2f * MathF.PI * carrier * time + modulator);
        }
        return signal;
    }

    private static float Sample(Wave wave, float phase, float step) => wave switch
    {
        Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep((phase + 0.5f) % 1f, step),
    };

    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
