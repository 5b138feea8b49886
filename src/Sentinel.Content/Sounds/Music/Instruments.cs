/*
 * Turns one note into a freshly built signal, for the arrangements to use through the delegate
 * below. A call builds oscillators or noise, filters and shapes them in a chain, and ends with the
 * gain, so velocity scales the finished sound and leaves its timbre alone. The drums have fixed
 * lengths and ignore the held time. The pitched instruments render longer than the note is held,
 * so their release or ring carries on past its end.
 */
using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Music;

/// <summary>One note of an instrument: frequency in Hz, how long it is held, and how hard (0 to 1).</summary>
internal delegate Signal Instrument(float frequency, float seconds, float velocity);

/// <summary>The synthesiser's instruments for the sequencer: drums ignore the frequency.</summary>
internal static class Instruments
{
    /// <summary>
    /// The sine drops from 160 to 42 Hz in 0.09 s. The noise click is mixed in after the envelope,
    /// so the slow decay does not shape it, and the drive comes before the gain, so a soft hit is
    /// distorted as much as a hard one.
    /// </summary>
    public static Signal Kick(float frequency, float seconds, float velocity) =>
        Osc.Sine(0.45f, Curve.Sweep(160f, 42f, 0.09f)).Percussive(0.001f, 0.09f)
            .Mix(Noise.White(0.01f, 11).LowPass(3000f), 0.3f)
            .Drive(1.5f).Gain(velocity);

    public static Signal Snare(float frequency, float seconds, float velocity) =>
        Noise.White(0.3f, 23).BandPass(1900f, 0.8f).Percussive(0.001f, 0.045f)
            .Mix(Osc.Sine(0.3f, Curve.Sweep(240f, 170f, 0.05f)).Percussive(0.001f, 0.03f), 0.7f)
            .Gain(velocity);

    public static Signal Clap(float frequency, float seconds, float velocity)
    {
        var clap = Signal.Silence(0.35f);
        var burst = Noise.White(0.02f, 31).BandPass(1400f, 1.2f).Percussive(0.0005f, 0.004f);
        // The bursts start at 0, 0.011 and 0.022 s. Each lasts 0.02 s, so it overlaps the next,
        // and the longer tail enters at 0.03 s. The result of Mix is dropped here because it adds
        // into clap itself.
        for (var i = 0; i < 3; i++)
        {
            clap.Mix(burst, 1f, i * 0.011f);
        }
        return clap.Mix(Noise.White(0.3f, 37).BandPass(1200f, 1.1f).Percussive(0.001f, 0.05f), 0.6f, 0.03f).Gain(velocity);
    }

    public static Signal HiHat(float frequency, float seconds, float velocity) =>
        Noise.White(0.08f, 41).HighPass(7500f).Percussive(0.0005f, 0.012f).Gain(velocity);

    public static Signal OpenHat(float frequency, float seconds, float velocity) =>
        Noise.White(0.4f, 43).HighPass(6500f).Percussive(0.001f, 0.08f).Gain(velocity);

    /// <summary>
    /// Unlike the other drums this one is tuned: it starts at 1.6 times the note and settles on it
    /// after 0.12 s, so A2 falls from 176 to 110 Hz.
    /// </summary>
    public static Signal Tom(float frequency, float seconds, float velocity) =>
        Osc.Sine(0.5f, Curve.Sweep(frequency * 1.6f, frequency, 0.12f)).Percussive(0.001f, 0.12f).Gain(velocity);

    /// <summary>A steady tick of a clock or a rim: suspense.</summary>
    public static Signal Tick(float frequency, float seconds, float velocity) =>
        Osc.Sine(0.05f, 2800f).Mix(Noise.White(0.05f, 47).BandPass(4000f, 3f), 0.5f).Percussive(0.0005f, 0.006f).Gain(velocity);

    /// <summary>
    /// A sine an octave down adds weight under the saw. The extra 0.05 s equals the release, so the
    /// fade starts just when the held time ends.
    /// </summary>
    public static Signal Bass(float frequency, float seconds, float velocity) =>
        Osc.Tone(Wave.Saw, seconds + 0.05f, frequency)
            .Mix(Osc.Sine(seconds + 0.05f, frequency * 0.5f), 0.6f)
            .LowPass(Curve.Sweep(frequency * 12f, frequency * 3f, 0.15f), 1.2f)
            .Adsr(0.004f, 0.1f, 0.7f, 0.05f).Gain(velocity);

    /// <summary>A plucked string (Karplus–Strong): a noise burst ringing in a damped delay line.</summary>
    public static Signal Pluck(float frequency, float seconds, float velocity)
    {
        var length = seconds + 0.6f;
        var signal = Signal.Silence(length);
        // The delay line's length sets the pitch, one trip round it per cycle. At least two
        // samples are needed for the averaging below to have a distinct neighbour.
        var period = System.Math.Max(2, (int)MathF.Round(Signal.Rate / frequency));
        var line = Noise.White((float)period / Signal.Rate, (int)frequency).Samples;
        // The averaging keeps the burst's mean ringing for seconds: without it a low note sits off centre.
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++)
        {
            line[i] -= mean;
        }
        var samples = signal.Samples;
        // Each slot is played, then replaced by the average of itself and its neighbour, slightly
        // reduced, for the next trip round. The averaging dulls the high partials first, which
        // gives the plucked decay. The slot must be read into the output before it is overwritten.
        for (var i = 0; i < samples.Length; i++)
        {
            var index = i % line.Length;
            var next = (index + 1) % line.Length;
            samples[i] = line[index];
            line[index] = (line[index] + line[next]) * 0.5f * 0.996f;
        }
        return signal.LowPass(frequency * 6f).Adsr(0.002f, 0.05f, 1f, 0.3f).Gain(velocity);
    }

    public static Signal Lead(float frequency, float seconds, float velocity) =>
        Osc.Tone(Wave.Square, seconds + 0.1f, frequency, vibratoHz: 5f, vibratoDepth: 0.006f)
            .LowPass(frequency * 5f).Adsr(0.01f, 0.1f, 0.6f, 0.1f).Gain(velocity * 0.6f);

    /// <summary>
    /// The filter opens from 1.5 to 7 times the note in 0.06 s, then eases to 4 times by the end of
    /// the hold, which gives the blare at the onset.
    /// </summary>
    public static Signal Brass(float frequency, float seconds, float velocity) =>
        Osc.Detuned(Wave.Saw, seconds + 0.12f, frequency, 3, 8f)
            .LowPass(Curve.Points(0f, frequency * 1.5f, 0.06f, frequency * 7f, seconds, frequency * 4f), 0.9f)
            .Adsr(0.03f, 0.15f, 0.75f, 0.12f).Gain(velocity);

    /// <summary>
    /// The attack is capped at 40% of the hold, so a 0.5 s note swells in 0.2 s and still peaks
    /// before its release begins.
    /// </summary>
    public static Signal Pad(float frequency, float seconds, float velocity) =>
        Osc.Detuned(Wave.Saw, seconds + 0.4f, frequency, 4, 14f)
            .LowPass(frequency * 3f, 0.8f).Adsr(System.Math.Min(0.4f, seconds * 0.4f), 0.2f, 0.8f, 0.4f).Gain(velocity * 0.7f);

    public static Signal Strings(float frequency, float seconds, float velocity) =>
        Osc.Detuned(Wave.Saw, seconds + 0.3f, frequency, 5, 10f)
            .LowPass(frequency * 4f, 0.7f).Adsr(System.Math.Min(0.25f, seconds * 0.3f), 0.1f, 0.9f, 0.3f).Gain(velocity * 0.6f);

    /// <summary>
    /// The envelope has no hold stage, so a longer note only extends the ring. The extra 1.2 s is
    /// nearly five half-lives, enough to fade to about 4% before the signal stops.
    /// </summary>
    public static Signal Bell(float frequency, float seconds, float velocity) =>
        Osc.Fm(seconds + 1.2f, frequency, 3.5f, Curve.Sweep(3f, 0.3f, 1f)).Percussive(0.002f, 0.25f).Gain(velocity * 0.5f);

    /// <summary>A low sustained tone with a slow beat: dread under the darker scenes.</summary>
    public static Signal Drone(float frequency, float seconds, float velocity) =>
        Osc.Detuned(Wave.Saw, seconds + 0.5f, frequency, 2, 6f).Mix(Osc.Sine(seconds + 0.5f, frequency * 0.5f), 0.8f)
            .LowPass(frequency * 2.5f).Adsr(0.5f, 0.2f, 0.9f, 0.5f).Gain(velocity);
}
