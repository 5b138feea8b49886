/*
 * Checks that a Plume carries its settings over to the ParticleSystem that AddTo returns. One test
 * compares an untouched Plume with a bare component, so the two sets of defaults cannot drift
 * apart. The other gives the plume distinctive values and reads them back property by property.
 * Both build their objects inside the GameTestHost's Load callback and inspect them once it has
 * returned.
 */
using Sentinel.Content.Effects;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Tests.Harness;

namespace Sentinel.Game.Tests.Content;

public sealed class PlumeTests
{
    [Fact]
    public void A_default_plume_builds_the_same_system_as_a_bare_particle_system()
    {
        using var game = new GameTestHost();
        ParticleSystem bare = null!, built = null!;
        game.Load(() =>
        {
            bare = new GameObject("Bare").AddComponent<ParticleSystem>();
            built = new Plume().AddTo(new GameObject("Built"));
        });

        Assert.Equal(Describe(bare), Describe(built));
    }

    [Fact]
    public void Every_field_of_a_plume_reaches_its_particle_system()
    {
        using var game = new GameTestHost();
        // The four ranges all differ, and so do the plain numbers, so two settings wired to each
        // other's property would show up as a mismatch.
        var plume = new Plume
        {
            Rate = 3f, MaxParticles = 7, Lifetime = new FloatRange(1f, 2f), Speed = new FloatRange(3f, 4f),
            Size = new FloatRange(5f, 6f), SizeOverLife = new FloatRange(7f, 8f), Colors = [Color.FromHex(0x123456)],
            Cone = 9f, Radius = 10f, Damping = 11f, Gravity = -12f, Additive = true,
        };
        ParticleSystem built = null!;
        game.Load(() => built = plume.AddTo(new GameObject("Built")));

        Assert.Equal(
            (3f, 7, new FloatRange(1f, 2f), new FloatRange(3f, 4f), new FloatRange(5f, 6f), new FloatRange(7f, 8f), 9f, 10f, 11f, -12f, true),
            (built.EmissionRate, built.MaxParticles, built.StartLifetime, built.StartSpeed, built.StartSize, built.SizeOverLife,
                built.ConeAngle, built.ShapeRadius, built.Damping, built.GravityModifier, built.Additive));
        // Asserts the same instance, not equal contents: the plume hands its colour list over
        // without copying it.
        Assert.Same(plume.Colors, built.ColorOverLife);
    }

    /// <summary>
    /// Colours are joined into the text so that they compare by content. A property left out here
    /// is not compared by the defaults test.
    /// </summary>
    private static string Describe(ParticleSystem system) =>
        $"{system.EmissionRate} {system.MaxParticles} {system.StartLifetime} {system.StartSpeed} {system.StartSize} " +
        $"{system.SizeOverLife} {string.Join(",", system.ColorOverLife)} {system.ConeAngle} {system.ShapeRadius} " +
        $"{system.Damping} {system.GravityModifier} {system.Additive}";
}
