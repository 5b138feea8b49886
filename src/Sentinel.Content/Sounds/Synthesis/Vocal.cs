namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// Cries, grunts and screams: a glottal buzz (a band-limited saw with a little jitter and breath)
/// through three formant resonators that glide between vowels. Pitch and vowel both follow curves.
/// </summary>
internal static class Vocal
{
    /// <summary>Formant frequencies (F1, F2, F3) of a few vowels, for an adult male voice.</summary>
    public static readonly float[] Ah = [750f, 1200f, 2500f];
    public static readonly float[] Oh = [500f, 850f, 2400f];
    public static readonly float[] Uh = [600f, 1100f, 2400f];
    public static readonly float[] Ow = [450f, 750f, 2300f];
    public static readonly float[] Eh = [550f, 1750f, 2500f];
    public static readonly float[] Ee = [300f, 2250f, 3000f];

    /// <param name="vowels">The vowels passed through, evenly spread over the length.</param>
    /// <param name="formantScale">1 for a man; about 1.2 for a woman.</param>
    public static Signal Cry(float seconds, Curve pitch, float[][] vowels, float formantScale, float breath, int seed)
    {
        var buzz = Osc.Tone(Wave.Saw, seconds, pitch, vibratoHz: 5.5f, vibratoDepth: 0.015f);
        var jitter = Noise.White(seconds, seed).LowPass(30f);
        var breathNoise = Noise.White(seconds, seed + 1);
        for (var i = 0; i < buzz.Length; i++)
        {
            buzz.Samples[i] = buzz.Samples[i] * (1f + jitter.Samples[i] * 4f) + breathNoise.Samples[i] * breath;
        }
        var voice = Signal.Silence(seconds);
        float[] gains = [1f, 0.55f, 0.3f];
        for (var f = 0; f < 3; f++)
        {
            var pairs = new float[vowels.Length * 2];
            for (var v = 0; v < vowels.Length; v++)
            {
                pairs[2 * v] = vowels.Length == 1 ? 0f : seconds * v / (vowels.Length - 1);
                pairs[2 * v + 1] = vowels[v][f] * formantScale;
            }
            voice.Mix(buzz.Copy().BandPass(Curve.SweepPoints(pairs), 6f + 2f * f), gains[f]);
        }
        return voice.Normalize(0.9f);
    }
}
