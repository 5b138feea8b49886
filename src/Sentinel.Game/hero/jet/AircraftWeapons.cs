using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// The jet's weapon controller: bullets from the gun muzzles in turn at the cannon's rate of fire,
/// and homing rockets at the rocket's rate, each locked on the nearest target ahead of the nose.
/// Callers may ask every frame; the rates decide when a shot leaves.
/// </summary>
public sealed class AircraftWeapons : Component
{
    public Transform[] gunMuzzles = [];

    /// <summary>A flash at each gun muzzle (same order), shown for a moment per round; may be empty.</summary>
    public GameObject[] muzzleFlashes = [];
    public Transform[] rocketMuzzles = [];

    public WeaponDefinition cannon = JetWeapons.Cannon;
    public WeaponDefinition rocket = JetWeapons.Rocket;

    /// <summary>A rocket locks on targets within this distance…</summary>
    public float lockRange = 260f;

    /// <summary>…within this bearing either side of the nose, degrees…</summary>
    public float lockAngle = 35f;

    /// <summary>…and no steeper below the horizon than this (ground targets lock from above), degrees.</summary>
    public float lockDepression = 65f;

    private readonly Random _random = new(GameRandom.Current.Next());
    private float _nextBullet;
    private float _nextRocket;
    private int _gun;
    private int _pod;

    public int BulletsFired { get; private set; }

    public int RocketsFired { get; private set; }

    public void FireBullet()
    {
        if (Time.GameTime < _nextBullet || gunMuzzles.Length == 0)
        {
            return;
        }
        _nextBullet = Time.GameTime + 1f / cannon.Rate;
        var gun = _gun++ % gunMuzzles.Length;
        var muzzle = gunMuzzles[gun];
        if (gun < muzzleFlashes.Length)
        {
            // Shown again from off, so its self-disable starts over.
            muzzleFlashes[gun].SetActive(false);
            muzzleFlashes[gun].SetActive(true);
        }
        var scatter = Rotations.Euler(Scatter(), Scatter(), 0f);
        if (Launch(cannon, muzzle.Position, muzzle.Rotation * scatter) is not null)
        {
            BulletsFired++;
        }
    }

    public void FireRocket()
    {
        if (Time.GameTime < _nextRocket || rocketMuzzles.Length == 0)
        {
            return;
        }
        _nextRocket = Time.GameTime + 1f / rocket.Rate;
        var muzzle = rocketMuzzles[_pod++ % rocketMuzzles.Length];
        if (Launch(rocket, muzzle.Position, muzzle.Rotation) is { } shot)
        {
            shot.target = NearestTargetAhead();
            RocketsFired++;
        }
    }

    /// <summary>The nearest live target within the lock cone and range, or none.</summary>
    public Transform? NearestTargetAhead()
    {
        Transform? best = null;
        var bestDistance = lockRange;
        var heading = Flat(Transform.Forward);
        foreach (var body in DamageManager.Live)
        {
            if (body.GameObject == GameObject)
            {
                continue;
            }
            var offset = body.Transform.Position - Transform.Position;
            var distance = offset.Length();
            if (distance < bestDistance && distance > 0f && InLockCone(heading, offset, distance))
            {
                (best, bestDistance) = (body.Transform, distance);
            }
        }
        return best;
    }

    /// <summary>Launches the weapon's projectile from a point; null when its template is not registered.</summary>
    internal Projectile? Launch(WeaponDefinition weapon, Vector3 position, Quaternion rotation)
    {
        if (weapon.Projectile is null || !Templates.TryGet(weapon.Projectile, out var template))
        {
            return null;
        }
        var shot = Instantiate(template, position, rotation).GetComponent<Projectile>();
        if (shot is not null)
        {
            shot.damage = weapon.Damage.Roll(_random);
            shot.owner = GameObject;
        }
        WeaponCue.Play(weapon.Cue);
        return shot;
    }

    private float Scatter() => (float)(_random.NextDouble() * 2.0 - 1.0) * cannon.Spread;

    // Bearing is judged level with the horizon, so a target below the nose still locks.
    private bool InLockCone(Vector3 heading, Vector3 offset, float distance)
    {
        var flat = Flat(offset);
        var elevation = MathF.Asin(Math.Clamp(offset.Y / distance, -1f, 1f)) * Degrees;
        return flat != Vector3.Zero && elevation >= -lockDepression && elevation <= lockAngle &&
            MathF.Acos(Math.Clamp(Vector3.Dot(heading, flat), -1f, 1f)) * Degrees <= lockAngle;
    }

    private const float Degrees = 180f / MathF.PI;

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
