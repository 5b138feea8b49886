namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>Distortion: soft saturation, hard clipping and bit crushing.</summary>
internal static class Shapers
{
    /// <summary>Soft saturation (tanh) after a gain of <paramref name="drive"/>, level kept about the same.</summary>
    public static Signal Drive(this Signal signal, float drive)
    {
        var samples = signal.Samples;
        var makeUp = 1f / MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Tanh(samples[i] * drive) * makeUp;
        }
        return signal;
    }

    public static Signal Clip(this Signal signal, float ceiling)
    {
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = System.Math.Clamp(samples[i], -ceiling, ceiling);
        }
        return signal;
    }

    /// <summary>Fewer levels and a lower rate: the grit of robots and old electronics.</summary>
    public static Signal Crush(this Signal signal, int bits, int hold)
    {
        var samples = signal.Samples;
        var levels = (float)(1 << (bits - 1));
        var held = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % hold == 0)
            {
                held = MathF.Round(samples[i] * levels) / levels;
            }
            samples[i] = held;
        }
        return signal;
    }
}
