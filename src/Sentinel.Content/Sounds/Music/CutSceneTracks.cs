using static Sentinel.Content.Sounds.Music.Instruments;

namespace Sentinel.Content.Sounds.Music;

/// <summary>The eight cut-scene loops, one mood each (the tracks are numbered 1–4 and 6–9).</summary>
internal static class CutSceneTracks
{
    /// <summary>1, accidents and street crime: a sad, slow minor piano-like pluck over strings and a heartbeat.</summary>
    public static float[] Track1() => new Arrangement(bpm: 72, bars: 4)
        .Drum(Kick, "x..o............", 0.6f)
        .Chords(Strings, "Dm Bb F A", 3, 0.35f)
        .Arpeggio(Pluck, "Dm Bb F A", "0 . 1 . 2 . 3 . 2 . 1 . 2 . 1 .", 4, 0.4f)
        .Render(reverbSize: 0.8f, reverbWet: 0.35f);

    /// <summary>2, blasts, invasion and fights: fast toms and low brass stabs.</summary>
    public static float[] Track2() => new Arrangement(bpm: 150, bars: 4)
        .Drum(Kick, "X..X..X...X..X..", 0.9f)
        .Drum(Snare, "....X.......X.XX", 0.5f)
        .Drum(HiHat, "x.x.x.x.x.x.x.x.", 0.15f)
        .Notes(Tom, "A2 . . A2 . . C3 . . . D3 . C3 . A2 .", 0.45f)
        .Notes(Bass, "E1 E1 E2 E1 E1 E2 E1 E2 F1 F1 F2 F1 G1 G1 G2 G1", 0.4f)
        .Chords(Brass, "Em Em F G", 3, 0.35f, "X.....x.....x...")
        .Render(reverbSize: 0.5f, reverbWet: 0.2f);

    /// <summary>3, emergencies (ambulance, fire, battle): an urgent siren-like lead over a quick pulse.</summary>
    public static float[] Track3() => new Arrangement(bpm: 126, bars: 4)
        .Drum(Kick, "X...X...X...X...", 0.8f)
        .Drum(HiHat, "xxxxxxxxxxxxxxxx", 0.12f)
        .Drum(Snare, "....x.......x...", 0.4f)
        .Notes(Bass, "C2 C2 C3 C2 C2 C2 C3 C2 Ab1 Ab1 Ab2 Ab1 Bb1 Bb1 Bb2 Bb1", 0.4f)
        .Notes(Lead, "G4 - - - C5 - - - G4 - - - C5 - - - Ab4 - - - C5 - - - Bb4 - - - D5 - - -", 0.3f)
        .Chords(Pad, "Cm Cm Ab Bb", 3, 0.2f)
        .Render(reverbSize: 0.5f, reverbWet: 0.2f);

    /// <summary>4, threat and cruelty: a dark drone with a slow, heavy beat.</summary>
    public static float[] Track4() => new Arrangement(bpm: 66, bars: 4)
        .Drum(Kick, "X.......X..x....", 0.8f)
        .Drum(Snare, "........X.......", 0.35f)
        .Notes(Drone, "E1 - - - - - - - - - - - - - - - F1 - - - - - - - - - - - - - - -", 0.5f)
        .Notes(Bell, "B4 . . . . . . . . . . . . . . . C5 . . . . . . . . . . . . . . . " +
                     "B4 . . . . . . . G4 . . . . . . . A#4 . . . . . . . . . . . . . . .", 0.2f)
        .Render(reverbSize: 0.9f, reverbWet: 0.4f);

    /// <summary>6, robberies: a sneaky plucked walking bass, brushed hats and finger snaps.</summary>
    public static float[] Track6() => new Arrangement(bpm: 100, bars: 4)
        .Drum(HiHat, "x.xx.x.xx.xx.x.x", 0.16f)
        .Drum(Clap, "....x.......x...", 0.25f)
        .Notes(Pluck, "E2 . G2 . A2 . A#2 . B2 . . . A2 . G2 . E2 . G2 . A2 . A#2 . B2 . D3 . B2 . A2 .", 0.5f)
        .Notes(Bell, ". . . . E5 . . . . . . . G5 . . . . . . . E5 . . . . . . . D5 . . .", 0.12f)
        .Render(reverbSize: 0.4f, reverbWet: 0.15f);

    /// <summary>7, heists in the air: suspense, a ticking clock under a repeating string ostinato.</summary>
    public static float[] Track7() => new Arrangement(bpm: 112, bars: 4)
        .Drum(Tick, "x.x.x.x.x.x.x.x.", 0.35f)
        .Drum(Kick, "X.......X.......", 0.6f)
        .Arpeggio(Strings, "Bm Bm G F#", "0 1 0 2 0 1 0 2 0 1 0 2 0 1 0 2", 3, 0.3f)
        .Notes(Bass, "B1 - - - - - - - B1 - - - - - - - G1 - - - - - - - F#1 - - - - - - -", 0.4f)
        .Render(reverbSize: 0.6f, reverbWet: 0.25f);

    /// <summary>8, chases: a fast driving bass and snare rolls.</summary>
    public static float[] Track8() => new Arrangement(bpm: 160, bars: 4)
        .Drum(Kick, "X.x.X.x.X.x.X.x.", 0.8f)
        .Drum(Snare, "....X.......X.xX", 0.5f)
        .Drum(OpenHat, "..x...x...x...x.", 0.12f)
        .Notes(Bass, "D2 D2 D3 D2 D2 D3 D2 D3 C2 C2 C3 C2 A#1 A#1 A#2 A#1", 0.45f)
        .Notes(Lead, "D5 - A4 - D5 - F5 - E5 - C5 - A4 - G4 - A#4 - D5 - F5 - E5 - - - - - - -", 0.25f)
        .Render(reverbSize: 0.3f, reverbWet: 0.12f);

    /// <summary>9, mystery: a slow minor bell arpeggio over a pad.</summary>
    public static float[] Track9() => new Arrangement(bpm: 88, bars: 4)
        .Drum(Kick, "X.........x.....", 0.5f)
        .Drum(HiHat, "..x...x...x...x.", 0.1f)
        .Chords(Pad, "Am F Dm E", 3, 0.3f)
        .Arpeggio(Bell, "Am F Dm E", "0 2 1 3 2 4 3 . 0 2 1 3 2 1 0 .", 4, 0.3f)
        .Render(reverbSize: 0.8f, reverbWet: 0.3f);
}
