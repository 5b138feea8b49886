namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>Noise sources, seeded so every render of a cue is the same.</summary>
internal static class Noise
{
    public static Signal White(float seconds, int seed)
    {
        var random = new Random(seed);
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }
        return signal;
    }

    /// <summary>Integrated white noise: the deep rumble of engines, wind and fire.</summary>
    public static Signal Brown(float seconds, int seed)
    {
        var signal = White(seconds, seed);
        var samples = signal.Samples;
        var level = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            level = (level + samples[i] * 0.02f) * 0.998f;
            samples[i] = level;
        }
        return signal.Normalize(1f);
    }

    /// <summary>Sparse random clicks of random size: crackle of fire, sparks and debris.</summary>
    public static Signal Crackle(float seconds, float clicksPerSecond, int seed)
    {
        var random = new Random(seed);
        var signal = Signal.Silence(seconds);
        var samples = signal.Samples;
        var chance = clicksPerSecond / Signal.Rate;
        for (var i = 0; i < samples.Length; i++)
        {
            if (random.NextDouble() < chance)
            {
                var size = (float)random.NextDouble();
                var sign = random.Next(2) == 0 ? -1f : 1f;
                for (var k = 0; k < 24 && i + k < samples.Length; k++)
                {
                    samples[i + k] += sign * size * MathF.Exp(-k / 4f) * (k % 2 == 0 ? 1f : -0.6f);
                }
            }
        }
        return signal;
    }
}
