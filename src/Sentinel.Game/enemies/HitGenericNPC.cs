using Sentinel.Engine.Animation;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies;

/// <summary>
/// On one of the robot's melee volumes: deals its blow to characters that take damage through a
/// damage receiver alone. Enemies with an <see cref="EnemyAI"/> count the robot's blows on their
/// own hit body part, so they are left to it.
/// </summary>
public sealed class HitGenericNPC : Component
{
    public const float BlowDamage = 15f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Enemy) || other.GameObject.Layer != Layers.Characters || other.GetComponent<EnemyAI>() is not null)
        {
            return;
        }
        var player = GameObject.FindWithTag(Tags.Player);
        Log.Info("hit123123");
        other.GetComponent<ClipPlayer>()?.Play(ClipNames.Hit);
        CombatEvents.Deal(other.GameObject, BlowDamage, player?.Transform, fromPlayer: true);
    }
}
