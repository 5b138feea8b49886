using System.Globalization;

namespace Sentinel.Content.Sounds.Music;

/// <summary>Note names and chord symbols to MIDI numbers and frequencies (A4 = 440 Hz).</summary>
internal static class Pitch
{
    private static readonly int[] _naturals = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>"A2", "C#3", "Bb4" → MIDI number.</summary>
    public static int Midi(string note)
    {
        var (pitchClass, rest) = PitchClass(note);
        return 12 * (int.Parse(rest, CultureInfo.InvariantCulture) + 1) + pitchClass;
    }

    /// <summary>The tones of a chord symbol ("Am", "F", "C7", "Dsus") with its root in <paramref name="octave"/>.</summary>
    public static int[] Chord(string symbol, int octave)
    {
        var (pitchClass, quality) = PitchClass(symbol);
        var root = 12 * (octave + 1) + pitchClass;
        var third = quality.StartsWith('m') ? 3 : quality.StartsWith("sus", StringComparison.Ordinal) ? 5 : 4;
        return quality.EndsWith('7') ? [root, root + third, root + 7, root + 10] : [root, root + third, root + 7];
    }

    /// <summary>Chord tone <paramref name="index"/> counted upwards through the octaves (0, 1, 2 the triad, 3 the root an octave up, …).</summary>
    public static int ChordTone(string symbol, int octave, int index)
    {
        var triad = Chord(symbol, octave)[..3];
        return triad[index % 3] + 12 * (index / 3);
    }

    private static (int PitchClass, string Tail) PitchClass(string text)
    {
        var pitchClass = _naturals[char.ToUpperInvariant(text[0]) - 'A'];
        var rest = text[1..];
        if (rest.StartsWith('#'))
        {
            return ((pitchClass + 1) % 12, rest[1..]);
        }
        if (rest.StartsWith('b'))
        {
            return ((pitchClass + 11) % 12, rest[1..]);
        }
        return (pitchClass, rest);
    }
}
