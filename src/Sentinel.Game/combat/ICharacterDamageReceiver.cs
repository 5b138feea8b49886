using Sentinel.Engine.Core;

namespace Sentinel.Game.Combat;

/// <summary>What takes a character's damage: the amount, who dealt it, and whether the player did.</summary>
public interface ICharacterDamageReceiver
{
    void ApplyDamage(float amount, Transform? attacker, bool fromPlayer);
}
