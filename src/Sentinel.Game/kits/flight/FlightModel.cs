using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Flight;

/// <summary>
/// An arcade flight model on a physics body: a stick eases the visible airframe's roll and pitch
/// toward its limits, a hard sideways push turns the heading, and the forward speed eases toward
/// plus or minus its maximum. In simple control the body flies level along its heading (the pitch
/// only shows); otherwise it flies along the pitched nose. Height is held: nothing here falls.
/// </summary>
public sealed class FlightModel : Component
{
    /// <summary>A sideways input must be stronger than this to turn the heading; below it the airframe only banks.</summary>
    public const float TurnThreshold = 0.7f;

    /// <summary>The tilted part (the model's hull); the body itself only yaws.</summary>
    public Transform? airframe;

    public float maxSpeed = 40f;
    public float maxRoll = 35f;
    public float maxPitch = 18f;

    /// <summary>Heading change per second at full sideways input, degrees.</summary>
    public float turnRate = 70f;

    /// <summary>How fast roll and pitch follow the stick, per second.</summary>
    public float tiltEasing = 4f;

    /// <summary>Half the side of the square round the origin the aircraft stays over (0: anywhere).</summary>
    public float boundsHalfExtent;

    private Rigidbody? _body;
    private Vector2 _axis;
    private Vector2 _tilt;
    private float _turn;
    private float _speedInput;
    private float _yaw;

    /// <summary>Level flight along the heading, the pitch only shown; cleared, the body follows the nose.</summary>
    public bool SimpleControl { get; set; } = true;

    /// <summary>Set, the body's velocity is the wanted one at once; cleared, it eases there at <see cref="Speed"/>.</summary>
    public bool DirectVelocity { get; set; }

    /// <summary>How fast the forward speed (and the velocity) follow their targets, per second.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>The forward speed now, metres per second (negative backs away).</summary>
    public float ForwardSpeed { get; private set; }

    /// <summary>Current roll (x) and pitch (y) of the airframe, degrees.</summary>
    public Vector2 Tilt => _tilt;

    public float Heading => _yaw;

    /// <summary>The stick: x rolls (and, past the threshold, turns), y pitches; each clamped to ±1.</summary>
    public void AxisControl(Vector2 input) =>
        _axis = new Vector2(Mathf.Clamp(input.X, -1f, 1f), Mathf.Clamp(input.Y, -1f, 1f));

    /// <summary>Turns the heading only while the input's size is above <see cref="TurnThreshold"/>.</summary>
    public void TurnControl(float input) => _turn = MathF.Abs(input) > TurnThreshold ? Mathf.Clamp(input, -1f, 1f) : 0f;

    /// <summary>Eases the forward speed toward <paramref name="input"/> × the maximum (±1 reaches plus or minus it).</summary>
    public void SpeedChange(float input) => _speedInput = Mathf.Clamp(input, -1f, 1f);

    /// <summary>Places the body and takes its heading from the rotation (the tilt starts level).</summary>
    public void Place(Vector3 position, Quaternion rotation)
    {
        _yaw = Rotations.ToEuler(rotation).Y;
        _tilt = Vector2.Zero;
        ForwardSpeed = 0f;
        Transform.SetPositionAndRotation(position, Rotations.Euler(0f, _yaw, 0f));
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
        }
    }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _yaw = Transform.EulerAngles.Y;
    }

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        _yaw = Mathf.Repeat(_yaw + _turn * turnRate * step, 360f);
        ForwardSpeed = Ease(ForwardSpeed, _speedInput * maxSpeed, Speed, step);
        var heading = Rotations.Euler(0f, _yaw, 0f);
        if (_body is null)
        {
            return;
        }
        _body.MoveRotation(heading);
        if (_body.IsKinematic)
        {
            return;
        }
        var nose = SimpleControl ? heading : Rotations.Euler(_tilt.Y, _yaw, 0f);
        var wanted = Vector3.Transform(Vector3.UnitZ, nose) * ForwardSpeed;
        var velocity = DirectVelocity ? wanted : Vector3.Lerp(_body.Velocity, wanted, Mathf.Clamp01(Speed * step));
        _body.Velocity = KeptInBounds(_body.Position, velocity);
    }

    // At the edge of the square the outward part of the motion goes; along the edge and back in stay.
    private Vector3 KeptInBounds(Vector3 position, Vector3 velocity)
    {
        if (boundsHalfExtent <= 0f)
        {
            return velocity;
        }
        if (MathF.Abs(position.X) >= boundsHalfExtent && MathF.Sign(velocity.X) == MathF.Sign(position.X))
        {
            velocity.X = 0f;
        }
        if (MathF.Abs(position.Z) >= boundsHalfExtent && MathF.Sign(velocity.Z) == MathF.Sign(position.Z))
        {
            velocity.Z = 0f;
        }
        return velocity;
    }

    protected override void Update()
    {
        var step = Time.DeltaTime;
        _tilt = new Vector2(
            Ease(_tilt.X, _axis.X * maxRoll, tiltEasing, step),
            Ease(_tilt.Y, _axis.Y * maxPitch, tiltEasing, step));
        // A positive roll input banks the right wing down: roll about z is negative.
        airframe?.LocalRotation = Rotations.Euler(_tilt.Y, 0f, -_tilt.X);
    }

    // Exponential easing: frame-rate independent, never overshoots.
    private static float Ease(float current, float target, float rate, float step) =>
        target + (current - target) * MathF.Exp(-rate * step);
}
