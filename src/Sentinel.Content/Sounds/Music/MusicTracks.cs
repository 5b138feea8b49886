using static Sentinel.Content.Sounds.Music.Instruments;

namespace Sentinel.Content.Sounds.Music;

/// <summary>The three music loops: main menu, selection screens and gameplay.</summary>
internal static class MusicTracks
{
    /// <summary>Main menu: a heroic brass anthem over a steady march beat, in C major.</summary>
    public static float[] MainMenu() => new Arrangement(bpm: 104, bars: 8)
        .Drum(Kick, "X.......x.x.....", 0.9f)
        .Drum(Snare, "....x.......x..o", 0.5f)
        .Drum(HiHat, "x.x.x.x.x.x.x.x.", 0.18f)
        .Notes(Bass, "C2 - - . C2 . G1 - A1 - - . A1 . E2 - F1 - - . F1 . C2 - G1 - - . G1 . B1 -", 0.5f)
        .Chords(Strings, "C Am F G C Am F G", 3, 0.35f)
        .Notes(Brass, "C4 - - - E4 - G4 - C5 - - - B4 - A4 - " +
                      "A4 - - - G4 - E4 - C4 - - - D4 - E4 - " +
                      "F4 - - - A4 - C5 - A4 - - - G4 - F4 - " +
                      "G4 - - - - - - - D4 - - - G4 - B4 -", 0.45f)
        .Render(reverbSize: 0.6f, reverbWet: 0.25f);

    /// <summary>Selection screens: a light, bouncy pluck arpeggio with claps, in G major.</summary>
    public static float[] Selection() => new Arrangement(bpm: 118, bars: 8)
        .Drum(Kick, "X...x...X...x...", 0.8f)
        .Drum(Clap, "....x.......x...", 0.4f)
        .Drum(HiHat, "..x...x...x...xx", 0.2f)
        .Notes(Bass, "G1 - . G2 . . G1 . E1 - . E2 . . E1 . C2 - . C2 . . C2 . D2 - . D2 . . D2 .", 0.45f)
        .Arpeggio(Pluck, "G Em C D", "0 1 2 3 2 1 0 1 2 3 4 3 2 1 2 1", 4, 0.35f)
        .Chords(Pad, "G Em C D", 3, 0.2f)
        .Notes(Bell, "D5 - - - . . B4 . C5 - - - . . . . " +
                     "G5 - - - . . E5 . D5 - - - . . . .", 0.2f)
        .Render(reverbSize: 0.5f, reverbWet: 0.2f);

    /// <summary>Gameplay: driving action in A minor, pulsing octave bass, power chords and a lead.</summary>
    public static float[] Gameplay() => new Arrangement(bpm: 132, bars: 8)
        .Drum(Kick, "X..x..x.X..x..x.", 0.9f)
        .Drum(Snare, "....X.......X.oo", 0.55f)
        .Drum(HiHat, "xxxxxxxxxxxxxxxx", 0.14f)
        .Drum(OpenHat, "..............x.", 0.15f)
        .Notes(Bass, "A1 A2 A1 A2 A1 A2 A1 A2 A1 A2 A1 A2 A1 A2 A1 A2 " +
                     "F1 F2 F1 F2 F1 F2 F1 F2 G1 G2 G1 G2 G1 G2 G1 G2", 0.45f)
        .Chords(Brass, "Am Am F G Am Am F E", 3, 0.3f, "X..x..x...x.x...")
        .Notes(Lead, "A4 - - - C5 - E5 - D5 - C5 - B4 - G4 - A4 - - - - - - - . . E4 - A4 - B4 - " +
                     "C5 - - - B4 - A4 - G4 - - - A4 - B4 - E5 - - - - - - - D5 - C5 - B4 - G#4 -", 0.3f)
        .Render(reverbSize: 0.4f, reverbWet: 0.15f);
}
