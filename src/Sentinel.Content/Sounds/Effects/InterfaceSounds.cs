using Sentinel.Content.Sounds.Music;
using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>Menus and dialogues: clicks, pop-ups, jingles, coins and the reward screen.</summary>
internal static class InterfaceSounds
{
    public static float[] ButtonClick() =>
        Osc.Sine(0.08f, Curve.Sweep(1500f, 1100f, 0.03f)).Percussive(0.0005f, 0.012f)
            .Mix(Blocks.Click(3000f, 401), 0.3f).Edges(0.0005f, 0.01f).Normalize(0.8f).Samples;

    /// <summary>A dialogue box popping up: an upward blip and a soft chime.</summary>
    public static float[] DialogueBox()
    {
        var pop = Osc.Sine(0.1f, Curve.Sweep(320f, 950f, 0.08f)).Adsr(0.003f, 0.02f, 0.7f, 0.03f);
        var chime = Instruments.Bell(Pitch.Frequency(Pitch.Midi("E6")), 0.1f, 0.6f);
        return Signal.Silence(0.7f).Mix(pop).Mix(chime, 0.6f, 0.06f).Edges().Normalize(0.8f).Samples;
    }

    /// <summary>Victory: a rising brass fanfare onto a held major chord with bells.</summary>
    public static float[] LevelComplete()
    {
        var fanfare = Signal.Silence(2.6f);
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++)
        {
            fanfare.Mix(Instruments.Brass(Pitch.Frequency(Pitch.Midi(run[i])), 0.12f, 0.9f), 0.6f, i * 0.14f);
        }
        foreach (var tone in Pitch.Chord("C", 5))
        {
            fanfare.Mix(Instruments.Brass(Pitch.Frequency(tone), 1.4f, 1f), 0.45f, 0.45f);
            fanfare.Mix(Instruments.Bell(Pitch.Frequency(tone + 12), 0.2f, 0.7f), 0.25f, 0.45f);
        }
        fanfare.Mix(Instruments.Kick(0f, 0f, 1f), 0.6f, 0.45f).Mix(Instruments.OpenHat(0f, 0f, 1f), 0.3f, 0.45f);
        return fanfare.Tail(0.6f, 0.25f, 0.4f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>Failure: a sad descending "wah wah wah waaah" on a muted horn.</summary>
    public static float[] LevelFail()
    {
        var fail = Signal.Silence(3f);
        string[] notes = ["G4", "F#4", "F4", "E4"];
        for (var i = 0; i < notes.Length; i++)
        {
            var held = i == notes.Length - 1 ? 1.3f : 0.42f;
            var hz = Pitch.Frequency(Pitch.Midi(notes[i]));
            var horn = Osc.Tone(Wave.Saw, held, hz, vibratoHz: i == notes.Length - 1 ? 5.5f : 0f, vibratoDepth: 0.012f)
                .LowPass(Curve.Points(0f, hz * 1.2f, held * 0.3f, hz * 5f, held, hz * 1.5f), 2f)
                .Adsr(0.03f, 0.1f, 0.8f, 0.15f);
            fail.Mix(horn, 0.7f, i * 0.5f);
        }
        return fail.Tail(0.5f, 0.2f, 0.3f).Edges().Normalize(0.85f).Samples;
    }

    /// <summary>A coin: two quick bright notes, the second ringing.</summary>
    public static float[] Coin()
    {
        var first = Osc.Tone(Wave.Square, 0.07f, 988f).LowPass(5000f).Adsr(0.001f, 0.01f, 0.8f, 0.01f);
        var second = Osc.Tone(Wave.Square, 0.4f, 1319f).LowPass(5000f).Percussive(0.001f, 0.09f);
        return Signal.Silence(0.48f).Mix(first).Mix(second, 1f, 0.07f).Edges().Normalize(0.7f).Samples;
    }

    /// <summary>A rubber stamp coming down on paper.</summary>
    public static float[] Stamp()
    {
        var thump = Osc.Sine(0.35f, Curve.Sweep(100f, 50f, 0.06f)).Percussive(0.001f, 0.035f);
        var slap = Noise.White(0.35f, 411).BandPass(1500f, 0.8f).Percussive(0.0005f, 0.012f);
        return thump.Mix(slap, 0.8f).Drive(1.6f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>A reward claimed: a quick rising sparkle of bells onto a shimmering chord.</summary>
    public static float[] ClaimReward()
    {
        var reward = Signal.Silence(1.6f);
        string[] notes = ["C6", "E6", "G6", "C7", "E7"];
        for (var i = 0; i < notes.Length; i++)
        {
            reward.Mix(Instruments.Bell(Pitch.Frequency(Pitch.Midi(notes[i])), 0.1f, 0.8f), 0.5f, i * 0.07f);
        }
        var shimmer = Noise.White(1.2f, 421).HighPass(7000f).Contour(Curve.Points(0f, 0f, 0.35f, 0.6f, 1.2f, 0f));
        return reward.Mix(shimmer, 0.15f, 0.1f).Tail(0.5f, 0.2f, 0.2f).Edges().Normalize(0.85f).Samples;
    }

    /// <summary>A paper scroll unrolling: fluttering rustle that runs down.</summary>
    public static float[] Scroll() =>
        Noise.White(0.75f, 431).BandPass(Curve.Sweep(3000f, 1800f, 0.75f), 1.2f)
            .Pulse(26f, 0.6f, 0.6f).Contour(Curve.Points(0f, 0f, 0.05f, 1f, 0.75f, 0f))
            .Edges().Normalize(0.8f).Samples;
}
