using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>Cars, the jet's thrusters and the robot's machinery.</summary>
internal static class VehicleSounds
{
    /// <summary>A starter motor cranking an engine that will not catch: "rr-rr-rr", looped.</summary>
    public static float[] IgnitionFailure()
    {
        var seconds = 1.5f;
        var motor = Osc.Tone(Wave.Saw, seconds, 150f, vibratoHz: 6f, vibratoDepth: 0.08f)
            .Mix(Noise.Brown(seconds, 301), 0.6f).Pulse(6f, 0.75f, 0.85f);
        return Loops.Seamless(motor, s => s.LowPass(1400f, 1.5f)).Drive(1.8f).Normalize(0.85f).Samples;
    }

    /// <summary>A car engine running: a firing pulse with a slow rev wobble over a rumble, looped.</summary>
    public static float[] CarEngine()
    {
        var seconds = 2f;
        var firing = Osc.Tone(Wave.Saw, seconds, 48f, vibratoHz: 0.5f, vibratoDepth: 0.08f)
            .Mix(Osc.Tone(Wave.Square, seconds, 96f, vibratoHz: 0.5f, vibratoDepth: 0.08f), 0.4f)
            .Pulse(48f, 0.5f, 0.5f)
            .Mix(Noise.Brown(seconds, 311), 0.5f);
        return Loops.Seamless(firing, s => s.LowPass(600f, 1.2f)).Drive(1.5f).Normalize(0.85f).Samples;
    }

    /// <summary>A car crash: the impact, crumpling metal and breaking glass.</summary>
    public static float[] CarCrash()
    {
        var seconds = 2f;
        var impact = Osc.Sine(seconds, Curve.Sweep(80f, 35f, 0.2f)).Percussive(0.001f, 0.12f);
        var crunch = Noise.White(seconds, 321).LowPass(Curve.Sweep(6000f, 400f, 0.8f)).Percussive(0.001f, 0.12f);
        var metal = Blocks.Metal(seconds, 190f, 0.3f, 322).Mix(Blocks.Metal(seconds, 263f, 0.25f, 323), 0.7f, 0.06f);
        var glass = Blocks.Shatter(seconds, 324);
        var debris = Noise.Crackle(seconds, 70f, 325).HighPass(600f).Shape(t => MathF.Pow(0.5f, t / 0.3f));
        return impact.Mix(crunch, 0.9f).Mix(metal, 0.5f).Mix(glass, 0.45f, 0.04f).Mix(debris, 0.3f).Drive(2f)
            .Tail(0.6f, 0.2f, 0.3f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>Thrusters lighting up and roaring as the robot leaves the ground.</summary>
    public static float[] FlyTakeOff()
    {
        var seconds = 2.2f;
        var roar = Noise.White(seconds, 331).BandPass(Curve.Sweep(300f, 2400f, 1.6f), 0.8f)
            .Contour(Curve.Points(0f, 0f, 0.15f, 0.4f, 1.4f, 1f, seconds, 0f));
        var rumble = Noise.Brown(seconds, 332).LowPass(300f).Contour(Curve.Points(0f, 0f, 0.3f, 1f, 1.6f, 0.8f, seconds, 0f));
        var turbine = Osc.Tone(Wave.Saw, seconds, Curve.Sweep(90f, 420f, 1.8f)).LowPass(1800f)
            .Contour(Curve.Points(0f, 0f, 0.3f, 0.3f, 1.6f, 0.6f, seconds, 0f));
        var ignition = Noise.White(0.3f, 333).LowPass(2500f).Percussive(0.001f, 0.04f);
        return roar.Mix(rumble, 0.8f).Mix(turbine, 0.3f).Mix(ignition, 0.8f).Drive(1.5f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>Electric sparks: crackling discharges over a mains buzz, looped.</summary>
    public static float[] Spark()
    {
        var seconds = 1.5f;
        var random = new Random(341);
        var sparks = Signal.Silence(seconds);
        for (var i = 0; i < 9; i++)
        {
            var length = 0.04f + (float)random.NextDouble() * 0.12f;
            var zap = Noise.White(length, 342 + i).HighPass(1500f).Mix(Noise.Crackle(length, 900f, 360 + i), 1f)
                .Percussive(0.001f, length / 3f);
            sparks.Mix(zap, 0.5f + (float)random.NextDouble() * 0.5f, (float)random.NextDouble() * (seconds - length), wrap: true);
        }
        var buzz = Osc.Tone(Wave.Saw, seconds, 100f).Pulse(4f, 0.4f, 0.7f);
        return Loops.Seamless(sparks.Mix(buzz, 0.15f), s => s.HighPass(80f)).Normalize(0.85f).Samples;
    }

    /// <summary>The robot powering down: a falling whine, a gritty stutter and a last clunk.</summary>
    public static float[] RobotOff()
    {
        var seconds = 1.6f;
        var whine = Osc.Tone(Wave.Square, seconds, Curve.Sweep(900f, 40f, 1.3f)).LowPass(Curve.Sweep(4000f, 300f, 1.3f)).Crush(7, 2)
            .Contour(Curve.Points(0f, 0.8f, 1.2f, 0.6f, 1.35f, 0f));
        var clunk = Osc.Sine(0.25f, Curve.Sweep(120f, 50f, 0.05f)).Percussive(0.001f, 0.04f).Mix(Blocks.Click(900f, 351), 0.5f);
        return whine.Mix(clunk, 0.8f, 1.3f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The low-health alarm: one sharp beep per half second, looped.</summary>
    public static float[] WarningBeep()
    {
        var beep = Osc.Tone(Wave.Square, 0.16f, 1046f).LowPass(4000f).Adsr(0.004f, 0.02f, 0.8f, 0.02f);
        return Signal.Silence(0.5f).Mix(beep).Normalize(0.7f).Samples;
    }

    /// <summary>The jet mount's rotor: blade thumps over a turbine whine, looped.</summary>
    public static float[] Helicopter()
    {
        var seconds = 2f;
        const int bladesPerSecond = 11;
        var period = Signal.Silence(seconds);
        var thump = Noise.White(0.08f, 371).LowPass(500f).Percussive(0.002f, 0.015f)
            .Mix(Osc.Sine(0.08f, 70f).Percussive(0.002f, 0.02f), 0.8f);
        for (var i = 0; i < bladesPerSecond * seconds; i++)
        {
            period.Mix(thump, 0.9f, (float)i / bladesPerSecond, wrap: true);
        }
        period.Mix(Osc.Sine(seconds, 1800f), 0.05f).Mix(Noise.Brown(seconds, 372), 0.3f);
        return Loops.Seamless(period, s => s.LowPass(3000f)).Normalize(0.85f).Samples;
    }
}
