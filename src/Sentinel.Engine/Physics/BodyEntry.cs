using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Sentinel.Engine.Core;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Sentinel.Engine.Physics;

/// <summary>
/// One body of the simulation and the colliders it carries: a <see cref="Rigidbody"/>'s, or the
/// single static collider's own. Keeps the body and the transforms in step around each physics step.
/// </summary>
internal sealed class BodyEntry
{
    private const float PinnedMass = 1e6f;

    private Vector3 _writtenPosition;
    private Quaternion _writtenRotation;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    private Vector3 _currentPosition;
    private Quaternion _currentRotation = Quaternion.Identity;
    private Vector3 _targetPosition;
    private Quaternion _targetRotation;

    public BodyEntry(PhysicsSystem system, JRigidBody body, Transform transform, Rigidbody? rigidbody)
    {
        System = system;
        Body = body;
        Transform = transform;
        Rigidbody = rigidbody;
        body.Tag = this;
        body.AffectedByGravity = false;
        body.Damping = (0f, 0f);
        SetPose(transform.Position, transform.Rotation);
    }

    public PhysicsSystem System { get; }

    public JRigidBody Body { get; }

    public Transform Transform { get; }

    public Rigidbody? Rigidbody { get; }

    public List<Collider> Colliders { get; } = [];

    public BodyKind Kind { get; private set; }

    public bool IsResting => Kind == BodyKind.Static || !Body.IsActive;

    /// <summary>Applies the kind, mass, material, constraints and detection mode after a change.</summary>
    public void Refresh()
    {
        var hasTrigger = false;
        var friction = 0f;
        var bounce = 0f;
        foreach (var collider in Colliders)
        {
            hasTrigger |= collider.IsTrigger;
            friction = MathF.Max(friction, collider.Material.Friction);
            bounce = MathF.Max(bounce, collider.Material.Bounciness);
        }
        Kind = Rigidbody switch
        {
            null => hasTrigger ? BodyKind.Pinned : BodyKind.Static,
            { IsKinematic: true } => hasTrigger ? BodyKind.Pinned : BodyKind.Kinematic,
            _ => BodyKind.Dynamic,
        };
        Body.MotionType = Kind switch
        {
            BodyKind.Static => MotionType.Static,
            BodyKind.Kinematic => MotionType.Kinematic,
            _ => MotionType.Dynamic,
        };
        Body.Friction = friction;
        Body.Restitution = bounce;
        Body.EnableCcd = Rigidbody is { ContinuousDetection: true };
        Body.AllowedMotion = MotionLimits.AllowedMotion(Kind == BodyKind.Dynamic ? Rigidbody!.Constraints : RigidbodyConstraints.None);
        if (Body.MotionType == MotionType.Dynamic)
        {
            SetMass(Kind == BodyKind.Pinned ? PinnedMass : Rigidbody!.Mass);
        }
        WakeUp();
    }

    public void AddShape(Collider collider)
    {
        var shape = ColliderShapes.Build(collider, Transform);
        collider.Shape = shape;
        collider.Entry = this;
        Colliders.Add(collider);
        Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        Refresh();
    }

    public void ReplaceShape(Collider collider)
    {
        if (Body.IsValid)
        {
            Body.RemoveShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
        }
        collider.Shape = ColliderShapes.Build(collider, Transform);
        Body.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        Refresh();
    }

    public void RemoveShape(Collider collider)
    {
        if (collider.Shape is not null && Body.IsValid)
        {
            Body.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        }
        collider.Shape = null;
        collider.Entry = null;
        Colliders.Remove(collider);
        if (Colliders.Count > 0 || Rigidbody is not null)
        {
            Refresh();
        }
    }

    public void WakeUp()
    {
        if (Kind != BodyKind.Static && Body.IsValid)
        {
            Body.SetActivationState(true);
        }
    }

    public void SetVelocity(Vector3? linear, Vector3? angular)
    {
        if (!PoseMath.Finite(linear ?? Vector3.Zero) || !PoseMath.Finite(angular ?? Vector3.Zero))
        {
            Refuse("velocity");
            return;
        }
        if (linear is { } v)
        {
            Body.Velocity = v;
        }
        if (angular is { } w)
        {
            Body.AngularVelocity = w;
        }
        WakeUp();
    }

    /// <summary>Moves the body to its transform at once, without sweeping through what lies between.</summary>
    public void Teleport()
    {
        SetPose(Transform.Position, Transform.Rotation);
        WakeUp();
    }

    /// <summary>Before the step: follows moved transforms, applies gravity, forces and drag as velocity changes.</summary>
    public void BeforeStep(float dt, Vector3 gravity)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Kind == BodyKind.Dynamic)
        {
            // A dynamic body given a target is placed there, as if its transform had been moved.
            position = Rigidbody!.MoveTarget ?? position;
            rotation = Rigidbody.RotateTarget ?? rotation;
        }
        var moved = position != _writtenPosition || rotation != _writtenRotation;
        if (moved && !(PoseMath.Finite(position) && PoseMath.Finite(rotation)))
        {
            Refuse("pose");
            Write(_writtenPosition, _writtenRotation);
            position = _writtenPosition;
            rotation = _writtenRotation;
            moved = false;
        }
        switch (Kind)
        {
            case BodyKind.Static:
                if (moved)
                {
                    SetPose(position, rotation);
                }
                break;
            case BodyKind.Dynamic:
                if (moved)
                {
                    Transform.SetPositionAndRotation(position, rotation);
                    Teleport();
                }
                Accelerate(dt, gravity);
                break;
            default:
                Drive(dt, moved, position, rotation);
                break;
        }
        FollowColliders();
    }

    /// <summary>After the step: writes the simulated pose back to the transform.</summary>
    public void AfterStep()
    {
        switch (Kind)
        {
            case BodyKind.Static:
                return;
            case BodyKind.Dynamic:
                if (!Body.IsActive)
                {
                    // Asleep: the step's gravity was never integrated.
                    HoldStill();
                    return;
                }
                _previousPosition = _currentPosition;
                _previousRotation = _currentRotation;
                _currentPosition = Body.Position;
                _currentRotation = Body.Orientation;
                if (Rigidbody!.Interpolate)
                {
                    return;
                }
                Write(_currentPosition, _currentRotation);
                return;
            default:
                // Held exactly on its target: contacts never drift a kinematic body or a trigger carrier.
                if ((Vector3)Body.Position != _targetPosition || (Quaternion)Body.Orientation != _targetRotation)
                {
                    Body.Position = _targetPosition;
                    Body.Orientation = _targetRotation;
                }
                if (Kind == BodyKind.Pinned)
                {
                    HoldStill();
                }
                if (_targetPosition != _writtenPosition || _targetRotation != _writtenRotation)
                {
                    Write(_targetPosition, _targetRotation);
                }
                return;
        }
    }

    /// <summary>Shows an interpolating body between its last two poses; <paramref name="alpha"/> runs 0…1 through the step.</summary>
    public void Interpolate(float alpha)
    {
        if (Kind == BodyKind.Dynamic && Rigidbody!.Interpolate && Body.IsActive)
        {
            if (Transform.Position != _writtenPosition || Transform.Rotation != _writtenRotation)
            {
                // Moved by game code since the step: the move wins over the drawn pose.
                Teleport();
                return;
            }
            Write(Vector3.Lerp(_previousPosition, _currentPosition, alpha),
                Quaternion.Slerp(_previousRotation, _currentRotation, alpha));
        }
    }

    private void Accelerate(float dt, Vector3 gravity)
    {
        var rigidbody = Rigidbody!;
        var change = rigidbody.PendingVelocityChange;
        var angularImpulse = rigidbody.PendingAngularImpulse;
        var angularChange = rigidbody.PendingAngularVelocityChange;
        var pending = change != Vector3.Zero || angularImpulse != Vector3.Zero || angularChange != Vector3.Zero;
        rigidbody.ClearPending();
        if (!Body.IsActive && !pending)
        {
            return;
        }
        Vector3 velocity = Body.Velocity;
        if (rigidbody.UseGravity)
        {
            velocity += gravity * dt;
        }
        velocity = MotionLimits.Mask(velocity + change, rigidbody.Constraints, linear: true) / (1f + rigidbody.Drag * dt);
        Vector3 angular = Body.AngularVelocity;
        if (angularImpulse != Vector3.Zero)
        {
            angular += PoseMath.AngularVelocityChange(Body, angularImpulse);
        }
        angular = MotionLimits.Mask(angular + angularChange, rigidbody.Constraints, linear: false) / (1f + rigidbody.AngularDrag * dt);
        if (!PoseMath.Finite(velocity) || !PoseMath.Finite(angular))
        {
            Refuse("velocity");
            velocity = Vector3.Zero;
            angular = Vector3.Zero;
        }
        // Written to the raw data: the body's setters wake it, and a resting body must be able to sleep.
        ref var data = ref Body.Data;
        data.Velocity = velocity;
        data.AngularVelocity = angular;
    }

    /// <summary>Kinematic bodies and trigger carriers reach their target by velocity, so contacts see them move.</summary>
    private void Drive(float dt, bool moved, Vector3 position, Quaternion rotation)
    {
        Vector3 bodyPosition = Body.Position;
        Quaternion bodyRotation = Body.Orientation;
        _targetPosition = Rigidbody?.MoveTarget ?? (moved ? position : bodyPosition);
        _targetRotation = Rigidbody?.RotateTarget ?? (moved ? rotation : bodyRotation);
        if (!PoseMath.Finite(_targetPosition) || !PoseMath.Finite(_targetRotation))
        {
            Refuse("target");
            _targetPosition = bodyPosition;
            _targetRotation = bodyRotation;
        }
        Rigidbody?.ClearPending();
        var velocity = (_targetPosition - bodyPosition) / dt;
        var angular = PoseMath.AngularVelocity(bodyRotation, _targetRotation, dt);
        if (velocity != Vector3.Zero || angular != Vector3.Zero)
        {
            Body.Velocity = velocity;
            Body.AngularVelocity = angular;
            WakeUp();
        }
        else
        {
            // A body just made kinematic must not keep the speed it had, nor push with it.
            HoldStill();
        }
    }

    /// <summary>Zeroes both velocities in the raw data: the setters would wake the body.</summary>
    private void HoldStill()
    {
        ref var data = ref Body.Data;
        data.Velocity = JVector.Zero;
        data.AngularVelocity = JVector.Zero;
    }

    private void Refuse(string what) => PoseMath.Refuse(Transform.GameObject, what);

    private void SetPose(Vector3 position, Quaternion rotation)
    {
        Body.Position = position;
        Body.Orientation = rotation;
        _writtenPosition = position;
        _writtenRotation = rotation;
        _previousPosition = position;
        _previousRotation = rotation;
        _currentPosition = position;
        _currentRotation = rotation;
        _targetPosition = position;
        _targetRotation = rotation;
    }

    private void Write(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        // Read back: a parent's matrices round the values, and the next step compares exactly.
        _writtenPosition = Transform.Position;
        _writtenRotation = Transform.Rotation;
    }

    private void SetMass(float mass)
    {
        if (Body.Shapes.Count == 0)
        {
            Body.SetMassInertia(JSymmetricMatrix.Identity * (mass * 0.4f), mass, setAsInverse: false);
            return;
        }
        Body.SetMassInertia(mass);
    }

    /// <summary>
    /// Colliders follow their objects: one moved under another body or out of this one changes body, a
    /// changed scale rebuilds the shape, a changed layer parts pairs it now ignores, and colliders on child
    /// objects follow their object when it moves relative to the body (an animated limb).
    /// </summary>
    private void FollowColliders()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            var collider = Colliders[i];
            // A static collider at the root has no body above it: the common case costs one test.
            if ((collider.Transform.Parent is not null || Rigidbody is not null) && PhysicsSystem.BodyAbove(collider.Transform) != Rigidbody)
            {
                System.Rehome(collider);
                continue;
            }
            if (collider.Transform.LossyScale != collider.ShapeScale)
            {
                System.Rebuild(collider);
            }
            if (collider.GameObject.Layer != collider.ShapeLayer)
            {
                collider.ShapeLayer = collider.GameObject.Layer;
                System.SeparateIgnored(Body);
                // Awake, a pair the new layer ignores is not seen and ends; asleep it would stay.
                WakeUp();
            }
            if (ColliderShapes.Follow(collider, Transform))
            {
                // A sleeping body's bounds are not refreshed.
                WakeUp();
            }
        }
    }
}
