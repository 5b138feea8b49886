using System.Collections;
using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Game.Flow;
using Sentinel.Game.Hud;
using Sentinel.Game.State;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// The robot's shoulder launcher: a press of the rocket or bomb button (through the hub) launches,
/// after the HUD's spawn delay, a homing rocket or a plastic bomb from the launch point; whichever
/// mode the HUD holds when the delay ends decides. Every projectile is gone 3 s after its launch.
/// The projectiles are pooled: a spent rocket or bomb is reused for a later launch.
/// </summary>
public sealed class LauncherMechanics_Handler : Component, GamePlayManager.IRocketLauncher
{
    public delegate void RocketButton(bool usable);

    /// <summary>The launcher is ready again: raised as each projectile leaves, so the HUD re-arms the launch cue.</summary>
    public static event RocketButton? SetRocketButton;

    public const float ProjectileSeconds = 3f;

    /// <summary>The bomb leaves pointing straight down its launch axis.</summary>
    public static readonly Vector3 BombEuler = new(270f, 0f, 0f);

    public GameObject? rocketSpawn_Point;
    public Template? rocket;
    public Template? plasticBomb;

    /// <summary>The explosions the projectiles set off, handed to each one as it leaves.</summary>
    public EffectPool? explosion, explosionPlasticBomb;

    /// <summary>The robot, who the projectiles' damage is from.</summary>
    public Transform? owner;

    private TemplatePool? _rockets, _bombs;

    /// <summary>
    /// Builds a rocket and a bomb to wait in the pools, so that the first launch in play builds
    /// nothing: the content calls it where it builds the launcher, with the scene.
    /// </summary>
    public void PrepareProjectiles()
    {
        Pool(ref _rockets, rocket)?.Prepare(1);
        Pool(ref _bombs, plasticBomb)?.Prepare(1);
    }

    /// <summary>Launches after the HUD's delay; a launcher not shown on the robot (a rescue level) launches nothing.</summary>
    public void rocketLauncher_Clicked()
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartRoutine(nameof(delayedRocketFire));
        }
    }

    private IEnumerator delayedRocketFire()
    {
        SoundManager.instance?.SetRocketFiredSound(true);
        yield return new WaitForSeconds(GpUiManager.timeToSpawnRocket);
        var asRocket = GpUiManager.fireCheckBool;
        var pool = asRocket ? Pool(ref _rockets, rocket) : Pool(ref _bombs, plasticBomb);
        var point = rocketSpawn_Point?.Transform ?? Transform;
        if (pool is null)
        {
            yield break;
        }
        var rotation = asRocket ? point.Rotation : Rotations.Euler(BombEuler);
        var copy = pool.Take(point.Position, rotation);
        if (copy.GetComponent<HomingMissile_Launcher>() is { } missile)
        {
            missile.explosion = explosion;
            missile.explosionPlasticBomb = explosionPlasticBomb;
            missile.owner = owner;
        }
        PooledCopy.Retire(copy, ProjectileSeconds);
        SetRocketButton?.Invoke(true);
    }

    // A template swapped by content gets a pool of its own.
    private static TemplatePool? Pool(ref TemplatePool? pool, Template? template)
    {
        if (template is null)
        {
            return null;
        }
        if (pool?.Template != template)
        {
            pool = new TemplatePool(template);
        }
        return pool;
    }
}
