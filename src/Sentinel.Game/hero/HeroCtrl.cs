using System.Collections;
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero;

/// <summary>
/// The hero robot's character controller: it moves the robot's physics body and drives its animator.
/// On foot the clips' root motion walks it, sliding along walls and stepping onto low rims, and the
/// turn input turns it; the fly handshake takes it into the air, where it flies level along its
/// heading and climbs or sinks on the up and down keys. The game reaches it through the operations
/// and input flags below. The robot's own yaw is driven through the body's angular velocity, so the
/// interpolated body moves smoothly between physics steps.
/// </summary>
public sealed partial class HeroCtrl : Component, IAnimatorMoveHandler
{
    public delegate void FlyingStopped();

    /// <summary>A fly request found the controller already in the requested state: the fly state has settled.</summary>
    public static event FlyingStopped? RobotFlyingStopped;

    public float rotSpeed = 90f;
    public float baseDrag;
    public float animSpeed = 1.2f;
    public float moveSpeed = 1.5f;
    public float jumpHeight = 4f;
    public float groundedDistance = 1.5f;
    public float setFloatDampTime = 0.15f;
    public float flySpeed = 7.5f;
    public float flyDrag = 1.4f;
    public float diveRotSpeed = 1f;

    /// <summary>Climb or sink speed in flight at full up/down input (m/s).</summary>
    public float flyLiftSpeed = 6f;

    public bool canRotate = true;
    public bool canJump = true;
    public bool canFly = true;
    public int groundLayers = Physics.AllLayers;

    /// <summary>The six controllers the robot swaps between.</summary>
    public HeroAnimatorControllers animCtrl = new();

    /// <summary>The skeleton's root bone (the hips).</summary>
    public Transform? rootBone;

    /// <summary>The model under the robot object, banked and tilted in flight.</summary>
    public Transform? modelRoot;

    public BaseState baseState = BaseState.Base;

    /// <summary>The weapon a set <c>doCombat</c> draws on foot.</summary>
    public WeaponState weaponState = WeaponState.None;

    public float h, v, mX;

    /// <summary>Up/down input in flight (R/C, or the pad's right/left shoulder); on foot a press of up jumps.</summary>
    public float lift;

    public bool doFly, doAtk1Down, doAtk1, doAtk2Down, doAtk2, doCombat;
    public bool isFlying, isNotFlying, isPersonInHand;
    public bool grounded = true;
    public float groundTime;

    private const string AxisX = "AxisX";
    private const string AxisY = "AxisY";
    private const string GroundedParameter = "Grounded";
    private const string Jump = "Jump";
    private const string Attack1 = "Attack1";
    private const string Attack2 = "Attack2";
    private const string PickUp = "PickUp";
    private const string GotHitParameter = "GotHit";

    private const float ShadowReach = 40f;

    private static readonly WaitForSeconds CombatHold = new(0.5f);
    private static readonly WaitForSeconds HitHold = new(0.5f);
    private static readonly WaitForSeconds FlyRetry = new(0.1f);

    private Rigidbody? _body;
    private Animator? _animator;
    private CapsuleCollider? _capsule;
    private HeroControllerExtension? _extension;
    private BlobShadow? _shadow;
    private float _lookTurn;
    private float? _heading;

    // The drawn pose trails the body's by one step at most: a larger gap was written from outside.
    private const float PlacedDistance = 1f;
    private const float PlacedTurn = 20f;

    /// <summary>The robot's animator.</summary>
    public Animator? Anim => _animator;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _animator = GetComponent<Animator>();
        _capsule = GetComponent<CapsuleCollider>();
        _extension = GetComponent<HeroControllerExtension>();
        _shadow = GetComponentInChildren<BlobShadow>();
    }

    protected override void Start()
    {
        if (_body is not null)
        {
            _body.Mass = 3f;
            // Tilt is frozen; the yaw is driven every step through the angular velocity.
            _body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            _body.Drag = baseDrag;
        }
        Physics.IgnoreLayerCollision(Combat.Layers.PlayerBody, Combat.Layers.Climbable);
        if (_animator is not null)
        {
            _animator.Speed = animSpeed;
            _animator.Controller ??= animCtrl.baseC;
            if (_animator.LayerCount > 1)
            {
                _animator.SetLayerWeight(1, 1f);
            }
        }
        if (rootBone is null)
        {
            Log.Info("Root Bone not assigned! -  Please assign your character's root bone to the Root Bone field");
        }
    }

    protected override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        ReadInput();
        grounded = CheckGround();
        if (_animator is not null)
        {
            // Against a wall the stride eases to a stand instead of running on the spot.
            var stride = baseState is BaseState.Base or BaseState.Combat && Footed ? FreeShare(Feet(), MathF.Sign(v)) : 1f;
            _animator.SetFloat(AxisY, v * stride, setFloatDampTime, dt);
            _animator.SetFloat(AxisX, h, setFloatDampTime, dt);
            _animator.SetBool(GroundedParameter, Footed);
        }
        CombatStep();
        switch (baseState)
        {
            case BaseState.Base:
            case BaseState.Combat:
                GroundStep(dt);
                break;
            case BaseState.Fly:
                FlyStep(dt);
                break;
        }
        _liftWasHeld = lift > 0.5f;
    }

    // A fly request still waiting for its retry when the robot was switched off (its routines died
    // with it) retries again once the robot is back on; the melee flags are dropped in OnDisable.
    protected override void OnEnable()
    {
        if (doFly)
        {
            StartRoutine(isNotFlying ? nameof(IsFlyStopped) : nameof(IsFlyStarted));
        }
    }

    /// <summary>True while the robot flies (the settled state, not the request).</summary>
    public bool PlayerState() => baseState == BaseState.Fly;

    public void DoPunch()
    {
        Log.Info("Do Punch");
        doAtk1Down = true;
        doAtk1 = true;
        StartRoutine(nameof(StopCombat));
    }

    public void DoKick()
    {
        Log.Info("Do Kick");
        doAtk2Down = true;
        doAtk2 = true;
        StartRoutine(nameof(StopCombat));
    }

    /// <summary>The jump button: on the ground, the robot jumps in its next step as it does for a press of the lift key.</summary>
    public void DoJump() => _jumpRequested = baseState == BaseState.Base;

    /// <summary>Starts lifting a person; only on foot with empty hands (the animator runs <c>baseC</c>).</summary>
    public void PickUpPerson()
    {
        // A press while the lift already runs would toggle the hands back to empty under a carried person.
        if (_animator is null || _animator.Controller is null || !ReferenceEquals(_animator.Controller, animCtrl.baseC)
            || _animator.GetBool(PickUp))
        {
            return;
        }
        isPersonInHand = !isPersonInHand;
        SetPickUpAnimValue(true);
    }

    public void SetPickUpAnimValue(bool value) => _animator?.SetBool(PickUp, value);

    /// <summary>Animation event of the pick-up: the robot now carries the person.</summary>
    public void ChangeAnimator() => SwapController(animCtrl.baseCWithPersonInHand);

    /// <summary>Lands the robot if needed and empties its hands (a second call leaves them empty).</summary>
    public void GotoNormalMode()
    {
        StopFlying();
        isPersonInHand = false;
        SwapController(animCtrl.baseC);
    }

    /// <summary>The hit reaction; only on foot.</summary>
    public void GotHit()
    {
        if (baseState != BaseState.Base)
        {
            return;
        }
        SoundManager.instance?.PlayRobotHitSound();
        _animator?.SetBool(GotHitParameter, true);
        StartRoutine(nameof(StopHitReaction));
    }

    public void GotoIdlePosition()
    {
        Log.Info("Going Idle");
        _animator?.SetFloat(AxisY, 0f);
    }

    /// <summary>Animation event of the punch and kick clips.</summary>
    public void PlayAttackSound() => SoundManager.instance?.PlayAttackSound();

    public void OnAnimatorMove(Animator animator) => TakeRootMotion(animator);

    // The look pad feeds the turn axis one frame at a time, so it is read every frame and the turn it
    // makes is handed to the next physics step: no frame's drag is lost or counted twice.
    protected override void Update()
    {
        mX = Input.GetKey(Key.LeftShift) ? 0f : Input.GetAxis("Horizontal_Touch");
        _lookTurn += mX * LookTurnSpeed() * Time.DeltaTime;
        Bank();
    }

    private float LookTurnSpeed() => baseState switch
    {
        BaseState.Fly => rotSpeed * diveRotSpeed,
        BaseState.Base or BaseState.Combat when canRotate => rotSpeed * 0.5f,
        _ => 0f,
    };

    /// <summary>The look turn gathered since the last step, as a rate over this step.</summary>
    private float TakeLookTurn(float dt)
    {
        var rate = _lookTurn / dt;
        _lookTurn = 0f;
        return rate;
    }

    private IEnumerator StopCombat()
    {
        yield return CombatHold;
        doAtk1Down = false;
        doAtk1 = false;
        doAtk2Down = false;
        doAtk2 = false;
    }

    private IEnumerator StopHitReaction()
    {
        yield return HitHold;
        _animator?.SetBool(GotHitParameter, false);
    }

    private void ReadInput()
    {
        h = Input.GetAxis("Horizontal");
        v = Input.GetAxis("Vertical");
        var up = Input.GetKey(Key.R) || Input.GetGamepadButton(0, GamepadButton.RightShoulder);
        var down = Input.GetKey(Key.C) || Input.GetGamepadButton(0, GamepadButton.LeftShoulder);
        lift = (up ? 1f : 0f) - (down ? 1f : 0f);
    }

    // A ray down from the middle of the collider; it reaches on below the grounded distance to lay
    // the blob shadow on whatever the robot is over (a roof, the street under a flight).
    private bool CheckGround()
    {
        var middle = _capsule is null ? Transform.Position + Vector3.UnitY : Transform.TransformPoint(_capsule.Center);
        if (_body is not null)
        {
            middle += _body.Position - Transform.Position;
        }
        var hit = Physics.Raycast(middle, -Vector3.UnitY, out var ground, ShadowReach, groundLayers);
        if (_shadow is not null)
        {
            _shadow.GroundHeight = hit ? ground.Point.Y : middle.Y - ShadowReach;
        }
        return hit && ground.Distance <= groundedDistance;
    }

    private void SwapController(AnimatorController? controller)
    {
        if (_animator is not null && controller is not null)
        {
            _animator.Controller = controller;
        }
    }

    // Contacts (a building's friction as the robot slides along it) spin the body within a step, and
    // the spin would build up from step to step; so the heading the controller asked for is held and
    // each step steers back onto it. A robot placed from outside (its transform written away from the
    // body's pose, which the body takes up in the coming step) keeps the yaw it was given.
    private void SetYawRate(float degreesPerSecond, float dt)
    {
        if (_body is null)
        {
            return;
        }
        var given = YawOf(Transform.Rotation);
        var yaw = YawOf(_body.Rotation);
        // A body far off the held heading was placed too: the transform and body moved together
        // (a start marker), which no steering step does.
        var placed = Vector3.Distance(Transform.Position, _body.Position) > PlacedDistance
            || MathF.Abs(Mathf.DeltaAngle(given, yaw)) > PlacedTurn
            || (_heading is { } held && MathF.Abs(Mathf.DeltaAngle(held, yaw)) > PlacedTurn);
        if (placed)
        {
            yaw = given;
        }
        if (_heading is not { } heading || placed)
        {
            heading = yaw;
        }
        heading += degreesPerSecond * dt;
        _heading = heading;
        _body.AngularVelocity = new Vector3(0f, Mathf.DeltaAngle(yaw, heading) / dt * Mathf.Deg2Rad, 0f);
    }

    private static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
    }
}
