using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sentinel.Engine.Physics;

/// <summary>
/// Decides, on the main thread, which shape pairs the library tests and which contacts it keeps:
/// ignored pairs and pairs of two static colliders are never tested; trigger contacts are recorded
/// and vetoed, so they never push; touching contacts are recorded for the collision callbacks.
/// </summary>
internal sealed class ContactFilter(PhysicsSystem system) : INarrowPhaseFilter, IBroadPhaseFilter
{
    // Resting contacts hover around zero penetration; closer than this counts as touching.
    private const float TouchTolerance = 0.01f;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        system.OwnerOf(proxyA) is not { } a || system.OwnerOf(proxyB) is not { } b || ShouldTest(a, b);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (system.OwnerOf(shapeA) is not { Entry: { } entryA } a || system.OwnerOf(shapeB) is not { Entry: { } entryB } b)
        {
            return true;
        }
        var trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && (Held(entryA, entryB) || Held(entryB, entryA)))
        {
            // A trigger carrier's solid colliders act as a kinematic body's: nothing but dynamic bodies meets them.
            return false;
        }
        var point = ((Vector3)pointA + (Vector3)pointB) * 0.5f;
        var relative = Velocity(entryB, point) - Velocity(entryA, point);
        // The library's normal points from A towards B. A gap that the bodies close within this step is a
        // touch too: continuous detection stops a fast body short of what it hits.
        var closing = MathF.Max(0f, -Vector3.Dot(relative, normal)) * system.StepTime;
        if (penetration >= (trigger ? 0f : -TouchTolerance - closing))
        {
            system.Contacts.Record(a, b, trigger, system.StepCount, point, -(Vector3)normal, -penetration, relative);
        }
        return !trigger;
    }

    private bool ShouldTest(Collider a, Collider b) =>
        !system.Ignores.Ignored(a, b) && (a.AttachedRigidbody is not null || b.AttachedRigidbody is not null);

    private static bool Held(BodyEntry pinned, BodyEntry other) =>
        pinned.Kind == BodyKind.Pinned && other.Kind != BodyKind.Dynamic;

    private static Vector3 Velocity(BodyEntry entry, Vector3 point)
    {
        var body = entry.Body;
        return (Vector3)body.Velocity + Vector3.Cross(body.AngularVelocity, point - (Vector3)body.Position);
    }

}
