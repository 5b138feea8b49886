/*
 * Checks what the player sees on the robot: the hit flash, the landing dust, and the flames and
 * streaks of flight. xUnit creates the class anew for each test, so each one gets its own rig,
 * settled for half a second by the constructor and torn down by Dispose. Effects are triggered
 * through the controller and its extension, then read back from HeroEffects.
 */
using Sentinel.Content.Models;
using Sentinel.Engine.Input;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Hero;

namespace Sentinel.Game.Tests.Hero;

public sealed class HeroEffectsTests : IDisposable
{
    private readonly HeroFixture _hero = new();

    public HeroEffectsTests() => _hero.Seconds(0.5);

    private HeroEffects Effects => _hero.Robot.GameObject.GetComponent<HeroEffects>()!;

    public void Dispose() => _hero.Dispose();

    [Fact]
    public void A_hit_flashes_every_part_white_for_a_moment_and_then_the_skin_returns()
    {
        var skin = Effects.skin!;
        // Kept from before the hit and compared by reference later, so the flash has to hand back
        // this very set.
        var dress = skin.Materials;

        _hero.Extension.ApplyDamage(5f);

        Assert.All(skin.Parts, part => Assert.Same(Effects.flashMaterial, part.Renderer.Material));
        _hero.Seconds(0.06);
        _hero.Extension.ApplyDamage(5f);
        // This point is flashSeconds + 0.04 after the first hit but 0.02 short of flashSeconds
        // after the second, so the flash is still on only if the second hit extended it.
        _hero.Seconds(Effects.flashSeconds - 0.02);
        Assert.True(Effects.IsFlashing, "a second hit lengthens the flash");
        _hero.Seconds(0.1);
        Assert.Same(dress, skin.Materials);
        Assert.All(skin.Parts, part => Assert.NotSame(Effects.flashMaterial, part.Renderer.Material));
    }

    [Fact]
    public void A_skin_put_on_during_the_flash_is_kept_when_the_flash_ends()
    {
        var skin = Effects.skin!;
        var crimson = RobotSkins.Get(1);

        _hero.Extension.ApplyDamage(5f);
        // Changes the skin mid-flash; the end of the flash must not bring the earlier one back.
        skin.Materials = crimson;
        _hero.Seconds(0.3);

        Assert.Same(crimson, skin.Materials);
    }

    [Fact]
    public void A_landing_throws_dust_that_settles_within_two_seconds()
    {
        var dust = Effects.landingDust!;
        Assert.Equal(0, dust.ParticleCount);

        _hero.Extension.HandleLandingEffect();

        Assert.Equal(Effects.landingDustCount, dust.ParticleCount);
        _hero.Seconds(2);
        Assert.Equal(0, dust.ParticleCount);
    }

    [Fact]
    public void Fast_flight_stretches_the_flames_and_trails_streaks_which_stop_on_landing()
    {
        Assert.All(Effects.speedStreaks, streak => Assert.False(streak.Enabled));
        _hero.Ctrl.StartFlying();
        Assert.True(_hero.StepUntil(() => _hero.Ctrl.PlayerState(), 0.2));
        _hero.Seconds(1);
        // The hovering flame length is the baseline that fast flight must exceed by half.
        var hovering = Effects.flames[0].LocalScale.Y;
        Assert.All(Effects.speedStreaks, streak => Assert.False(streak.Enabled));

        _hero.Hold(Key.W);
        _hero.Seconds(1);

        Assert.True(Effects.flames[0].LocalScale.Y > hovering * 1.5f, $"flame {Effects.flames[0].LocalScale.Y} against {hovering} hovering");
        Assert.All(Effects.speedStreaks, streak => Assert.True(streak.Enabled && streak.PointCount > 2));
        _hero.Release(Key.W);
        _hero.Ctrl.StopFlying();
        _hero.Seconds(0.3);
        Assert.All(Effects.speedStreaks, streak => Assert.False(streak.Enabled));
        Assert.All(_hero.Extension.flyParticles, particles => Assert.False(particles.ActiveInHierarchy));
    }

    [Fact]
    public void The_flame_cones_wear_the_skins_jet_glow()
    {
        var skin = Effects.skin!;
        skin.Materials = RobotSkins.Get(2);

        var flames = Effects.flames.Select(flame => flame.GameObject.GetComponent<MeshRenderer>()!).ToList();

        // Assert.All passes on an empty list, so the count is checked first.
        Assert.Equal(2, flames.Count);
        Assert.All(flames, flame => Assert.Same(RobotSkins.Get(2)[RobotSkins.JetSlot], flame.Material));
    }
}
