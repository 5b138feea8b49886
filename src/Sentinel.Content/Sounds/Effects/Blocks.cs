using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>The building blocks several cues share: gunshots, explosions, whooshes, metal, clicks.</summary>
internal static class Blocks
{
    /// <summary>A gunshot: a sharp supersonic crack, a driven noise body, a low thump and a room tail.</summary>
    public static Signal Gunshot(int seed, float crackHz, float bodyHalfLife, float thumpHz, float tail)
    {
        var length = 0.25f;
        var crack = Noise.White(length, seed).HighPass(crackHz).Percussive(0.0003f, 0.004f);
        var body = Noise.White(length, seed + 1).LowPass(Curve.Sweep(5000f, 600f, 0.1f)).Percussive(0.0005f, bodyHalfLife).Drive(3f);
        var thump = Osc.Sine(length, Curve.Sweep(thumpHz * 2.5f, thumpHz, 0.04f)).Percussive(0.0005f, 0.025f);
        return crack.Mix(body, 0.8f).Mix(thump, 0.9f).Normalize(0.95f).Tail(0.55f, 0.35f, tail).Edges(0.0005f, 0.05f);
    }

    /// <summary>An explosion: an initial crack, a falling sub boom, a rolling rumble and debris crackle.</summary>
    public static Signal Explosion(float seconds, int seed, float size)
    {
        var boom = Osc.Sine(seconds, Curve.Sweep(95f, 28f, 0.7f)).Percussive(0.002f, 0.18f + 0.12f * size);
        var rumble = Noise.Brown(seconds, seed).LowPass(Curve.Sweep(2500f, 150f, seconds * 0.8f)).Percussive(0.004f, 0.22f + 0.25f * size);
        var blast = Noise.White(seconds, seed + 1).LowPass(Curve.Sweep(9000f, 500f, 0.3f)).Percussive(0.001f, 0.05f);
        var debris = Noise.Crackle(seconds, 90f, seed + 2).HighPass(900f).Shape(t => MathF.Pow(0.5f, t / 0.35f) * MathF.Min(1f, t / 0.1f));
        return boom.Mix(rumble, 0.9f).Mix(blast, 0.7f).Mix(debris, 0.35f).Drive(2.2f)
            .Tail(0.75f, 0.3f, 0.6f).Edges(0.0005f, 0.3f).Normalize(0.95f);
    }

    /// <summary>Air rushing past: band-passed noise whose band sweeps while it swells and fades.</summary>
    public static Signal Whoosh(float seconds, float fromHz, float toHz, int seed, float q = 1.5f) =>
        Noise.White(seconds, seed).BandPass(Curve.Sweep(fromHz, toHz, seconds), q)
            .Shape(t => MathF.Sin(MathF.PI * System.Math.Clamp(t / seconds, 0f, 1f)))
            .Normalize(0.9f);

    /// <summary>Struck metal: inharmonic partials of <paramref name="baseHz"/>, the higher ones dying sooner.</summary>
    public static Signal Metal(float seconds, float baseHz, float halfLife, int seed)
    {
        float[] ratios = [1f, 2.76f, 5.40f, 8.93f, 13.34f];
        var metal = Signal.Silence(seconds);
        for (var i = 0; i < ratios.Length; i++)
        {
            metal.Mix(Osc.Sine(seconds, baseHz * ratios[i]).Percussive(0.0005f, halfLife / (1f + i * 0.6f)), 1f / (1f + i * 0.5f));
        }
        return metal.Mix(Noise.White(0.02f, seed).HighPass(2000f).Percussive(0.0002f, 0.003f), 0.8f)
            .Edges(0.0001f, seconds * 0.3f).Normalize(0.9f);
    }

    /// <summary>A small mechanical click: a tick of high noise and a short ping.</summary>
    public static Signal Click(float pingHz, int seed, float halfLife = 0.004f) =>
        Noise.White(0.05f, seed).HighPass(2500f).Percussive(0.0002f, 0.0015f)
            .Mix(Osc.Sine(0.05f, pingHz).Percussive(0.0003f, halfLife), 0.6f);

    /// <summary>Glass breaking: many short high pings scattered over the first half second.</summary>
    public static Signal Shatter(float seconds, int seed)
    {
        var random = new Random(seed);
        var glass = Signal.Silence(seconds);
        for (var i = 0; i < 40; i++)
        {
            var at = (float)(random.NextDouble() * random.NextDouble() * 0.5);
            var ping = Osc.Sine(0.12f, 2500f + (float)random.NextDouble() * 6000f).Percussive(0.0003f, 0.015f);
            glass.Mix(ping, 0.3f + (float)random.NextDouble() * 0.5f, at);
        }
        return glass.Mix(Noise.White(seconds, seed).HighPass(5000f).Percussive(0.001f, 0.08f), 0.5f);
    }

    /// <summary>A bubble: a sine that rises quickly as it dies.</summary>
    public static Signal Bubble(float hz) => Osc.Sine(0.05f, Curve.Sweep(hz, hz * 1.8f, 0.04f)).Percussive(0.002f, 0.012f);

    /// <summary>Bubbles at random times over <paramref name="seconds"/>, <paramref name="count"/> of them.</summary>
    public static Signal Bubbles(float seconds, int count, int seed)
    {
        var random = new Random(seed);
        var water = Signal.Silence(seconds);
        for (var i = 0; i < count; i++)
        {
            water.Mix(Bubble(250f + (float)random.NextDouble() * 700f), 0.4f + (float)random.NextDouble() * 0.6f,
                (float)random.NextDouble() * (seconds - 0.06f));
        }
        return water;
    }
}
