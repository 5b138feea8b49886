using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Input;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Storage;
using Sentinel.Engine.UI;
using Sentinel.Game.Combat;
using Sentinel.Game.Flow;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

/// <summary>
/// The first-person player, a player form: it takes over the robot's health, takes damage and
/// heals, reports its health fraction to the HUD, dies, holds the aim state weapons read, and owns
/// the crosshair (the enemy reticle, the hit marker). While it plays the pointer is captured for
/// mouse look, and released whenever play stops (pause, a dialogue, death).
/// </summary>
public sealed partial class FPSPlayer : Component, IPlayerForm, ICharacterDamageReceiver, IPickupReceiver
{
    public delegate void HealthPoints(float fraction);

    public delegate void HpButton();

    public static event HealthPoints? UpdateHealthPoints;

    public static event HpButton? ShowHpButton;

    public float hitPoints = 100f;
    public float maximumHitPoints = 200f;
    public bool showHpUnderZero = true;
    public bool invulnerable;
    public bool regenerateHealth;
    public float maxRegenHealth = 100f;
    public float healthRegenDelay = 7f;
    public float healthRegenRate = 25f;
    public Color PainColor = Color.FromArgb(112, 56, 0, 0);
    public float reachDistance = 2.1f;
    public bool showAmmo = true;
    public bool crosshairEnabled = true;

    // The parts of the player, set where it is built.
    public InputControl? inputControl;
    public FpsMotor? motor;
    public Sights? sights;
    public WeaponList? weaponList;
    public FpsCameraRig? cameraRig;
    public SmoothMouseLook? mouseLook;
    public WeaponPivot? weaponPivot;
    public ImpactEffects? effects;
    public ObjectPool? pool;
    public PainFade? painFade;
    public NpcRegistry? npcRegistry;
    public GameObject? crosshairCanvas;

    public WeaponBehavior? WeaponBehaviorComponent { get; private set; }

    public float timeLastDamaged;
    public float gotHitTimer = -1f;
    private bool _started;

    protected override void Awake()
    {
        if (weaponList is not null)
        {
            weaponList.Selected += weapon => WeaponBehaviorComponent = weapon.GetComponent<WeaponBehavior>();
        }
    }

    protected override void OnEnable()
    {
        maximumHitPoints *= 2f;
        hitPoints = GameConstants.hitPointsLeft;
        crosshairCanvas?.SetActive(true);
        if (_started)
        {
            RaiseHealth();
        }
    }

    protected override void OnDisable()
    {
        Input.CapturePointer = false;
        crosshairCanvas?.SetActive(false);
    }

    protected override void Start()
    {
        _started = true;
        if (LevelFacts.Current.DoublesFirstPersonHealth)
        {
            maximumHitPoints *= 2f;
        }
        RaiseHealth();
        Time.TimeScale = 1f;
        foreach (var (a, b) in FpsLayers.IgnoredPairs)
        {
            Physics.IgnoreLayerCollision(a, b);
        }
        StartCrosshair();
    }

    // IPlayerForm: the player enters at the level's entry when it has one, else where the robot stood.
    public void Activate(Vector3 position, Quaternion rotation, float health)
    {
        var entry = FirstPersonEntry.Active?.Transform;
        var (at, facing) = entry is null ? (position, rotation) : (entry.Position, entry.Rotation);
        Transform.SetPositionAndRotation(at, Quaternion.Identity);
        GameConstants.hitPointsLeft = health;
        GameObject.SetActive(true);
        mouseLook?.Face(Engine.Math.Rotations.ToEuler(facing).Y, 0f);
        cameraRig?.GameObject.SetActive(true);
    }

    public float Deactivate()
    {
        GameObject.SetActive(false);
        return MathF.Max(hitPoints, 0f);
    }

    protected override void Update()
    {
        // Mouse look holds the pointer only while the player is in play; a paused or ended level gets it back.
        Input.CapturePointer = Time.TimeScale > 0.01f && hitPoints >= 1f && !GameConstants.levelComplete && !GameConstants.levelFailed
            && Input.IsFocused;
        UpdateCrosshair();
        DriveWeaponList();
    }

    // The input's pulses choose the weapon: 1–3 the guns, the grenade an off-hand throw.
    private void DriveWeaponList()
    {
        if (weaponList is null || inputControl is null || hitPoints < 1f)
        {
            return;
        }
        if (inputControl.selectWeap1Press) weaponList.RequestSelect(1);
        if (inputControl.selectWeap2Press) weaponList.RequestSelect(2);
        if (inputControl.selectWeap3Press) weaponList.RequestSelect(3);
        if (inputControl.grenadeHold) weaponList.RequestGrenade();
    }

    protected override void FixedUpdate()
    {
        if (regenerateHealth && hitPoints < maxRegenHealth && Time.GameTime > timeLastDamaged + healthRegenDelay)
        {
            HealPlayer(healthRegenRate * Time.FixedDeltaTime, false);
        }
        UpdateAim();
        DriveMotor();
    }

    private void DriveMotor()
    {
        if (motor is null || inputControl is null)
        {
            return;
        }
        if (hitPoints < 1f)
        {
            motor.ZeroInputs();
            return;
        }
        motor.inputX = inputControl.moveX;
        motor.inputY = inputControl.moveY;
        motor.sprintHold = inputControl.sprintHold;
        motor.crouchHold = inputControl.crouchHold;
        if (sights is not null)
        {
            sights.lookDelta = new Vector2(mouseLook?.horizontalDelta ?? 0f, inputControl.lookY);
        }
        if (weaponPivot is not null)
        {
            weaponPivot.aiming = zoomed;
            weaponPivot.sprinting = motor.sprintActive && motor.moving;
        }
        if (cameraRig is not null)
        {
            cameraRig.zoomed = zoomed;
        }
    }

    protected override void LateUpdate()
    {
        // The keys', sticks' and look pad's turn of this frame; a turn per physics step would follow the frame rate.
        if (mouseLook is not null && inputControl is not null && hitPoints >= 1f)
        {
            mouseLook.Look(inputControl.lookX, inputControl.lookY);
        }
        // Mouse look: its motion is a frame's, so it turns the view once per frame at the stored sensitivity.
        if (Input.CapturePointer && mouseLook is not null && hitPoints >= 1f)
        {
            var sensitivity = Prefs.GetFloat(MyPlayerPrefs.MouseSensitivity, MyPlayerPrefs.DefaultMouseSensitivity);
            var invert = Prefs.GetInt(MyPlayerPrefs.InvertMouse, 0) == 1 ? -1f : 1f;
            var delta = Input.MouseDelta * MouseDegreesPerPixel * sensitivity * (zoomed ? 0.6f : 1f);
            mouseLook.Look(delta.X / mouseLook.sensitivityAmt, -delta.Y * invert / mouseLook.sensitivityAmt);
        }
    }

    private const float MouseDegreesPerPixel = 0.12f;

    private void RaiseHealth() => UpdateHealthPoints?.Invoke(hitPoints / maximumHitPoints);

    void ICharacterDamageReceiver.ApplyDamage(float amount, Transform? attacker, bool fromPlayer) => ApplyDamage(amount, attacker, false);

    public bool TakePickup(PickupKind kind, float amount)
    {
        if (hitPoints < 1f)
        {
            return false;
        }
        switch (kind)
        {
            case PickupKind.Health when hitPoints < maximumHitPoints:
                HealPlayer(amount, false);
                RaiseHealth();
                return true;
            case PickupKind.Ammunition when WeaponBehaviorComponent is { unarmed: false, isGrenade: false } weapon:
                weapon.ammo = Math.Min(weapon.maxAmmo, weapon.ammo + (int)amount);
                weapon.BulletsHandler();
                return true;
            default:
                return false;
        }
    }
}
