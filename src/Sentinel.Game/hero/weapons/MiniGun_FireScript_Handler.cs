using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;
using Sentinel.Game.Combat;
using Sentinel.Game.Flow;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// One of the robot's miniguns. After each frame's updates it turns to the shared aim point and
/// casts its line from the rear of the gun through the muzzle, as far as the gun reaches. An
/// enemy in line is scanned for half a second, then locked (the red crosshair); held, the trigger
/// sprays tracers, shells and the muzzle flash whether or not anything is locked, and a locked
/// enemy takes the gun's shots, reported through <see cref="GunBulletsFired"/>.
/// </summary>
public sealed class MiniGun_FireScript_Handler : Component, GamePlayManager.IMinigun
{
    public delegate void BulletsFired(GameObject enemy);

    /// <summary>A shot of the gun reached the locked enemy.</summary>
    public static event BulletsFired? GunBulletsFired;

    public const float ScanSeconds = 0.5f;
    public const float ShellSeconds = 0.1f;

    public Transform? startPosition;

    /// <summary>The barrel: it spins while the gun fires; the renderer of its first child is the muzzle flash.</summary>
    public Transform? miniGun_FrontSideRotator;

    public Transform? emptyShellSpawn_location;
    public EffectPool? emptyshells;

    /// <summary>Where a shot strikes: sparks and dust, never anything worse.</summary>
    public EffectPool? sparks;

    /// <summary>The particle system on it draws the tracer stream.</summary>
    public GameObject? bulletTracer;

    public GameObject? scanner, targetLocked, greenCrossHair, redCrossHair;
    public ShakeCamera? cam;

    /// <summary>The aim point the gun turns to.</summary>
    public WeaponAim? aim;

    /// <summary>The robot carrying the gun: a trigger pulled with the guns put away draws them.</summary>
    public HeroCtrl? owner;

    public WeaponDefinition weapon = RobotWeapons.Minigun;

    public float barrelSpin = 1440f;

    public bool gunStartFiring, firing, stopping = true, once, onceAgain, isTargetLocked;

    private static readonly WaitForSeconds ScanWait = new(ScanSeconds);
    private static readonly WaitForSeconds ShellWait = new(ShellSeconds);

    private ParticleSystem? pst;
    private MeshRenderer? _flash;
    private Routine? _shells;
    private float _shotDebt;

    /// <summary>What the gun's line met this frame, if anything.</summary>
    public GameObject? InLine { get; private set; }

    protected override void Awake()
    {
        pst = bulletTracer?.GetComponent<ParticleSystem>();
        _flash = miniGun_FrontSideRotator is { ChildCount: > 0 } barrel ? barrel.GetChild(0).GameObject.GetComponent<MeshRenderer>() : null;
    }

    protected override void OnEnable()
    {
        greenCrossHair?.SetActive(true);
        redCrossHair?.SetActive(false);
    }

    protected override void OnDisable()
    {
        gunStartFiring = false;
        ResetLock();
        StopFiring();
        greenCrossHair?.SetActive(false);
        redCrossHair?.SetActive(false);
    }

    public void fireButton_State(bool down)
    {
        gunStartFiring = down;
        if (down && !IsActiveAndEnabled)
        {
            owner?.DrawWeapon();
        }
    }

    /// <summary>A shot reached the enemy: reported unless the gun has stopped.</summary>
    public void ApplyDamage(GameObject enemy)
    {
        if (!stopping)
        {
            GunBulletsFired?.Invoke(enemy);
        }
    }

    protected override void LateUpdate()
    {
        TurnToAim();
        var hit = CastLine(out var struck);
        InLine = hit ? struck.GameObject : null;
        if (hit && InLine!.CompareTag(Tags.Enemy))
        {
            TrackEnemy(InLine, struck.Point);
        }
        else if (hit)
        {
            ResetLock();
            StopFiring();
        }
        if (!gunStartFiring)
        {
            StopFiring();
        }
        else
        {
            Spray(hit ? struck.Point : (Vector3?)null);
        }
        if (firing && miniGun_FrontSideRotator is not null)
        {
            miniGun_FrontSideRotator.Rotate(new Vector3(0f, 0f, barrelSpin * Time.DeltaTime));
        }
    }

    private void TurnToAim()
    {
        if (aim is null)
        {
            return;
        }
        aim.Refresh();
        var to = aim.Point - Transform.Position;
        if (to.LengthSquared() > 1e-4f)
        {
            Transform.Rotation = Rotations.LookRotation(to);
        }
    }

    private bool CastLine(out RaycastHit hit)
    {
        hit = default;
        if (startPosition is null || miniGun_FrontSideRotator is not { ChildCount: > 0 } barrel)
        {
            return false;
        }
        var from = startPosition.Position;
        var direction = barrel.GetChild(0).Position - from;
        return direction.LengthSquared() > 1e-8f && Physics.Raycast(from, Vector3.Normalize(direction), out hit, weapon.Range);
    }

    private void TrackEnemy(GameObject enemy, Vector3 point)
    {
        if (!isTargetLocked && !onceAgain)
        {
            onceAgain = true;
            StartRoutine(nameof(scanTarget));
        }
        if (!isTargetLocked)
        {
            return;
        }
        greenCrossHair?.SetActive(false);
        redCrossHair?.SetActive(true);
        if (!gunStartFiring)
        {
            return;
        }
        if (cam is { IsShaking: false })
        {
            cam.Shake(0.12f, 0.045f);
        }
        Spray(point);
        _shotDebt += weapon.Rate * Time.DeltaTime;
        while (_shotDebt >= 1f)
        {
            _shotDebt -= 1f;
            ApplyDamage(enemy);
        }
    }

    private IEnumerator scanTarget()
    {
        scanner?.SetActive(true);
        yield return ScanWait;
        scanner?.SetActive(false);
        targetLocked?.SetActive(true);
        isTargetLocked = true;
        onceAgain = false;
    }

    // The line left the enemy: the scan starts over next time.
    private void ResetLock()
    {
        StopRoutine(nameof(scanTarget));
        greenCrossHair?.SetActive(IsActiveAndEnabled);
        redCrossHair?.SetActive(false);
        isTargetLocked = false;
        scanner?.SetActive(false);
        targetLocked?.SetActive(false);
        once = false;
        onceAgain = false;
        _shotDebt = 0f;
    }

    // Tracers, shells, the cue and the muzzle flash; sparks where the line ends on something.
    private void Spray(Vector3? point)
    {
        var starting = !firing;
        firing = true;
        stopping = false;
        if (_shells is not { IsDone: false })
        {
            once = true;
            _shells = StartRoutine(spawnEmptyBullets());
        }
        if (pst is not null)
        {
            pst.EmissionEnabled = true;
            if (starting)
            {
                pst.Play();
            }
        }
        SoundManager.instance?.SetMiniGunFiredSound(true);
        if (_flash is not null)
        {
            // A flicker, not a steady lamp.
            _flash.Enabled = Time.FrameCount % 3 != 0;
        }
        if (point is { } at && sparks is not null && Time.FrameCount % 4 == 0)
        {
            sparks.Play(at, Transform.Rotation);
        }
    }

    private void StopFiring()
    {
        once = false;
        firing = false;
        stopping = true;
        if (pst is not null)
        {
            pst.EmissionEnabled = false;
        }
        SoundManager.instance?.SetMiniGunFiredSound(false);
        if (_flash is not null)
        {
            _flash.Enabled = false;
        }
    }

    // A spent cartridge every 0.1 s while the gun fires.
    private IEnumerator spawnEmptyBullets()
    {
        while (true)
        {
            yield return ShellWait;
            if (!firing)
            {
                yield break;
            }
            var at = emptyShellSpawn_location ?? Transform;
            emptyshells?.Play(at.Position, at.Rotation);
        }
    }
}
