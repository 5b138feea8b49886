namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// A mono buffer of samples at <see cref="Rate"/> that the synthesiser writes and reshapes in
/// place. Operations return the same signal so a sound reads as one chain.
/// </summary>
internal sealed class Signal(float[] samples)
{
    public const int Rate = 44100;

    public float[] Samples { get; } = samples;

    public int Length => Samples.Length;

    public float Seconds => (float)Samples.Length / Rate;

    public static Signal Silence(float seconds) => new(new float[SampleCount(seconds)]);

    public static int SampleCount(float seconds) => System.Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>Adds <paramref name="other"/> times <paramref name="gain"/> starting at <paramref name="atSeconds"/>; with <paramref name="wrap"/> what runs past the end comes back in at the start (for loops).</summary>
    public Signal Mix(Signal other, float gain = 1f, float atSeconds = 0f, bool wrap = false) =>
        MixAt(other, gain, (int)MathF.Round(atSeconds * Rate), wrap);

    public Signal MixAt(Signal other, float gain, int offset, bool wrap)
    {
        var target = Samples;
        var source = other.Samples;
        for (var i = 0; i < source.Length; i++)
        {
            var index = offset + i;
            if (index >= target.Length)
            {
                if (!wrap)
                {
                    break;
                }
                index %= target.Length;
            }
            target[index] += source[i] * gain;
        }
        return this;
    }

    public Signal Gain(float gain)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
        return this;
    }

    /// <summary>Multiplies every sample by <paramref name="shape"/> of its time in seconds.</summary>
    public Signal Shape(Func<float, float> shape)
    {
        var samples = Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= shape((float)i / Rate);
        }
        return this;
    }

    /// <summary>Scales the signal so its loudest sample reaches <paramref name="peak"/>.</summary>
    public Signal Normalize(float peak = 0.9f)
    {
        var loudest = 0f;
        foreach (var sample in Samples)
        {
            loudest = System.Math.Max(loudest, System.Math.Abs(sample));
        }
        return loudest > 1e-9f ? Gain(peak / loudest) : this;
    }

    /// <summary>Short fades at both ends so a one-off sound neither starts nor ends with a click.</summary>
    public Signal Edges(float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        var samples = Samples;
        var fadeIn = System.Math.Min(samples.Length, SampleCount(fadeInSeconds));
        var fadeOut = System.Math.Min(samples.Length, SampleCount(fadeOutSeconds));
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
        return this;
    }

    public Signal Copy() => new((float[])Samples.Clone());
}
