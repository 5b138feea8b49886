using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The character damage receiver of a non-player character: its hit points, the brain it alerts
/// when hit, and its death, reported with <see cref="CombatEvents.Kill"/> so the level counts it.
/// </summary>
public sealed class CharacterDamage : Component, ICharacterDamageReceiver
{
    public float hitPoints = 100f;
    public CharacterBrain? brain;

    public bool Dead => hitPoints <= 0f;

    /// <summary>A hit: <paramref name="attackerPosition"/> is where it came from, so the brain turns to it.</summary>
    public void ApplyDamage(float damage, Vector3 direction, Vector3 attackerPosition, Transform? attacker, bool isPlayer, bool isExplosion)
    {
        if (Dead || brain is { Enabled: false })
        {
            return;
        }
        hitPoints -= damage;
        brain?.OnDamaged(attackerPosition);
        if (hitPoints <= 0f)
        {
            hitPoints = 0f;
            brain?.Die(direction);
            CombatEvents.Kill(GameObject);
        }
    }

    public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer) =>
        ApplyDamage(amount, Vector3.Zero, attacker?.Position ?? Transform.Position, attacker, fromPlayer, isExplosion: false);
}
