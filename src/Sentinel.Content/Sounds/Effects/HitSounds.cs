using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>Deaths and hits: cries of people, the robot's metal, punches and swings.</summary>
internal static class HitSounds
{
    /// <summary>An enemy going down: a short male cry that falls away.</summary>
    public static float[] EnemyDie() =>
        Vocal.Cry(0.8f, Curve.SweepPoints(0f, 170f, 0.12f, 215f, 0.8f, 90f), [Vocal.Ah, Vocal.Ah, Vocal.Oh, Vocal.Uh], 1f, 0.12f, 201)
            .Adsr(0.02f, 0.1f, 0.8f, 0.35f).Drive(1.4f).Edges().Normalize(0.9f).Samples;

    /// <summary>A man's death cry, lower, rougher and longer: "aargh".</summary>
    public static float[] Death() =>
        Vocal.Cry(1.1f, Curve.SweepPoints(0f, 130f, 0.2f, 165f, 1.1f, 75f), [Vocal.Ah, Vocal.Ah, Vocal.Uh, Vocal.Uh], 0.95f, 0.2f, 211)
            .Adsr(0.03f, 0.2f, 0.75f, 0.45f).Drive(2.2f).Edges().Normalize(0.9f).Samples;

    /// <summary>A woman's scream.</summary>
    public static float[] GirlDeath() =>
        Vocal.Cry(1.3f, Curve.SweepPoints(0f, 480f, 0.15f, 640f, 0.8f, 600f, 1.3f, 380f), [Vocal.Eh, Vocal.Ah, Vocal.Ah, Vocal.Uh], 1.22f, 0.08f, 221)
            .Adsr(0.04f, 0.1f, 0.85f, 0.4f).Drive(1.3f).Tail(0.4f, 0.15f, 0.2f).Edges().Normalize(0.9f).Samples;

    /// <summary>A punch landing: a low thud and the slap on top.</summary>
    public static float[] Hit()
    {
        var thud = Osc.Sine(0.3f, Curve.Sweep(120f, 50f, 0.08f)).Percussive(0.001f, 0.04f);
        var body = Noise.White(0.3f, 231).LowPass(900f).Percussive(0.001f, 0.02f);
        var slap = Noise.White(0.05f, 232).HighPass(2500f).Percussive(0.0003f, 0.004f);
        return thud.Mix(body, 0.8f).Mix(slap, 0.5f).Drive(2f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The robot's swing: servos whirring and an arm cutting the air.</summary>
    public static float[] Attack()
    {
        var swing = Blocks.Whoosh(0.38f, 500f, 2200f, 241);
        var servo = Osc.Tone(Wave.Saw, 0.2f, Curve.Sweep(260f, 520f, 0.2f)).LowPass(2500f).Adsr(0.01f, 0.05f, 0.6f, 0.08f);
        return swing.Mix(servo, 0.25f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The robot struck: a metal clang over a dull thud.</summary>
    public static float[] RobotHit()
    {
        var clang = Blocks.Metal(0.9f, 310f, 0.22f, 251);
        var thud = Osc.Sine(0.3f, Curve.Sweep(150f, 60f, 0.06f)).Percussive(0.001f, 0.04f);
        return clang.Mix(thud, 0.7f).Tail(0.5f, 0.2f, 0.2f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The robot destroyed: a blast, sparks and a power-down wail.</summary>
    public static float[] RobotDeath()
    {
        var seconds = 2.6f;
        var blast = Blocks.Explosion(seconds, 261, 0.5f);
        var wail = Osc.Tone(Wave.Square, seconds, Curve.Sweep(700f, 45f, 2f)).LowPass(2500f).Crush(6, 3)
            .Contour(Curve.Points(0f, 0f, 0.2f, 0.6f, 1.8f, 0.5f, seconds, 0f));
        var sparks = Noise.Crackle(seconds, 120f, 262).HighPass(2000f).Contour(Curve.Points(0f, 1f, seconds, 0f));
        var clatter = Blocks.Metal(1.5f, 420f, 0.15f, 263);
        return blast.Mix(wail, 0.5f).Mix(sparks, 0.4f).Mix(clatter, 0.4f, 0.35f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>A person hit by a car: "ow!", with the breath of the "ch" at its end.</summary>
    public static float[] Ouch()
    {
        var ow = Vocal.Cry(0.36f, Curve.SweepPoints(0f, 240f, 0.08f, 300f, 0.36f, 170f), [Vocal.Ah, Vocal.Ow, Vocal.Ow], 1f, 0.1f, 271)
            .Adsr(0.015f, 0.06f, 0.8f, 0.12f);
        var ch = Noise.White(0.1f, 272).BandPass(3800f, 1.4f).Adsr(0.015f, 0.02f, 0.7f, 0.05f);
        var ouch = Signal.Silence(0.46f).Mix(ow).Mix(ch, 0.35f, 0.33f);
        return ouch.Edges().Normalize(0.9f).Samples;
    }
}
