using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>What a query hit: the point, the surface normal there, the distance along the query and the collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
