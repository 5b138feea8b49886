using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sentinel.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full edge lengths) in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, Vector3.Abs(value));
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * Vector3.Abs(scale), new Vector3(1e-4f)));
}
