using Sentinel.Content.Sounds.Synthesis;

namespace Sentinel.Content.Sounds.Effects;

/// <summary>The robot's and the enemies' weapons, and the blasts.</summary>
internal static class WeaponSounds
{
    /// <summary>A rocket leaving its launcher: a thump, then a roaring hiss that flies away.</summary>
    public static float[] RocketFire()
    {
        var seconds = 1.6f;
        var launch = Osc.Sine(0.3f, Curve.Sweep(140f, 50f, 0.12f)).Percussive(0.001f, 0.05f);
        var roar = Noise.White(seconds, 101).BandPass(Curve.SweepPoints(0f, 900f, 0.15f, 2600f, seconds, 700f), 0.9f)
            .Contour(Curve.Points(0f, 0f, 0.04f, 1f, 0.4f, 0.8f, seconds, 0f));
        var rumble = Noise.Brown(seconds, 102).LowPass(400f).Contour(Curve.Points(0f, 0f, 0.05f, 1f, seconds, 0f));
        var crackle = Noise.Crackle(seconds, 200f, 103).HighPass(1500f).Contour(Curve.Points(0f, 1f, seconds, 0f));
        return Signal.Silence(seconds).Mix(roar, 0.8f).Mix(rumble, 0.6f).Mix(crackle, 0.2f)
            .Mix(launch, 0.9f).Drive(1.6f).Edges().Normalize(0.9f).Samples;
    }

    /// <summary>The minigun while it fires: a loop of rapid shots over the whine of the spinning barrels.</summary>
    public static float[] MiniGunLoop()
    {
        const int shotsPerSecond = 25;
        var period = Signal.Silence(1f);
        var shot = Noise.White(0.03f, 111).BandPass(1800f, 0.7f).Percussive(0.0003f, 0.006f)
            .Mix(Osc.Sine(0.03f, Curve.Sweep(300f, 120f, 0.02f)).Percussive(0.0003f, 0.008f), 0.8f).Drive(2.5f);
        for (var i = 0; i < shotsPerSecond; i++)
        {
            period.MixAt(shot, 0.9f, i * Signal.Rate / shotsPerSecond, wrap: true);
        }
        var whine = Osc.Tone(Wave.Saw, 1f, 220f).Mix(Osc.Sine(1f, 1320f), 0.3f);
        period.Mix(whine, 0.12f);
        return Loops.Seamless(period, s => s.LowPass(7000f).Tail(0.3f, 0.2f, circular: true)).Normalize(0.85f).Samples;
    }

    /// <summary>The big blast of rockets, the bus and the petrol pump.</summary>
    public static float[] Blast() => Blocks.Explosion(3f, 121, 1f).Samples;

    /// <summary>An enemy's gunshot: a mid, slightly distant rifle crack.</summary>
    public static float[] EnemyFire() =>
        Blocks.Gunshot(131, crackHz: 2500f, bodyHalfLife: 0.02f, thumpHz: 90f, tail: 0.35f).LowPass(6000f).Normalize(0.9f).Samples;
}
