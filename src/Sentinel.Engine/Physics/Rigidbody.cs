using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.Physics;

/// <summary>
/// Puts an object under physics: the colliders on it and below it move as one body. Forces and
/// velocity changes given during a fixed step act in that same step. Drag scales the velocity by
/// 1/(1 + drag·dt) each step. A kinematic body follows <see cref="MovePosition"/>,
/// <see cref="MoveRotation"/> or its transform and pushes dynamic bodies out of its way; a dynamic
/// body given a target is placed there at the next step.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private RigidbodyConstraints _constraints;
    private bool _continuous;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value))
            {
                PoseMath.Refuse(GameObject, "mass");
                return;
            }
            _mass = MathF.Max(value, 1e-6f);
            Entry?.Refresh();
        }
    }

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Switching gravity wakes the body: one that fell asleep hovering must fall once gravity returns.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Entry?.WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            Entry?.Refresh();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Entry?.Refresh();
        }
    }

    /// <summary>Freezes rotation about all three axes (a walking character's capsule stays upright).</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value
            ? _constraints | RigidbodyConstraints.FreezeRotation
            : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Continuous collision detection, so that a fast body does not pass through thin colliders.</summary>
    public bool ContinuousDetection
    {
        get => _continuous;
        set
        {
            _continuous = value;
            Entry?.Refresh();
        }
    }

    /// <summary>Draws the object between the last two physics poses, smoothing motion when frames and steps do not line up.</summary>
    public bool Interpolate { get; set; }

    public Vector3 Velocity
    {
        get => Entry is null ? _velocity : (Vector3)Entry.Body.Velocity;
        set
        {
            _velocity = value;
            Entry?.SetVelocity(value, null);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Entry is null ? _angularVelocity : (Vector3)Entry.Body.AngularVelocity;
        set
        {
            _angularVelocity = value;
            Entry?.SetVelocity(null, value);
        }
    }

    /// <summary>The body's pose in the simulation (the transform may show an interpolated one).</summary>
    public Vector3 Position
    {
        get => Entry is null ? Transform.Position : (Vector3)Entry.Body.Position;
        set
        {
            Transform.Position = value;
            Entry?.Teleport();
        }
    }

    public Quaternion Rotation
    {
        get => Entry is null ? Transform.Rotation : (Quaternion)Entry.Body.Orientation;
        set
        {
            Transform.Rotation = value;
            Entry?.Teleport();
        }
    }

    public bool IsSleeping => Entry is { Body.IsActive: false };

    internal BodyEntry? Entry { get; set; }

    /// <summary>Velocity change still to apply at the next step.</summary>
    internal Vector3 PendingVelocityChange { get; set; }

    /// <summary>Angular impulse (world space) still to apply at the next step, divided by the inertia then.</summary>
    internal Vector3 PendingAngularImpulse { get; set; }

    internal Vector3 PendingAngularVelocityChange { get; set; }

    internal Vector3? MoveTarget { get; set; }

    internal Quaternion? RotateTarget { get; set; }

    internal Vector3 StoredVelocity => _velocity;

    /// <summary>Forgets the forces and targets given for the step that is starting, once it has read them.</summary>
    internal void ClearPending()
    {
        PendingVelocityChange = Vector3.Zero;
        PendingAngularImpulse = Vector3.Zero;
        PendingAngularVelocityChange = Vector3.Zero;
        MoveTarget = null;
        RotateTarget = null;
    }

    internal Vector3 StoredAngularVelocity => _angularVelocity;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        PendingVelocityChange += mode switch
        {
            ForceMode.Force => force * Time.FixedDeltaTime / _mass,
            ForceMode.Acceleration => force * Time.FixedDeltaTime,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
        Entry?.WakeUp();
    }

    /// <summary>A force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>A torque about world axes; positive about y turns forward towards right.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * Time.FixedDeltaTime; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: PendingAngularVelocityChange += torque * Time.FixedDeltaTime; break;
            default: PendingAngularVelocityChange += torque; break;
        }
        Entry?.WakeUp();
    }

    /// <summary>A torque about the object's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>A force at a world point: it pushes the body and turns it about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>Velocity of the body at a world point, rotation included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Position);

    /// <summary>Moves a kinematic body to this position during the next step, pushing what is in the way (a dynamic one is placed there).</summary>
    public void MovePosition(Vector3 position)
    {
        MoveTarget = position;
        Entry?.WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        RotateTarget = Quaternion.Normalize(rotation);
        Entry?.WakeUp();
    }

    public void WakeUp() => Entry?.WakeUp();

    protected internal override void OnEnable() => PhysicsSystem.For(this)?.Attach(this);

    protected internal override void OnDisable()
    {
        if (Entry is not null)
        {
            _velocity = Entry.Body.Velocity;
            _angularVelocity = Entry.Body.AngularVelocity;
        }
        PhysicsSystem.For(this)?.Detach(this);
    }
}
