using System.Numerics;
using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Game.Kits.Flight;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// Steers the jet from the two plane axes through its flight model: the stick banks and pitches
/// the airframe, a hard sideways push turns, forward and back set the speed; with the stick
/// centred the jet hangs where it is. It fires the weapons while their buttons are held.
/// </summary>
public sealed class PlayerController : Component
{
    public const string HorizontalAxis = "PlaneHorizontal";
    public const string VerticalAxis = "PlaneVertical";
    public const string IsFlyingParameter = "isFlying";

    private const float CruiseSpeedEasing = 10f;

    public FlightModel? flight;
    public FlightView? View;
    public AircraftWeapons? weaponhandler;

    /// <summary>The mount's visible model; its animator becomes <see cref="anim"/>.</summary>
    public GameObject? robo_Dragon;
    public Animator? anim;

    /// <summary>Flight buttons hidden while the jet hovers.</summary>
    public GameObject[] controls = [];

    public bool Active = true;
    public bool shouldShootBullet;
    public bool shouldShootMissile;
    public float horizontalAxisVal;
    public float verticalAxisVal;

    private Rigidbody? _body;

    protected override void Start()
    {
        flight = GetComponent<FlightModel>();
        View ??= GameObject.FindObjectOfType<FlightView>(includeInactive: true);
        weaponhandler = GetComponent<AircraftWeapons>();
        anim = robo_Dragon?.GetComponent<Animator>();
        _body = GetComponent<Rigidbody>();
    }

    protected override void Update()
    {
        if (flight is not null && Active)
        {
            Controller();
        }
    }

    public void Controller()
    {
        flight!.SimpleControl = true;
        horizontalAxisVal = Input.GetAxis(HorizontalAxis);
        verticalAxisVal = Input.GetAxis(VerticalAxis);
        flight.AxisControl(new Vector2(horizontalAxisVal, -verticalAxisVal));
        flight.DirectVelocity = false;
        flight.TurnControl(horizontalAxisVal);
        flight.SpeedChange(verticalAxisVal);
        if (shouldShootBullet)
        {
            weaponhandler?.FireBullet();
        }
        if (shouldShootMissile)
        {
            weaponhandler?.FireRocket();
        }
        var flying = verticalAxisVal != 0f;
        anim?.SetBool(IsFlyingParameter, flying);
        flight.Speed = CruiseSpeedEasing;
        _body?.IsKinematic = !flying;
        if (!flying)
        {
            HideControl();
        }
    }

    public void BulletButton(bool down) => shouldShootBullet = down;

    public void RocketButton(bool down) => shouldShootMissile = down;

    public void SwitchCamera() => View?.SwitchCamera();

    public void HideControl()
    {
        foreach (var control in controls)
        {
            control.SetActive(false);
        }
    }
}
