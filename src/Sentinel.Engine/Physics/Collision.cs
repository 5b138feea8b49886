using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>
/// A collision as one side sees it: the other collider, its body and object, the contact points
/// and the velocity of the other body relative to this one. The engine reuses the instance for
/// the next callback of the same pair: copy what must outlive the callback.
/// </summary>
public sealed class Collision
{
    private readonly ContactPoint[] _contacts = new ContactPoint[1];

    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider of the receiving side.</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>Velocity of the other body minus the velocity of this one, measured before the step resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount => 1;

    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Clear()
    {
        ThisCollider = Collider = null!;
        _contacts[0] = default;
    }

    internal void Set(Collider self, Collider other, Vector3 point, Vector3 normalTowardsSelf, float separation, Vector3 relativeVelocity)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts[0] = new ContactPoint(point, normalTowardsSelf, separation, self, other);
    }
}
