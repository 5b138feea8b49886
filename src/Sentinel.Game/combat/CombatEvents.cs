using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Combat;

/// <summary>One blow or shot that reached a target: how much, from whom, and whether the player dealt it.</summary>
public readonly record struct Hit(GameObject Target, float Amount, Transform? Attacker, bool FromPlayer);

/// <summary>
/// The combat events: a hit landed on a target, an enemy struck the player, a target was killed,
/// something exploded. Weapons and enemies raise them through <see cref="Deal"/>, <see cref="Strike"/>,
/// <see cref="Kill"/> and <see cref="Explode"/>; the hub joins them to the HUD and the robot, so neither side knows the other.
/// </summary>
public static class CombatEvents
{
    public delegate void HitLanded(Hit hit);

    public delegate void PlayerStruck(float amount);

    public delegate void TargetKilled(GameObject target);

    public delegate void Exploded(Vector3 centre, float radius);

    public static event HitLanded? OnHit;

    public static event PlayerStruck? OnStrike;

    public static event TargetKilled? OnKill;

    public static event Exploded? OnExplosion;

    /// <summary>Hands the damage to the target's receiver and reports the hit; a target without a receiver is ignored.</summary>
    public static bool Deal(GameObject target, float amount, Transform? attacker, bool fromPlayer)
    {
        if (target.GetComponent<ICharacterDamageReceiver>() is not { } receiver)
        {
            return false;
        }
        receiver.ApplyDamage(amount, attacker, fromPlayer);
        OnHit?.Invoke(new Hit(target, amount, attacker, fromPlayer));
        return true;
    }

    public static void Strike(float amount) => OnStrike?.Invoke(amount);

    public static void Kill(GameObject target) => OnKill?.Invoke(target);

    /// <summary>Reports an explosion reaching <paramref name="radius"/> metres round <paramref name="centre"/>.</summary>
    public static void Explode(Vector3 centre, float radius) => OnExplosion?.Invoke(centre, radius);
}
