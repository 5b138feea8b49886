using System.Numerics;

namespace Sentinel.Engine.Physics;

/// <summary>One point of a collision; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
