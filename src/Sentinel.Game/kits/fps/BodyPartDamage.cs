using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A body part's hit volume (a head): it passes damage to its character, multiplied.</summary>
public sealed class BodyPartDamage : Component
{
    public CharacterDamage? character;
    public float damageMultiplier = 2f;

    public CharacterBrain? Brain => character?.brain;

    public void ApplyDamage(float damage, Vector3 direction, Vector3 attackerPosition, Transform? attacker, bool isPlayer, bool isExplosion) =>
        character?.ApplyDamage(damage * damageMultiplier, direction, attackerPosition, attacker, isPlayer, isExplosion);
}
