/*
 * Carries out a shot that Fire has already allowed. FireOneShot spends one round, then for each
 * projectile takes a direction from SprayDirection and either casts a ray, passing a hit to
 * HitObject, or lets Launch throw a pooled object. Fire starts the flash and the shell casing
 * separately, through MuzzFlash and SpawnShell. The flash fields declared here are shared with
 * FadeMuzzle, which shrinks what MuzzFlash shows.
 */
using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;
using Sentinel.Game.Kits.Fps;

namespace Sentinel.Game.Fps;

// The shot itself: ammunition, spread, rays or a pooled projectile, and what each hit does.
public sealed partial class WeaponBehavior
{
    /// <summary>
    /// Flesh hits so far in the current shot; HitObject uses it to show only the first one's
    /// impact.
    /// </summary>
    private int _hitCount;
    private float _flashAlpha;
    private Vector3 _flashScale = Vector3.One;

    private IEnumerator FireOneShot()
    {
        _hitCount = 0;
        if (useWeaponKick)
        {
            PlayMesh("Fire", fireAnimSpeed);
            WeaponKick();
        }
        // Neither count is checked here: Fire has already refused a shot when the one to be spent
        // is zero or less.
        if (doReload)
        {
            bulletsLeft--;
        }
        else
        {
            ammo--;
        }
        if (burstFire)
        {
            burstShotsFired++;
        }
        BulletsHandler();
        var camera = CameraRig?.Transform;
        if (camera is null)
        {
            yield break;
        }
        // One round is spent however many projectiles leave, so a shot of eight pellets costs one.
        for (var i = 0; i < projectileCount; i++)
        {
            var direction = SprayDirection();
            // Index 0 stands for an instant ray from the camera; any other index picks the pool to
            // spawn from.
            if (projectilePoolIndex == 0)
            {
                if (Physics.Raycast(camera.Position, direction, out var hit, range, bulletMask))
                {
                    HitObject(hit, direction);
                }
            }
            else
            {
                Launch(camera, direction);
            }
        }
    }

    private void Launch(Transform camera, Vector3 direction)
    {
        var projectile = player?.pool?.Spawn(projectilePoolIndex, camera.Position + camera.Forward * projSpawnForward, camera.Rotation);
        if (projectile is null)
        {
            return;
        }
        if (projectile.GetComponent<Rigidbody>() is { } body)
        {
            // A pooled body may still carry motion from its last use, which would add to the new
            // throw.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            // A pulled throw grows with the hold: force 20, minimum 5 and a half pull give 15.
            var impulse = pullProjectileForce ? projectileForce * fireHoldMult + minimumProjForce : projectileForce;
            body.AddForce(direction * impulse, ForceMode.Impulse);
        }
        // Holding also shortens the fuse: a fuse of 4 at half pull leaves 2.2 seconds, and a full
        // pull leaves 0.2.
        projectile.GetComponent<GrenadeProjectile>()?.Arm(fuseTime * (1f - fireHoldMult) + 0.2f);
        fireHoldTimer = fireHoldMult = 0f;
    }

    /// <summary>One projectile's direction: the weapon's forward scattered by the spread, less while aiming or crouched.</summary>
    public Vector3 SprayDirection()
    {
        var spread = player?.zoomed == true ? shotSpread / 3f : shotSpread;
        if (Motor?.crouched == true)
        {
            spread *= 0.75f;
        }
        var u1 = GameRandom.Current.NextSingle();
        var u2 = GameRandom.Current.NextSingle();
        // Scatters over a square one unit ahead. A shotSpread of 0.06 becomes 0.02 aimed and 0.015
        // when also crouched, under one degree to each side.
        var local = new Vector3(spread * (1f - 2f * u1), spread * (1f - 2f * u2), 1f);
        return Vector3.Normalize(Transform.TransformDirection(local));
    }

    /// <summary>Applies one hit: a push for loose bodies, damage to what takes it, and the impact's effects.</summary>
    public void HitObject(RaycastHit hit, Vector3 direction)
    {
        if (hit.Rigidbody is { UseGravity: true, IsKinematic: false } body)
        {
            // Dividing by the step length evens out the push: a force acting for one fixed step
            // then adds the same momentum whatever that length is.
            body.AddForceAtPosition(force * direction / (Time.FixedDeltaTime * 100f), hit.Point);
        }
        var target = hit.GameObject;
        var attackerPosition = CameraRig?.Transform.Position ?? Transform.Position;
        var dealt = false;
        if (target.Layer == Layers.Characters)
        {
            // A missing brain counts as alive; only a disabled one is refused, and then the struck
            // body part is tried instead. Objects on this layer are not asked for IDamageable.
            if (target.GetComponentInParent<CharacterDamage>() is { } character && character.brain is not { Enabled: false })
            {
                character.ApplyDamage(damage, direction, attackerPosition, Transform, true, false);
                dealt = true;
            }
            else if (target.GetComponent<BodyPartDamage>() is { Brain: not { Enabled: false } } part)
            {
                part.ApplyDamage(damage, direction, attackerPosition, Transform, true, false);
                dealt = true;
            }
        }
        else if (target.GetComponent<IDamageable>() is { } damageable)
        {
            damageable.ApplyDamage(damage);
            dealt = true;
        }
        if (dealt)
        {
            player?.UpdateHitTime();
        }
        var effects = player?.effects;
        if (target.CompareTag("Flesh") || target.CompareTag(Tags.Enemy))
        {
            // Eight pellets into one enemy deal damage eight times but show one impact, and flesh
            // gets no bullet mark.
            if (_hitCount++ == 0)
            {
                effects?.Impact(hit.Collider, hit.Point, false, false, hit.Normal);
            }
            return;
        }
        effects?.Impact(hit.Collider, hit.Point, false, false, hit.Normal);
        if (!hit.Collider.IsTrigger)
        {
            effects?.BulletMark(hit, false);
        }
    }

    /// <summary>Shows the muzzle flash, turned at random about the barrel, and lights the muzzle light.</summary>
    public void MuzzFlash()
    {
        if (muzzleFlash is null)
        {
            return;
        }
        if (muzzleLight is not null)
        {
            muzzleLight.Enabled = true;
            muzzleLight.Intensity = 8f;
        }
        // Gives a flash of 0.8 to 1 times its base scale, so shots differ in size as well as in
        // angle.
        _flashAlpha = 0.4f + 0.1f * GameRandom.Current.NextSingle();
        muzzleFlash.LocalRotation = Rotations.Euler(0f, 0f, GameRandom.Current.NextSingle() * 360f);
        muzzleFlash.LocalScale = _flashScale * (_flashAlpha * 2f);
        muzzleFlash.GameObject.SetActive(true);
    }

    private IEnumerator SpawnShell()
    {
        var port = shellEjectPosition;
        if (port is null || player?.pool is not { } pool)
        {
            yield break;
        }
        var shell = pool.Spawn(shellRBPoolIndex, port.Position, port.Rotation);
        // Built in the weapon's own axes, with each part varied at random (sideways 0.7 to 1.1
        // times shellSide), and turned to world space below.
        var eject = new Vector3(shellSide * (0.7f + 0.4f * GameRandom.Current.NextSingle()), shellUp * (0.6f + 0.5f * GameRandom.Current.NextSingle()),
            shellForward * (0.4f + 0.2f * GameRandom.Current.NextSingle()));
        // The player's velocity is handed over separately so that shellForce does not scale it;
        // without a rigidbody it is zero.
        var inherited = player.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        shell?.GetComponent<ShellCasing>()?.Eject(Transform.TransformDirection(eject) * shellForce, inherited);
    }
}
