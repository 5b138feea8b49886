namespace Sentinel.Content.Sounds.Synthesis;

/// <summary>
/// A reverberant tail: four damped feedback combs in parallel, then two all-pass diffusers
/// (Schroeder's design). A circular run plays the signal through twice and keeps the second pass,
/// so a loop's tail rings on into its own start and the seam stays seamless.
/// </summary>
internal static class Reverb
{
    private static readonly int[] _combs = [1116, 1188, 1277, 1356];
    private static readonly int[] _allPasses = [556, 441];

    /// <summary>Appends <paramref name="tailSeconds"/> unless <paramref name="circular"/>, then mixes in the wet tail.</summary>
    public static Signal Tail(this Signal signal, float size, float wet, float tailSeconds = 0f, bool circular = false)
    {
        var dry = circular ? signal.Samples : Extend(signal.Samples, Signal.SampleCount(tailSeconds));
        var passes = circular ? 2 : 1;
        var feedback = 0.7f + 0.28f * System.Math.Clamp(size, 0f, 1f);
        var combs = new float[_combs.Length][];
        var combIndex = new int[_combs.Length];
        var damping = new float[_combs.Length];
        for (var c = 0; c < combs.Length; c++)
        {
            combs[c] = new float[_combs[c]];
        }
        var allPasses = new float[_allPasses.Length][];
        var allPassIndex = new int[_allPasses.Length];
        for (var a = 0; a < allPasses.Length; a++)
        {
            allPasses[a] = new float[_allPasses[a]];
        }
        var output = new float[dry.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var input = dry[i] * 0.25f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var delayed = line[combIndex[c]];
                    damping[c] = delayed * 0.6f + damping[c] * 0.4f;
                    line[combIndex[c]] = input + damping[c] * feedback;
                    combIndex[c] = (combIndex[c] + 1) % line.Length;
                    sum += delayed;
                }
                for (var a = 0; a < allPasses.Length; a++)
                {
                    var line = allPasses[a];
                    var delayed = line[allPassIndex[a]];
                    line[allPassIndex[a]] = sum + delayed * 0.5f;
                    allPassIndex[a] = (allPassIndex[a] + 1) % line.Length;
                    sum = delayed - sum;
                }
                output[i] = sum;
            }
        }
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = dry[i] + output[i] * wet;
        }
        return new Signal(output);
    }

    private static float[] Extend(float[] samples, int extra)
    {
        var extended = new float[samples.Length + extra];
        samples.CopyTo(extended, 0);
        return extended;
    }
}
