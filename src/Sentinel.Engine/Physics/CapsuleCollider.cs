using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sentinel.Engine.Physics;

/// <summary>
/// A capsule standing along the object's local y axis. <see cref="Height"/> is the full height,
/// caps included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, MathF.Abs(value));
    }

    public float Height
    {
        get => _height;
        set => Change(ref _height, MathF.Abs(value));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var radius = MathF.Max(_radius * MaxAbs(scale.X, scale.Z), 1e-4f);
        var height = _height * MathF.Abs(scale.Y);
        // The library's capsule length is the straight part between the two caps.
        return new CapsuleShape(radius, MathF.Max(height - 2f * radius, 1e-4f));
    }
}
