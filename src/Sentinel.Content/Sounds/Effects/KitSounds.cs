using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>The first-person weapons and the body's own sounds: guns, reloads, grenade, steps, explosion.</summary>
internal static class KitSounds
{
    public static float[] RifleFire() =>
        Blocks.Gunshot(601, crackHz: 3000f, bodyHalfLife: 0.03f, thumpHz: 70f, tail: 0.4f).Samples;

    public static float[] PistolFire() =>
        Blocks.Gunshot(611, crackHz: 4000f, bodyHalfLife: 0.015f, thumpHz: 110f, tail: 0.3f).HighPass(180f).Normalize(0.95f).Samples;

    public static float[] ShotgunFire()
    {
        var blast = Blocks.Gunshot(621, crackHz: 1800f, bodyHalfLife: 0.07f, thumpHz: 50f, tail: 0.6f);
        var boom = Osc.Sine(0.4f, Curve.Sweep(120f, 40f, 0.1f)).Percussive(0.001f, 0.06f);
        return blast.Mix(boom, 0.7f).Drive(1.4f).Normalize(0.95f).Samples;
    }

    /// <summary>A shell pushed into the shotgun's tube.</summary>
    public static float[] ShotgunShell() =>
        Signal.Silence(0.22f).Mix(Blocks.Click(2200f, 631)).Mix(Noise.White(0.06f, 632).BandPass(1200f, 1f).Percussive(0.001f, 0.01f), 0.6f, 0.04f)
            .Mix(Blocks.Click(1600f, 633, 0.008f), 0.8f, 0.09f).Edges().Normalize(0.85f).Samples;

    /// <summary>The pump racked back and forth: "chk-chk".</summary>
    public static float[] ShotgunPump() => Signal.Silence(0.42f).Mix(Clack(641)).Mix(Clack(642), 1f, 0.2f).Edges().Normalize(0.9f).Samples;

    /// <summary>The grenade's pin pinged out, then the throw.</summary>
    public static float[] GrenadeThrow()
    {
        var pin = Blocks.Metal(0.3f, 1900f, 0.06f, 651);
        var throwing = Blocks.Whoosh(0.3f, 700f, 2000f, 652);
        return Signal.Silence(0.65f).Mix(pin, 0.7f).Mix(throwing, 0.8f, 0.3f).Edges().Normalize(0.85f).Samples;
    }

    /// <summary>A magazine change: the old one out, the new one slapped in, the bolt racked.</summary>
    public static float[] Reload()
    {
        var slide = Noise.White(0.15f, 661).BandPass(Curve.Sweep(900f, 1800f, 0.15f), 1.5f).Shape(t => MathF.Sin(MathF.PI * t / 0.15f));
        return Signal.Silence(1.15f)
            .Mix(Blocks.Click(1500f, 662, 0.01f))
            .Mix(slide, 0.4f, 0.08f)
            .Mix(Clack(663), 1f, 0.45f)
            .Mix(Clack(664), 0.8f, 0.82f).Mix(Clack(665), 0.9f, 0.95f)
            .Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The trigger pulled on an empty gun: a dry click.</summary>
    public static float[] EmptyClick() => Blocks.Click(1800f, 671).Edges(0.0003f, 0.01f).Normalize(0.8f).Samples;

    /// <summary>A weapon brought up: a short metal rattle.</summary>
    public static float[] WeaponReady() =>
        Signal.Silence(0.35f).Mix(Blocks.Click(2000f, 681)).Mix(Blocks.Click(2600f, 682), 0.7f, 0.06f)
            .Mix(Noise.White(0.2f, 683).BandPass(2500f, 2f).Shape(t => MathF.Sin(MathF.PI * System.Math.Min(1f, t / 0.2f))), 0.2f, 0.05f)
            .Mix(Clack(684), 0.8f, 0.18f).Edges().Normalize(0.85f).Samples;

    /// <summary>A footstep on pavement; the variants differ in weight and grit so steps do not repeat.</summary>
    public static float[] Footstep(int variant)
    {
        var heel = Osc.Sine(0.25f, Curve.Sweep(95f - variant * 6f, 60f, 0.03f)).Percussive(0.001f, 0.018f);
        var grit = Noise.White(0.25f, 691 + variant).BandPass(700f + variant * 180f, 1.1f).Percussive(0.002f, 0.025f);
        var scuff = Noise.White(0.1f, 701 + variant).HighPass(3000f).Percussive(0.002f, 0.01f);
        return heel.Mix(grit, 0.8f).Mix(scuff, 0.25f, 0.03f + variant * 0.005f).Edges().Normalize(0.8f).Samples;
    }

    /// <summary>The grenade's and the props' explosion: tighter and closer than the big blast.</summary>
    public static float[] Explosion() => Blocks.Explosion(2.3f, 711, 0.6f).Samples;

    private static Signal Clack(int seed) =>
        Noise.White(0.08f, seed).BandPass(2400f, 1.2f).Percussive(0.0005f, 0.006f)
            .Mix(Osc.Sine(0.08f, 320f).Percussive(0.0005f, 0.01f), 0.7f)
            .Mix(Blocks.Click(3200f, seed + 1), 0.5f);
}
