using System.Numerics;
using Jitter2.Collision.Shapes;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the nearest enabled <see cref="Rigidbody"/> on its
/// object or above it (several colliders make one compound body); without one it is static. Its
/// object's tag and layer are what contacts and queries report. Sizes are scaled by the object's scale.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    private bool _isTrigger;
    private Vector3 _center;
    private PhysicsMaterial _material = PhysicsMaterial.Default;

    /// <summary>A trigger reports overlaps with enter/stay/exit callbacks and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }
            _isTrigger = value;
            // Its contacts change kind: they end here and begin again as the other kind.
            if (Entry is { System: var system })
            {
                system.Detach(this);
                system.Attach(this);
            }
        }
    }

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => Change(ref _center, value);
    }

    public PhysicsMaterial Material
    {
        get => _material;
        set
        {
            _material = value ?? PhysicsMaterial.Default;
            Entry?.Refresh();
        }
    }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Entry?.Rigidbody;

    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    internal BodyEntry? Entry { get; set; }

    internal RigidBodyShape? Shape { get; set; }

    /// <summary>Creates the primitive in the collider's own frame, centred on the origin, for this world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnable() => PhysicsSystem.For(this)?.Attach(this);

    protected internal override void OnDisable() => PhysicsSystem.For(this)?.Detach(this);

    protected internal override void OnDestroy() => PhysicsSystem.For(this)?.Ignores.Forget(this);

    /// <summary>The world scale the shape was built for.</summary>
    internal Vector3 ShapeScale { get; set; }

    /// <summary>The layer the body last saw on the collider's object.</summary>
    internal int ShapeLayer { get; set; }

    /// <summary>Sets a shape property and rebuilds the shape of an attached collider; its contacts go on.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        Entry?.System.Rebuild(this);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
