/*
 * Holds the weapon's settings and run-time state, and readies it for play. Setup runs once, from
 * Start or from the first InitializeWeapon, whichever comes first; it finds the audio sources and
 * mesh animations and brings the ammunition counts into range. InitializeWeapon then runs at each
 * selection, resetting the trigger state and starting the ready time that readyTimeAmt and
 * startTime describe. Sights, motor, input and weapon list are looked up through the player at
 * each use, so they read as null until a player is assigned. Clip changes reach the HUD as text
 * through a static event.
 */
using Sentinel.Engine.Animation;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Kits.Fps;
using Sentinel.Game.State;

namespace Sentinel.Game.Fps;

/// <summary>
/// One first-person weapon: it keeps its ammunition, turns trigger input into shots at a steady rate
/// timed on the audio clock, resolves each shot, reloads (a whole magazine or shell by shell) and
/// reports its clip to the HUD. The trigger rules and gates are in WeaponBehavior.Trigger, the shot
/// in .Shot, reloading in .Reload and the per-frame motion in .Motion.
/// </summary>
public sealed partial class WeaponBehavior : Component, IFpsWeapon
{
    public delegate void BulletsCount(string count);

    /// <summary>
    /// Static, so one subscription hears every weapon; the text does not say which weapon sent it.
    /// A subscriber has to detach itself, or the event keeps it alive.
    /// </summary>
    public static event BulletsCount? UpdateBulletsCount;

    public int weaponNumber;
    public GameObject? weaponMesh;
    public bool unarmed;
    /// <summary>
    /// The reserve, counted apart from bulletsLeft, the rounds in the clip.
    /// </summary>
    public int ammo = 150;
    public int maxAmmo = 999;
    public int bulletsPerClip = 30;
    public int bulletsToReload = 50;
    public int bulletsLeft;
    public bool doReload = true;
    public bool nonReloadWeapon;
    public int damage = 10;
    public int force = 200;
    public float range = 100f;
    public float fireRate = 0.097f;
    public int projectileCount = 1;
    public float shotSpread;
    public int bulletMask = FpsLayers.BulletMask;
    public bool semiAuto;
    public bool burstFire;
    public int burstShots = 3;
    public bool fireOnRelease;
    public float pullTime = 0.5f;
    public float releaseTime = 0.5f;
    public float maxHoldTime = 3f;
    public float fuseTime = 2f;
    public int projectilePoolIndex;
    public float projSpawnForward = 0.5f;
    public float projectileForce;
    public bool pullProjectileForce;
    public float minimumProjForce = 1.5f;
    public bool isGrenade;
    public float readyTime = 0.6f;
    public float offhandThrowReadyMod = 0.4f;
    public float reloadTime = 1.75f;
    public float reloadLastTime = 1.2f;
    public bool PistolSprintAnim;
    public float fireAnimSpeed = 1f, readyAnimSpeed = 1f, reloadAnimSpeed = 1.15f, shellRldAnimSpeed = 0.7f;
    public bool useWeaponKick = true;
    public Transform? shotOrigin, muzzleFlash;
    public float shotOriginDist = 0.5f;
    public Light? muzzleLight;
    public float muzzleLightDelay = 0.1f, muzzleLightReduction = 100f;
    public bool spawnShell;
    public int shellRBPoolIndex;
    public Transform? shellEjectPosition;
    public float shellForce = 0.2f, shellUp = 0.75f, shellSide = 1f, shellForward = 0.1f;
    public AudioClip? fireSnd, reloadSnd, reloadLastSnd, noammoSnd, readySnd, pullSnd;
    public float fireVol = 0.9f;
    public float kickUp = 7f, kickSide = 2f, kickRoll = 15f;
    public bool useViewClimb;
    public float viewClimbUp = 1f, viewClimbSide = 1f, viewClimbRight = 0.75f;
    public bool canZoom = true;
    public float meleeSwingDelay;

    /// <summary>The player this weapon belongs to; the other parts are reached through it.</summary>
    public FPSPlayer? player;

    // Run-time state.
    public float shootStartTime = -16f;
    public double lastFireTime, nextFireTime;
    public double schedulingTime = 0.1;
    public double firingPauseMinimumTime = 0.05;
    public float firePitch = 1f;
    private bool _curAutofireAsource = true;
    public float recoveryTime, recoveryTimeAmt = 0.4f;
    public float startTime, readyTimeAmt;
    public bool canShoot = true, shooting, semiState, burstState, burstHold;
    public int burstShotsFired;
    public bool pullAnimState, releaseAnimState, fireOnReleaseState, doReleaseFire;
    public float pullTimer = 0.5f, releaseTimer = 0.5f, fireHoldTimer, fireHoldMult;
    public bool cantFireState;
    public float reloadStartTime, reloadEndTime, reloadLastStartTime = -16f;
    public int bulletsNeeded, bulletsReloaded;
    public bool sprintReloadState, lastReload, sprintState, hideAnimState;
    public int bulletsJustFired;
    public bool isOffhandThrow;

    private AudioSource? _firefx, _otherfx, _autoFireAsource2;
    private ClipPlayer? _meshAnimations;
    private bool _setUp;

    private InputControl? InputCtl => player?.inputControl;
    private FpsMotor? Motor => player?.motor;
    private Sights? SightsCtl => player?.sights;
    private WeaponList? List => player?.weaponList;
    private FpsCameraRig? CameraRig => player?.cameraRig;
    /// <summary>
    /// Comparing with true turns a missing player or Sights into "not reloading".
    /// </summary>
    private bool Reloading => SightsCtl?.reloading == true;
    /// <summary>
    /// Health below one whole point counts as dead, so 0.5 gives false, as does a missing player.
    /// </summary>
    private bool PlayerAlive => player is { hitPoints: >= 1f };
    /// <summary>
    /// Meaningful only after SetUp has clamped bulletsToReload: the defaults 50 and 30 differ at
    /// first, then become 30 and 30, a whole-magazine reload.
    /// </summary>
    private bool IsMagazine => bulletsToReload == bulletsPerClip;

    /// <summary>
    /// A grenade has no clip to fall back on, so its bulletsLeft is ignored.
    /// </summary>
    public bool HasAmmo => isGrenade ? ammo > 0 : ammo > 0 || bulletsLeft > 0;

    protected override void OnEnable()
    {
        if (isGrenade)
        {
            ammo = 10000;
        }
        BulletsHandler();
    }

    protected override void Start() => SetUp();

    private void SetUp()
    {
        // A second pass could record the muzzle flash's scale while it is shrunken by a fade, and
        // would reset the recovery and shot times.
        if (_setUp)
        {
            return;
        }
        _setUp = true;
        // Roles follow the order of the components on the object: first the shots, second the
        // other sounds, third the alternate source for automatic fire. A missing one stays null.
        var sources = GameObject.GetComponents<AudioSource>();
        _firefx = sources.Length > 0 ? sources[0] : null;
        _otherfx = sources.Length > 1 ? sources[1] : null;
        _autoFireAsource2 = sources.Length > 2 ? sources[2] : null;
        _meshAnimations = weaponMesh?.GetComponent<ClipPlayer>();
        if (muzzleFlash is not null)
        {
            // The flash is drawn at its built size at full strength and shrinks as it fades.
            _flashScale = muzzleFlash.LocalScale;
            muzzleFlash.GameObject.SetActive(false);
        }
        if (muzzleLight is not null)
        {
            muzzleLight.Enabled = false;
        }
        // Math.Clamp throws when the upper bound is below the lower, so bulletsPerClip and maxAmmo
        // must not be negative.
        bulletsLeft = Math.Clamp(bulletsLeft, 0, bulletsPerClip);
        ammo = Math.Clamp(ammo, 0, maxAmmo);
        bulletsToReload = Math.Clamp(bulletsToReload, 0, bulletsPerClip);
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
        shootStartTime = -1f;
    }

    /// <summary>Called by the weapon list each time it selects this weapon: clears the pull and starts the ready time.</summary>
    public void InitializeWeapon()
    {
        // Selection may come before Start, and the sources used below must already be found.
        SetUp();
        foreach (var source in new[] { _firefx, _autoFireAsource2 })
        {
            if (source is not null)
            {
                source.Clip = fireSnd;
                source.SpatialBlend = 0f;
            }
        }
        releaseAnimState = fireOnReleaseState = pullAnimState = false;
        fireHoldTimer = fireHoldMult = 0f;
        // Replaces the field's initial 0.05 with this weapon's own interval, 0.097 by default.
        firingPauseMinimumTime = fireRate;
        // Only the reserve is tested here, and only for a weapon that neither reloads nor is
        // marked nonReloadWeapon.
        if (!unarmed && !doReload && !nonReloadWeapon && ammo <= 0 && Motor is not null)
        {
            Motor.hideWeapon = true;
        }
        if (unarmed)
        {
            return;
        }
        // Stop the routine before clearing the flag, so that an interrupted reload cannot carry on
        // after selection. The flag lives on the player's Sights, not on this weapon, so it
        // outlasts a weapon change.
        StopRoutine(nameof(Reload));
        SightsCtl?.reloading = false;
        startTime = Time.GameTime;
        isOffhandThrow = List?.offhandThrowActive == true;
        // An offhand throw is ready sooner: with the defaults, 0.6 × 0.4 = 0.24 seconds. It also
        // skips the ready sound and animation below.
        readyTimeAmt = isOffhandThrow ? readyTime * offhandThrowReadyMod : readyTime;
        if (!isOffhandThrow)
        {
            PlayOther(readySnd);
            PlayMesh("Ready", readyAnimSpeed);
        }
    }

    /// <summary>Reports the clip, "27/30", to the HUD.</summary>
    public void BulletsHandler() => UpdateBulletsCount?.Invoke(bulletsLeft + "/" + bulletsPerClip);

    private void PlayOther(AudioClip? clip)
    {
        if (clip is not null && _otherfx is not null)
        {
            _otherfx.PlayOneShot(clip, SoundManager.instance?.soundValue ?? 1f);
        }
    }

    private void PlayMesh(string clip, float speed)
    {
        if (_meshAnimations?[clip] is { } state)
        {
            state.Speed = speed;
            // A negative speed plays backwards, so it has to begin at the clip's end; a 2-second
            // clip at speed -1 starts at 2 and runs to 0.
            state.Time = speed < 0f ? state.Length : 0f;
            _meshAnimations.CrossFade(clip, 0.1f);
        }
    }
}
