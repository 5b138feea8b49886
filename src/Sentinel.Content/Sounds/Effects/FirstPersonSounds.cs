using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>The first-person player's own cues: pain, death, slow motion, hit markers, aiming.</summary>
internal static class FirstPersonSounds
{
    /// <summary>A short grunt: "uh".</summary>
    public static float[] PainLittle() =>
        Vocal.Cry(0.26f, Curve.Sweep(150f, 115f, 0.26f), [Vocal.Uh, Vocal.Uh], 1f, 0.2f, 501)
            .Adsr(0.01f, 0.05f, 0.7f, 0.12f).Edges().Normalize(0.85f).Samples;

    /// <summary>A loud cry of pain: "aagh!".</summary>
    public static float[] PainBig() =>
        Vocal.Cry(0.6f, Curve.SweepPoints(0f, 190f, 0.1f, 240f, 0.6f, 130f), [Vocal.Ah, Vocal.Ah, Vocal.Uh], 1f, 0.15f, 511)
            .Adsr(0.01f, 0.08f, 0.8f, 0.25f).Drive(2f).Edges().Normalize(0.9f).Samples;

    /// <summary>Choking under water: bubbles over a muffled cry.</summary>
    public static float[] PainDrown() => Drowning(0.9f, 521, 28);

    /// <summary>The player's death: a long groan that sinks.</summary>
    public static float[] Die() =>
        Vocal.Cry(1.3f, Curve.SweepPoints(0f, 165f, 0.15f, 180f, 1.3f, 80f), [Vocal.Ah, Vocal.Oh, Vocal.Uh, Vocal.Uh], 1f, 0.25f, 531)
            .Adsr(0.03f, 0.2f, 0.75f, 0.7f).Drive(1.6f).Edges().Normalize(0.9f).Samples;

    /// <summary>Drowning: a long gurgle of rising bubbles over a fading muffled groan.</summary>
    public static float[] DieDrown() => Drowning(1.7f, 541, 60);

    /// <summary>Entering slow motion: a deep falling "bwoom" as the world closes in.</summary>
    public static float[] EnterBulletTime()
    {
        var seconds = 1.2f;
        var boom = Osc.Sine(seconds, Curve.Sweep(160f, 38f, 1f)).Contour(Curve.Points(0f, 0f, 0.03f, 1f, seconds, 0f));
        var air = Noise.White(seconds, 551).LowPass(Curve.Sweep(6000f, 150f, 0.9f)).Contour(Curve.Points(0f, 0f, 0.05f, 0.8f, seconds, 0f));
        return boom.Mix(air, 0.5f).Tail(0.8f, 0.3f, 0.4f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>Leaving slow motion: a rising rush that snaps back to speed.</summary>
    public static float[] ExitBulletTime()
    {
        var seconds = 0.8f;
        var rise = Osc.Sine(seconds, Curve.Sweep(40f, 180f, seconds)).Contour(Curve.Points(0f, 0f, 0.7f, 1f, seconds, 0f));
        var rush = Noise.White(seconds, 561).LowPass(Curve.Sweep(200f, 8000f, 0.75f)).Contour(Curve.Points(0f, 0f, 0.72f, 1f, seconds, 0f));
        return rise.Mix(rush, 0.7f).Edges(0.002f, 0.04f).Normalize(0.9f).Samples;
    }

    /// <summary>A hit confirmed: a tiny bright tick.</summary>
    public static float[] HitMarker() =>
        Osc.Sine(0.08f, 2400f).Mix(Osc.Sine(0.08f, 3600f), 0.5f).Percussive(0.0003f, 0.008f).Edges(0.0003f, 0.01f).Normalize(0.8f).Samples;

    /// <summary>Raising the sights: a cloth rustle ending in a metal click.</summary>
    public static float[] SightsUp() => Aim(0.18f, 1600f, 0.13f, 2600f, 571);

    /// <summary>Lowering the sights: the click first, then a lower rustle.</summary>
    public static float[] SightsDown() => Aim(0.16f, 1000f, 0f, 2000f, 581);

    private static float[] Aim(float seconds, float rustleHz, float clickAt, float clickHz, int seed)
    {
        var rustle = Noise.White(seconds, seed).BandPass(rustleHz, 1f).Shape(t => MathF.Sin(MathF.PI * t / seconds));
        return rustle.Mix(Blocks.Click(clickHz, seed + 1), 0.9f, clickAt).Edges().Normalize(0.8f).Samples;
    }

    private static float[] Drowning(float seconds, int seed, int bubbles)
    {
        var voice = Vocal.Cry(seconds, Curve.Sweep(170f, 110f, seconds), [Vocal.Uh, Vocal.Oh, Vocal.Uh], 1f, 0.2f, seed)
            .LowPass(550f).Adsr(0.05f, 0.1f, 0.7f, seconds * 0.4f);
        return voice.Mix(Blocks.Bubbles(seconds, bubbles, seed + 1), 0.7f).Edges().Normalize(0.9f).Samples;
    }
}
