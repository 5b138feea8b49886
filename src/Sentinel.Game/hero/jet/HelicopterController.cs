/*
 * Flies a rigid body from button input by applying lift, forward push and turning torque, then
 * setting its tilt, on each physics step. Start subscribes OnKeyPressed to the panel, and that
 * handler changes EngineForce and hMove, which Lift, Move and Tilt read. Collisions maintain
 * IsOnGround, which gates steering and the rotor floor. ControlPanel has to be assigned before
 * Start for the input to arrive.
 */
using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// The jet's button-driven flight, helicopter-like: thrust builds while lift is held and falls off
/// with height, the direction and turn buttons push and tilt the body, and the mount's take-off,
/// hover, forward-flight and landing states play on its animator, arming its hit collider in the air.
/// </summary>
public sealed partial class HelicopterController : Component
{
    public const float MaxEngineForce = 50f;
    public const float AirborneRotorFloor = 15f;
    public const float MainRotorFactor = 80f;
    public const float TailRotorFactor = 40f;

    public AudioSource? HelicopterSound;
    public ControlPanel? ControlPanel;
    public Rigidbody? HelicopterModel;
    public HeliRotorController? MainRotorController, SubRotorController;
    public float TurnForce = 3f;
    public float ForwardForce = 10f;
    public float ForwardTiltForce = 20f;
    public float TurnTiltForce = 30f;
    public float EffectiveHeight = 100f;
    public float turnTiltForcePercent = 1.5f;
    public float turnForcePercent = 1.3f;
    public Animator? anim;
    public GameObject? DragonCollider;
    public GameObject? HealthCollder;
    public float floatStrength;
    public float speed = 1f;

    public bool isStart;
    public bool isBlast;
    public Vector2 hMove;
    public Vector2 hTilt;
    public float hTurn;
    public bool IsOnGround = true;
    public bool TakeOffStart;
    public bool FlyingStarted;

    private float _engineForce;

    public float EngineForce
    {
        get => _engineForce;
        set
        {
            // An airborne mount's rotors never slow below the floor.
            var rotor = value < 10f && !IsOnGround ? AirborneRotorFloor : value;
            // Only the rotors get the floor; lift uses the raw value stored below. Airborne, 9
            // spins the main rotor at 15 * 80 = 1200, while 12 passes unchanged and gives 960.
            MainRotorController?.RotarSpeed = rotor * MainRotorFactor;
            SubRotorController?.RotarSpeed = rotor * TailRotorFactor;
            isStart = rotor > 0f;
            _engineForce = value;
        }
    }

    protected override void Start()
    {
        if (ControlPanel is not null)
        {
            ControlPanel.KeyPressed += OnKeyPressed;
        }
    }

    protected override void OnDestroy()
    {
        if (ControlPanel is not null)
        {
            // The panel's event holds a reference to this controller, so without this it would go
            // on calling it after destruction.
            ControlPanel.KeyPressed -= OnKeyPressed;
        }
    }

    protected override void OnCollisionEnter(Collision collision) => IsOnGround = true;

    protected override void OnCollisionExit(Collision collision) => IsOnGround = false;

    protected override void FixedUpdate()
    {
        // A blasted mount gets no forces or tilt from here, though panel reports still change its
        // input.
        if (isBlast || HelicopterModel is not { } body)
        {
            return;
        }
        Lift(body);
        Move(body);
        Tilt(body);
    }

    private void Lift(Rigidbody body)
    {
        var panel = ControlPanel;
        var up = panel?.IsSpeedup ?? false;
        var down = panel?.IsSpeedDown ?? false;
        if (up || down || IsOnGround)
        {
            // Thrust fades linearly with height: at 25 of 100, force 40 gives 30 times the mass,
            // and from 100 up it gives nothing in either direction.
            var height = Mathf.Clamp01(body.Transform.Position.Y / EffectiveHeight);
            var force = (1f - height) * _engineForce * body.Mass;
            if (up)
            {
                body.AddRelativeForce(Vector3.UnitY * force);
            }
            if (down)
            {
                body.AddRelativeForce(-Vector3.UnitY * force);
            }
        }
        else
        {
            body.AddForce(Vector3.UnitY * Time.DeltaTime * floatStrength);
        }
    }

    private void Move(Rigidbody body)
    {
        if ((ControlPanel?.IsForward ?? false) && !IsOnGround)
        {
            body.AddForce(Vector3.UnitY * Time.DeltaTime * floatStrength * 2f);
        }
        var x = hMove.X;
        // Tempers only positive input: by default 1 becomes 0.5, while -1 stays -1 because the
        // blend weight is then 0.
        var blended = Mathf.Lerp(x, x * (turnTiltForcePercent - MathF.Abs(x)), Math.Max(0f, x));
        // TurnForce sets both the target and how fast hTurn eases towards it.
        hTurn = Mathf.Lerp(hTurn, blended * TurnForce, Time.FixedDeltaTime * TurnForce);
        body.AddRelativeTorque(new Vector3(0f, hTurn * body.Mass, 0f));
        // Negative input adds no backward push; it only tilts the body through Tilt.
        body.AddRelativeForce(Vector3.UnitZ * Math.Max(0f, hMove.Y * ForwardForce * body.Mass));
    }

    private void Tilt(Rigidbody body)
    {
        hTilt.X = Mathf.Lerp(hTilt.X, hMove.X * TurnTiltForce, Time.DeltaTime);
        hTilt.Y = Mathf.Lerp(hTilt.Y, hMove.Y * ForwardTiltForce, Time.DeltaTime);
        var model = body.Transform;
        // Pitch and roll are overwritten from the eased tilt, but yaw is read back so the turning
        // torques keep control of the heading.
        model.LocalEulerAngles = new Vector3(hTilt.Y, model.LocalEulerAngles.Y, -hTilt.X);
    }
}
