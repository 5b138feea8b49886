/*
 * Runs trails and particles in a test host, frame by frame, to check how they behave as their game
 * object moves. Each test builds its object inside the callback given to Load, then changes the
 * transform and calls Step so that the component can react. What the component holds is read after
 * that stepping.
 */
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class TrailAndSpaceTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_trail_drops_a_point_per_stretch_moved_and_forgets_each_after_its_lifetime()
    {
        TrailRenderer trail = null!;
        _host.Load(() =>
        {
            trail = new GameObject("Rocket").AddComponent<TrailRenderer>();
            trail.Lifetime = 0.5f;
            trail.MinVertexDistance = 1f;
        });

        // 6 m/s for half a second: a point every metre, the first ones ageing out as the last arrive.
        for (var frame = 0; frame < 30; frame++)
        {
            // Thirty moves of 0.1 m cover 3 m. With points 1 m apart that live half a second, few
            // can be alive at the end, hence the range of 2 to 4.
            trail.Transform.Position += new Vector3(0.1f, 0f, 0f);
            _host.Step();
        }
        var count = trail.PointCount;
        Assert.InRange(count, 2, 4);
        Assert.All(Enumerable.Range(0, count), i => Assert.InRange(trail.PointAge(i), 0f, 1f));
        Assert.True(trail.PointPosition(count - 1).X > trail.PointPosition(0).X);

        // Forty frames at 60 a second are about 0.67 s, longer than the 0.5 s lifetime, so a trail
        // at rest shrinks to one point.
        _host.Step(40);
        Assert.Equal(1, trail.PointCount);
    }

    [Theory]
    [InlineData(SimulationSpace.World, -10f)]
    [InlineData(SimulationSpace.Local, 0f)]
    public void World_space_particles_stay_where_they_were_emitted_and_local_ones_ride_with_the_emitter(SimulationSpace space, float expectedX)
    {
        ParticleSystem system = null!;
        _host.Load(() =>
        {
            system = new GameObject("Flame").AddComponent<ParticleSystem>();
            system.SimulationSpace = space;
            // With no emission and no speed, the one particle from Emit stays at rest, and its 10
            // s of life outlast the single step.
            system.EmissionRate = 0f;
            system.StartSpeed = 0f;
            system.StartLifetime = 10f;
        });
        system.Emit(1);

        system.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Step();

        // Seen from the moved emitter, a world-space particle is left 10 m behind; a local one came along.
        var particle = system.Particles[0];
        var seenFromEmitter = space == SimulationSpace.World ? system.Transform.InverseTransformPoint(particle.Position) : particle.Position;
        Assert.Equal(expectedX, seenFromEmitter.X, 3);
    }
}
