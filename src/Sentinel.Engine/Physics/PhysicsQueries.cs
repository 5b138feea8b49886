/*
 * Answers ray, sphere-sweep and overlap queries by asking the world's dynamic tree and mapping
 * each proxy found back to its collider through PhysicsSystem. A cast first passes Usable, which
 * normalises the direction, and then Prepare, which stores the mask and trigger choice that
 * Accepts reads while the tree runs. Single-hit casts let the tree pick the nearest result, while
 * RaycastAll and OverlapSphere gather candidates and test each shape themselves. The filter fields
 * and the candidate list are shared by the queries, so one query must end before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Sentinel.Engine.Physics;

/// <summary>
/// Ray, sphere-sweep and overlap queries against the simulation's tree, filtered by layer mask and
/// trigger choice. A collider the query starts inside is not reported (the library reports it at
/// zero distance with a zero normal), and sweep normals are turned to face the caster.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Stands in for an infinite distance: a zero direction component times infinity would be NaN
    /// and spoil the span RaycastAll builds.
    /// </summary>
    private const float Unlimited = 1e7f;

    private readonly JWorld _world;
    private readonly PhysicsSystem _system;
    /// <summary>
    /// Scratch list reused between queries to spare an allocation; its content means nothing once a
    /// query returns.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _mask;
    private QueryTriggers _triggers;

    public PhysicsQueries(JWorld world, PhysicsSystem system)
    {
        _world = world;
        _system = system;
        // The delegates are made once here, since converting the instance method Accepts at each
        // cast would allocate.
        _rayPre = Accepts;
        // A zero distance alone does not reject a ray hit; it takes a zero normal as well, the
        // mark of a start inside the shape.
        _rayPost = static result => result.Lambda > 0f || result.Normal != JVector.Zero;
        _sweepPre = Accepts;
        _sweepPost = static result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!Usable(origin, ref direction, maxDistance))
        {
            return false;
        }
        Prepare(layerMask, triggers);
        // The owner lookup runs only after the tree reports a hit, so proxy is set by then; either
        // failure leaves hit at its default.
        if (!_world.DynamicTree.RayCast(origin, direction, Limit(maxDistance), _rayPre, _rayPost, out var proxy, out var normal, out var lambda)
            || _system.OwnerOf(proxy!) is not { } collider)
        {
            return false;
        }
        // Because direction has unit length, lambda is the distance in world units as well as the
        // factor that gives the point.
        hit = new RaycastHit(origin + direction * lambda, normal, lambda, collider);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        if (!Usable(origin, ref direction, maxDistance))
        {
            return 0;
        }
        Prepare(layerMask, triggers);
        var limit = Limit(maxDistance);
        _candidates.Clear();
        JVector from = origin;
        JVector span = direction * limit;
        var sink = new ProxySink(_candidates);
        _world.DynamicTree.Query(ref sink, from, span);
        foreach (var proxy in _candidates)
        {
            // The tree query only narrows the field, so each shape gets an exact ray test. That
            // test is not given the limit, hence the check against it here, and a lambda of zero
            // drops shapes the ray starts in.
            if (proxy is RigidBodyShape shape && Accepts(proxy) && _system.OwnerOf(proxy) is { } collider
                && shape.RayCast(from, direction, out var normal, out var lambda)
                && lambda > 0f && lambda <= limit)
            {
                Insert(results, new RaycastHit(origin + direction * lambda, normal, lambda, collider));
            }
        }
        return results.Count;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        // Written as a negated comparison so that a NaN radius fails along with zero and negative
        // ones.
        if (!Usable(origin, ref direction, maxDistance) || !(radius > 0f) || !float.IsFinite(radius))
        {
            return false;
        }
        Prepare(layerMask, triggers);
        JVector position = origin;
        JVector sweep = direction;
        if (!_world.DynamicTree.SweepCastSphere(radius, position, sweep, Limit(maxDistance), _sweepPre, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out var lambda)
            || _system.OwnerOf(proxy!) is not { } collider)
        {
            return false;
        }
        // The distance is how far the sphere's centre travelled, not how far the point lies:
        // radius 1 towards a wall 5 away gives 4.
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, collider);
        return true;
    }

    /// <summary>Colliders overlapping the sphere, in tree order, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        results.Clear();
        if (!PoseMath.Finite(center) || !float.IsFinite(radius))
        {
            return 0;
        }
        Prepare(layerMask, triggers);
        _candidates.Clear();
        // The box is a coarse first pass; a collider near one of its corners can lie outside the
        // sphere and is dropped by the narrow-phase test below.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        var sink = new ProxySink(_candidates);
        _world.DynamicTree.Query(ref sink, box);
        // The floor keeps a radius of zero usable as a tiny sphere instead of a shape without
        // size.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        JVector at = center;
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            // The shape must have a body, whose position and orientation place it for the overlap
            // test.
            if (proxy is RigidBodyShape { RigidBody: { } body } shape && Accepts(proxy) && _system.OwnerOf(proxy) is { } collider)
            {
                var orientation = body.Orientation;
                var position = body.Position;
                if (NarrowPhase.Overlap(sphere, shape, identity, orientation, at, position))
                {
                    results.Add(collider);
                }
            }
        }
        return results.Count;
    }

    /// <summary>
    /// Must run before the tree is queried or Accepts is called, or the previous query's filter
    /// would apply.
    /// </summary>
    private void Prepare(int layerMask, QueryTriggers triggers)
    {
        _mask = layerMask;
        _triggers = triggers;
    }

    /// <summary>
    /// The mask holds one bit per layer: a collider on layer 3 needs bit value 8, so mask 8 accepts
    /// it and mask 4 does not. Proxies without an owner are refused.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        _system.OwnerOf(proxy) is { } collider
        && (_mask & (1 << collider.GameObject.Layer)) != 0
        && (_triggers == QueryTriggers.Collide || !collider.IsTrigger);

    /// <summary>A cast with a NaN, infinite or zero part misses; the direction comes back normalised.</summary>
    private static bool Usable(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        // A direction of (0, 0, 5) has length 5 and becomes (0, 0, 1). NaN slips past the first
        // comparison but fails IsFinite, and the negated distance test catches a NaN maxDistance
        // while letting infinity through to Limit.
        var length = direction.Length();
        if (length < 1e-8f || !float.IsFinite(length) || !PoseMath.Finite(origin) || !(maxDistance > 0f))
        {
            return false;
        }
        direction /= length;
        return true;
    }

    private static float Limit(float maxDistance) => MathF.Min(maxDistance, Unlimited);

    private static void Insert(List<RaycastHit> results, RaycastHit hit)
    {
        // Walks back from the end past farther hits: adding 3 to distances 2 and 5 puts it between
        // them. Equal distances keep the order in which they were found.
        var index = results.Count;
        while (index > 0 && results[index - 1].Distance > hit.Distance)
        {
            index--;
        }
        results.Insert(index, hit);
    }
}
