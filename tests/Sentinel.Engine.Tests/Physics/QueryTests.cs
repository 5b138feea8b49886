/*
 * Checks raycasts, line casts, sphere casts and overlap tests against one small row of objects.
 * xUnit creates a new instance for each test case, so the constructor builds a fresh scene and
 * Dispose tears it down, and a test may move objects without upsetting the next. The boxes are one
 * unit wide, so their faces lie 0.5 either side of their centres, and the expected distances
 * follow from that.
 */
using System.Numerics;
using Sentinel.Engine.Physics;
using PhysicsApi = Sentinel.Engine.Physics.Physics;

namespace Sentinel.Engine.Tests.Physics;

/// <summary>A row of boxes along +x at 2, 4 and 6 (layers 0, 8, 0), a trigger at 8 and a ball at 10, stepped once.</summary>
public sealed class QueryTests : IDisposable
{
    private readonly TestHost _host;
    /// <summary>
    /// Filled in by the scene callback that runs within the constructor, hence the null! until
    /// then.
    /// </summary>
    private Rigidbody _ball = null!;

    public QueryTests()
    {
        _host = TestHost.With(() =>
        {
            Scenery.Box("Near", new Vector3(2f, 0f, 0f), Vector3.One);
            Scenery.Box("Middle", new Vector3(4f, 0f, 0f), Vector3.One, layer: 8);
            Scenery.Box("Far", new Vector3(6f, 0f, 0f), Vector3.One);
            Scenery.Box("Zone", new Vector3(8f, 0f, 0f), Vector3.One, trigger: true);
            _ball = Scenery.Ball("Ball", new Vector3(10f, 0f, 0f));
            // Without gravity the ball stays at y = 0, in line with the rays.
            _ball.UseGravity = false;
        });
        _host.Step(1, Scenery.Step);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The masks in turn admit every layer, leave out layer 0 and so skip "Near", and admit layer 8
    /// alone. Distances run to the near face: 2 - 0.5 = 1.5 and 4 - 0.5 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(PhysicsApi.AllLayers, "Near", 1.5f)]
    [InlineData(~(1 << 0), "Middle", 3.5f)]
    [InlineData(1 << 8, "Middle", 3.5f)]
    public void Raycast_reports_the_nearest_collider_in_the_mask_with_point_normal_and_distance(int mask, string name, float distance)
    {
        // The direction has length 3 on purpose. The distance must still come out in world units
        // and not as a multiple of that vector.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX * 3f, out var hit, 100f, mask));

        Assert.Equal(name, hit.GameObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(distance, hit.Point.X, 3);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.99f, $"normal {hit.Normal}");
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void Raycast_misses_beyond_its_length_and_skips_the_collider_it_starts_inside()
    {
        // The nearest face is at 1.5, so a length of 1.4 falls just short.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, 1.4f));
        Assert.True(PhysicsApi.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitX, out var hit));
        Assert.Equal("Middle", hit.GameObject.Name);
        // At y = 2 the line passes over the whole row, whose tops are at 0.5.
        Assert.False(PhysicsApi.Linecast(new Vector3(0f, 2f, 0f), new Vector3(10f, 2f, 0f)));
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_is_found_where_it_now_stands()
    {
        var near = GameObjectNamed("Near");
        near.Transform.Position = new Vector3(2f, 0f, 5f);
        // The step lets physics take over the new transform before the queries run.
        _host.Step(1, Scenery.Step);

        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 0f, 5f), Vector3.UnitX, out var hit, 10f));
        Assert.Equal("Near", hit.GameObject.Name);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 10f));
        Assert.Equal("Middle", hit.GameObject.Name);
    }

    private static Sentinel.Engine.Core.GameObject GameObjectNamed(string name) => Sentinel.Engine.Core.GameObject.Find(name)!;

    [Theory]
    [InlineData(QueryTriggers.Ignore, "Near Middle Far Ball")]
    [InlineData(QueryTriggers.Collide, "Near Middle Far Zone Ball")]
    public void RaycastAll_reports_every_hit_nearest_first_and_triggers_only_when_asked(QueryTriggers triggers, string names)
    {
        var hits = PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitX, 20f, PhysicsApi.AllLayers, triggers);

        Assert.Equal(names, string.Join(" ", hits.Select(hit => hit.GameObject.Name)));
        // OrderBy gives back the same sequence when the hits are already sorted by distance, so
        // equality proves the order.
        Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);
        Assert.Same(_ball, hits[^1].Rigidbody);
    }

    [Fact]
    public void SphereCast_stops_where_the_sphere_first_touches_and_its_normal_faces_the_caster()
    {
        // The sphere's centre passes 0.4 above the top edge of "Near". It touches that edge when
        // sqrt(0.5² - 0.4²) = 0.3 short of x = 1.5, so at about 1.2, with a normal near (-0.6,
        // 0.8, 0).
        Assert.True(PhysicsApi.SphereCast(new Vector3(0f, 0.9f, 0f), 0.5f, Vector3.UnitX, out var hit, 20f));

        Assert.Equal("Near", hit.GameObject.Name);
        Assert.InRange(hit.Distance, 1.0f, 1.5f);
        Assert.True(hit.Normal.X < -0.5f, $"normal {hit.Normal}");
        // A thin ray on the same path misses, so the hit above is owed to the radius.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 0.9f, 0f), Vector3.UnitX, 20f));
    }

    [Theory]
    [InlineData("ray origin")]
    [InlineData("ray length")]
    [InlineData("all origin")]
    [InlineData("sweep radius")]
    [InlineData("sweep length")]
    [InlineData("overlap centre")]
    [InlineData("overlap radius")]
    public void A_query_with_a_non_finite_part_misses_instead_of_throwing(string part)
    {
        var nan = new Vector3(float.NaN);
        // Booleans and arrays are both turned into a hit count so that one assertion serves them.
        // The last arm takes whatever name is left, so a new part needs its own arm. Where the
        // origin is finite the query points at or sits in "Near", and valid values would find it.
        var hits = part switch
        {
            "ray origin" => PhysicsApi.Raycast(nan, Vector3.UnitX) ? 1 : 0,
            "ray length" => PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitX, float.NaN) ? 1 : 0,
            "all origin" => PhysicsApi.RaycastAll(nan, Vector3.UnitX).Length,
            "sweep radius" => PhysicsApi.SphereCast(Vector3.Zero, float.NaN, Vector3.UnitX, out _) ? 1 : 0,
            "sweep length" => PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out _, float.NaN) ? 1 : 0,
            "overlap centre" => PhysicsApi.OverlapSphere(nan, 1f).Length,
            _ => PhysicsApi.OverlapSphere(new Vector3(2f, 0f, 0f), float.NaN).Length,
        };

        Assert.Equal(0, hits);
    }

    /// <summary>
    /// A sphere at 4 with radius 1.2 reaches from 2.8 to 5.2 and so misses "Near", which ends at
    /// 2.5, and "Far", which starts at 5.5. At 5 it touches both neighbours. At 3 with radius 0.4
    /// it fits in the gap and the result is empty.
    /// </summary>
    [Theory]
    [InlineData(4f, 1.2f, PhysicsApi.AllLayers, QueryTriggers.Ignore, "Middle")]
    [InlineData(5f, 1.2f, PhysicsApi.AllLayers, QueryTriggers.Ignore, "Far Middle")]
    [InlineData(5f, 1.2f, 1, QueryTriggers.Ignore, "Far")]
    [InlineData(9f, 1.2f, PhysicsApi.AllLayers, QueryTriggers.Ignore, "Ball")]
    [InlineData(9f, 1.2f, PhysicsApi.AllLayers, QueryTriggers.Collide, "Ball Zone")]
    [InlineData(3f, 0.4f, PhysicsApi.AllLayers, QueryTriggers.Ignore, "")]
    public void OverlapSphere_finds_the_colliders_it_touches_in_the_mask(float x, float radius, int mask, QueryTriggers triggers, string names)
    {
        var found = PhysicsApi.OverlapSphere(new Vector3(x, 0f, 0f), radius, mask, triggers);

        // Sorting the names keeps the test independent of the order in which the colliders are
        // returned.
        Assert.Equal(names, string.Join(" ", found.Select(collider => collider.Name).Order(StringComparer.Ordinal)));
    }
}
