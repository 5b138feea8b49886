/*
 * Checks how many particles a system holds as game time passes, through steady emission, bursts,
 * limits, stopping and quality scaling. The host steps 60 frames to a second, so the default rate
 * of 30 gives half a particle a frame. The default lifetime of 100 s outlasts every test, so
 * counts fall only where a test shortens it or clears the system.
 */
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class ParticleEmissionTests : IDisposable
{
    private readonly TestHost _host = new();
    private ParticleSystem _system = null!;

    public ParticleEmissionTests() => _host.Load(() =>
    {
        _system = new GameObject("Fire").AddComponent<ParticleSystem>();
        _system.EmissionRate = 30f;
        _system.StartLifetime = 100f;
        _system.Duration = 10f;
    });

    public void Dispose()
    {
        // The quality level is static and scales emission, so it goes back to high here; otherwise
        // the level one test chose would change the counts of the next.
        GraphicsQuality.Current = GraphicsQuality.For(GraphicsQuality.High);
        _host.Dispose();
    }

    [Theory]
    [InlineData(0.5, 15)]
    [InlineData(1.0, 30)]
    [InlineData(2.0, 60)]
    public void A_steady_rate_emits_its_particles_per_second_of_game_time(double seconds, int expected)
    {
        _host.Step((int)System.Math.Round(seconds * 60));

        // One particle short is accepted, since the summed frame times may fall just under a whole
        // particle.
        Assert.InRange(_system.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Emission_follows_the_time_scale()
    {
        // At half speed 60 frames make 0.5 s of game time, which at 30 a second is 15 particles.
        Time.TimeScale = 0.5f;
        _host.Step(60);

        Assert.InRange(_system.ParticleCount, 14, 15);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        _system.StartLifetime = 0.5f;
        _host.Step(120);

        // At a steady state only the last half second's particles are alive.
        Assert.InRange(_system.ParticleCount, 14, 16);
        foreach (var particle in _system.Particles)
        {
            Assert.True(particle.Age < particle.Lifetime);
        }
    }

    /// <summary>
    /// Whatever the extreme rate piled up must not outlive it. An owed surplus would keep the
    /// system at its limit of 500, and a deficit would block emission long after the rate returned
    /// to 30.
    /// </summary>
    [Theory]
    [InlineData(1e12f)]
    [InlineData(-1e6f)]
    public void After_a_huge_or_negative_rate_emission_follows_the_next_rate_at_once(float extreme)
    {
        _system.MaxParticles = 500;
        _system.StartLifetime = 0.5f;
        _system.EmissionRate = extreme;
        _host.Step(30);
        Assert.InRange(_system.ParticleCount, 0, 500);

        _system.EmissionRate = 30f;
        // One second is twice the lifetime, so all particles from the extreme rate have died by
        // the check.
        _host.Step(60);

        // Only the last half second's particles, at the new rate, are alive.
        Assert.InRange(_system.ParticleCount, 14, 16);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_a_system_that_does_not_loop_stops_after_one()
    {
        _system.EmissionRate = 0f;
        _system.Looping = false;
        _system.Duration = 1f;
        _system.Bursts.Add(new ParticleBurst(0f, 5));
        _system.Bursts.Add(new ParticleBurst(0.5f, 7));
        _system.Play();

        // The burst at time 0 fires inside Play, before any frame is stepped.
        Assert.Equal(5, _system.ParticleCount);
        _host.Step(20);
        Assert.Equal(5, _system.ParticleCount);
        // Frame 40 is at about 0.67 s, past the burst at 0.5 s, so 5 + 7 = 12.
        _host.Step(20);
        Assert.Equal(12, _system.ParticleCount);
        _host.Step(30);
        Assert.False(_system.IsPlaying);
        // Past 1 s the system no longer plays, but it counts as alive while its particles last.
        Assert.True(_system.IsAlive);
        _host.Step(120);
        Assert.Equal(12, _system.ParticleCount);
    }

    [Fact]
    public void A_looping_system_repeats_its_bursts_every_cycle()
    {
        _system.EmissionRate = 0f;
        _system.Duration = 0.5f;
        _system.Bursts.Add(new ParticleBurst(0f, 4));
        _system.Play();
        var before = _system.ParticleCount;

        // A cycle is 30 frames, so new ones begin at 0.5 s and 1 s and add 2 × 4. The extra frame
        // makes sure the second boundary is crossed despite rounding.
        _host.Step(61);

        Assert.Equal(before + 8, _system.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_but_not_the_live_particles_and_emission_off_holds_the_rate()
    {
        _host.Step(30);
        var alive = _system.ParticleCount;

        _system.EmissionEnabled = false;
        _host.Step(30);
        Assert.Equal(alive, _system.ParticleCount);

        _system.EmissionEnabled = true;
        _system.Stop();
        _host.Step(30);
        Assert.Equal(alive, _system.ParticleCount);
        Assert.False(_system.IsPlaying);

        _system.Stop(clear: true);
        Assert.Equal(0, _system.ParticleCount);
    }

    /// <summary>
    /// The rows give factors of 0.4, 0.7 and 1: at low, 30 a second becomes 12 and 20 becomes 8. A
    /// single particle would scale to 0.4, yet one must still appear.
    /// </summary>
    [Theory]
    [InlineData(GraphicsQuality.Low, 12, 8, 1)]
    [InlineData(GraphicsQuality.Medium, 21, 14, 1)]
    [InlineData(GraphicsQuality.High, 30, 20, 1)]
    public void A_lower_quality_scales_the_rate_bursts_and_emits_down_but_keeps_a_lone_particle(int level, int perSecond, int ofTwenty, int ofOne)
    {
        GraphicsQuality.Current = GraphicsQuality.For(level);
        _host.Step(60);
        Assert.InRange(_system.ParticleCount, perSecond - 1, perSecond);

        _system.EmissionEnabled = false;
        var before = _system.ParticleCount;
        // Emit adds particles directly, even with emission switched off.
        _system.Emit(20);
        Assert.Equal(before + ofTwenty, _system.ParticleCount);
        _system.Emit(1);
        Assert.Equal(before + ofTwenty + ofOne, _system.ParticleCount);

        var burst = new GameObject("Dust").AddComponent<ParticleSystem>();
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 20));
        burst.Play();
        Assert.Equal(ofTwenty, burst.ParticleCount);
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        _system.MaxParticles = 10;
        _system.Emit(25);
        _host.Step(60);

        Assert.Equal(10, _system.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_run_over_a_particles_life()
    {
        _system.ColorOverLife = [Color.White, Color.Red, Color.Black.WithAlpha(0f)];
        _system.SizeOverLife = new FloatRange(1f, 3f);
        // At age 1 of 4 the size factor is a quarter of the way from 1 to 3, so 1.5, times the
        // start size of 2 gives 3. Three colours are spread evenly, which puts red at the halfway
        // point.
        var particle = new Particle { StartSize = 2f, Lifetime = 4f, Age = 1f };

        Assert.Equal(Color.Red, _system.ColorAt(0.5f));
        Assert.Equal(0f, _system.ColorAt(1f).A);
        Assert.Equal(3f, _system.SizeOf(particle), 4);
    }
}
