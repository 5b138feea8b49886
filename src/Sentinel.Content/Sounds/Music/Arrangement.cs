using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Music;

/// <summary>
/// The step sequencer: lanes of an instrument and a pattern on a grid of sixteenth notes. Patterns
/// are short strings that repeat to the arrangement's length. The whole piece renders as a loop:
/// every tail that runs past the end rings on into the start, the reverb included, so it repeats
/// without a seam. Each distinct note is rendered once and copied to every step that plays it.
/// </summary>
/// <remarks>
/// Patterns: drums take one character per step (X accent, x hit, o ghost, . rest); notes take one
/// space-separated token per step (a note such as A2, C#3 or Bb4; - holds the previous note; . rests);
/// chords take one chord per bar (Am, F, C7, Dsus); arpeggios take chord-tone indexes per step
/// (0 root, 1 third, 2 fifth, 3 the root an octave up, …), - and . as for notes.
/// </remarks>
internal sealed class Arrangement(float bpm, int bars)
{
    private const int StepsPerBar = 16;

    private readonly List<Lane> _lanes = [];

    private double StepSamples => 60.0 / bpm / 4.0 * Signal.Rate;

    private int Steps => bars * StepsPerBar;

    public Arrangement Drum(Instrument drum, string pattern, float gain)
    {
        var lane = new Lane(drum, gain);
        var hits = pattern.Replace(" ", "", StringComparison.Ordinal);
        for (var step = 0; step < Steps; step++)
        {
            var velocity = hits[step % hits.Length] switch { 'X' => 1f, 'x' => 0.75f, 'o' => 0.4f, _ => 0f };
            if (velocity > 0f)
            {
                lane.Events.Add(new NoteEvent(step, 1, 60, velocity));
            }
        }
        _lanes.Add(lane);
        return this;
    }

    public Arrangement Notes(Instrument instrument, string notes, float gain, float velocity = 0.8f)
    {
        var tokens = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lane = new Lane(instrument, gain);
        AddHeldTokens(lane, Steps, tokens.Length, step => tokens[step % tokens.Length], token => [Pitch.Midi(token)], velocity);
        _lanes.Add(lane);
        return this;
    }

    /// <summary>Each chord held for a bar, or struck on the steps of <paramref name="rhythm"/> (a drum pattern).</summary>
    public Arrangement Chords(Instrument instrument, string chords, int octave, float gain, string? rhythm = null)
    {
        var symbols = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lane = new Lane(instrument, gain);
        var hits = rhythm?.Replace(" ", "", StringComparison.Ordinal);
        for (var bar = 0; bar < bars; bar++)
        {
            var tones = Pitch.Chord(symbols[bar % symbols.Length], octave);
            if (hits is null)
            {
                foreach (var tone in tones)
                {
                    lane.Events.Add(new NoteEvent(bar * StepsPerBar, StepsPerBar, tone, 0.7f));
                }
                continue;
            }
            for (var step = 0; step < StepsPerBar; step++)
            {
                if (hits[step % hits.Length] is 'x' or 'X')
                {
                    foreach (var tone in tones)
                    {
                        lane.Events.Add(new NoteEvent(bar * StepsPerBar + step, 2, tone, hits[step % hits.Length] == 'X' ? 0.9f : 0.65f));
                    }
                }
            }
        }
        _lanes.Add(lane);
        return this;
    }

    public Arrangement Arpeggio(Instrument instrument, string chords, string order, int octave, float gain, float velocity = 0.7f)
    {
        var symbols = chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tokens = order.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var lane = new Lane(instrument, gain);
        AddHeldTokens(lane, Steps, tokens.Length, step => tokens[step % tokens.Length], token => [0], velocity,
            (step, token) => Pitch.ChordTone(symbols[step / StepsPerBar % symbols.Length], octave, int.Parse(token, System.Globalization.CultureInfo.InvariantCulture)));
        _lanes.Add(lane);
        return this;
    }

    /// <summary>Renders the loop: lanes mixed, the reverb ringing round the seam, levelled to a peak of 0.8.</summary>
    public float[] Render(float reverbSize = 0.5f, float reverbWet = 0.2f)
    {
        var length = (int)System.Math.Round(Steps * StepSamples);
        var mix = new Signal(new float[length]);
        foreach (var lane in _lanes)
        {
            var rendered = new Dictionary<(int Midi, int Steps, int Velocity), Signal>();
            foreach (var note in lane.Events)
            {
                var key = (note.Midi, note.Length, (int)(note.Velocity * 100f));
                if (!rendered.TryGetValue(key, out var sound))
                {
                    sound = lane.Instrument(Pitch.Frequency(note.Midi), (float)(note.Length * StepSamples / Signal.Rate), note.Velocity);
                    rendered[key] = sound;
                }
                mix.MixAt(sound, lane.Gain, (int)System.Math.Round(note.Step * StepSamples), wrap: true);
            }
        }
        return mix.Tail(reverbSize, reverbWet, circular: true).Normalize(0.8f).Samples;
    }

    private static void AddHeldTokens(Lane lane, int steps, int tokenCount, Func<int, string> tokenAt, Func<string, int[]> tones,
        float velocity, Func<int, string, int>? toneAt = null)
    {
        for (var step = 0; step < steps; step++)
        {
            var token = tokenAt(step);
            if (token is "-" or ".")
            {
                continue;
            }
            var length = 1;
            while (step + length < steps && length < tokenCount && tokenAt(step + length) == "-")
            {
                length++;
            }
            var midi = toneAt is null ? tones(token)[0] : toneAt(step, token);
            lane.Events.Add(new NoteEvent(step, length, midi, velocity));
        }
    }

    private sealed record Lane(Instrument Instrument, float Gain)
    {
        public List<NoteEvent> Events { get; } = [];
    }

    private readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);
}
