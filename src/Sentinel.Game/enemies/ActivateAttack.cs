using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies;

/// <summary>An enemy's attack zone: the robot entering it makes the robot the enemy's target and starts the chase.</summary>
public sealed class ActivateAttack : Component
{
    public delegate void AttackTarget(EnemyAI enemy, Transform robot);

    public static event AttackTarget? OnAttackTarget;

    /// <summary>The enemy the zone belongs to.</summary>
    public EnemyAI? parent_;

    /// <summary>The zone has fired; the enemy clears it to re-arm the zone while the robot flies.</summary>
    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !other.CompareTag(Tags.Player))
        {
            return;
        }
        once = true;
        if (parent_ is not null)
        {
            OnAttackTarget?.Invoke(parent_, other.Transform);
        }
        GameObject.SetActive(false);
    }
}
