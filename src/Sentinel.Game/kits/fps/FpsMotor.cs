using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The first-person movement controller: walks, sprints, jumps and crouches a capsule body along the
/// heading of <see cref="heading"/>, from the inputs its owner writes each physics step. It reports the
/// flags a weapon and a body read (sprinting, crouched, grounded, moving, the hidden weapon).
/// </summary>
public sealed class FpsMotor : Component
{
    public float walkSpeed = 4f;
    public float sprintSpeed = 7f;
    public float crouchSpeed = 2f;
    public float jumpSpeed = 4.5f;
    /// <summary>Eye height over the body's feet, standing and crouched.</summary>
    public float standEyeHeight = 1.65f;
    public float crouchEyeHeight = 1.05f;
    public float groundProbe = 0.15f;
    /// <summary>How fast the eyes move between the standing and crouched heights, metres per second.</summary>
    public float crouchRate = 3f;
    public bool sprintForwardOnly = true;
    public bool allowSprintReload;

    /// <summary>Whose yaw the inputs move along (the look pivot).</summary>
    public Transform? heading;

    // Inputs, written by the owner each step.
    public float inputX, inputY;
    public bool sprintHold, jumpPress, crouchHold;

    // Reported state.
    public bool grounded, jumping, crouched, sprintActive, moving, hideWeapon, cancelSprint, holdingObject;
    public float speedMult = 1f;
    /// <summary>The eyes' height over the standing height (negative while crouched).</summary>
    public float heightModifier;
    public float fallingDistance;
    public float sprintStopTime = -8f;

    private Rigidbody? _body;
    private float _eyeHeight;
    private float _airborneFrom;

    public float EyeHeight => _eyeHeight;

    /// <summary>True while the player runs forward fast enough for a sprint to count.</summary>
    public bool CanRun => sprintActive && inputY > 0.1f;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _eyeHeight = standEyeHeight;
    }

    public void ZeroInputs()
    {
        inputX = inputY = 0f;
        sprintHold = jumpPress = false;
        CancelSprint();
    }

    public void CancelSprint()
    {
        if (sprintActive)
        {
            sprintStopTime = Time.GameTime;
        }
        sprintActive = false;
    }

    protected override void FixedUpdate()
    {
        if (_body is null)
        {
            return;
        }
        var feet = Transform.Position;
        grounded = Physics.Raycast(feet + new Vector3(0f, 0.3f, 0f), -Vector3.UnitY, 0.3f + groundProbe);
        if (grounded)
        {
            fallingDistance = 0f;
            _airborneFrom = feet.Y;
            jumping = jumping && _body.Velocity.Y > 0.1f;
        }
        else
        {
            fallingDistance = MathF.Max(0f, _airborneFrom - feet.Y);
        }

        crouched = crouchHold;
        var wasSprinting = sprintActive;
        sprintActive = sprintHold && !crouched && !cancelSprint && (!sprintForwardOnly || inputY > 0.1f);
        if (wasSprinting && !sprintActive)
        {
            sprintStopTime = Time.GameTime;
        }
        var speed = (crouched ? crouchSpeed : sprintActive ? sprintSpeed : walkSpeed) * speedMult;
        var input = new Vector2(inputX, inputY);
        if (input.LengthSquared() > 1f)
        {
            input = Vector2.Normalize(input);
        }
        moving = input.LengthSquared() > 0.01f;
        var yaw = heading?.EulerAngles.Y ?? Transform.EulerAngles.Y;
        var turn = Rotations.Euler(0f, yaw, 0f);
        var move = Vector3.Transform(new Vector3(input.X, 0f, input.Y), turn) * speed;
        var velocity = _body.Velocity;
        if (jumpPress && grounded && !crouched)
        {
            velocity.Y = jumpSpeed;
            jumping = true;
        }
        jumpPress = false;
        _body.Velocity = new Vector3(move.X, velocity.Y, move.Z);

        _eyeHeight = Mathf.MoveTowards(_eyeHeight, crouched ? crouchEyeHeight : standEyeHeight, crouchRate * Time.FixedDeltaTime);
        heightModifier = _eyeHeight - standEyeHeight;
    }
}
