using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies;

/// <summary>An enemy's attack zone: the robot entering it makes the robot the enemy's target and starts the chase.</summary>
public sealed class ActivateAttack : EnemyZone
{
    public delegate void AttackTarget(EnemyAI enemy, Transform robot);

    public static event AttackTarget? OnAttackTarget;

    protected override void Entered(Transform robot)
    {
        if (parent_ is not null)
        {
            OnAttackTarget?.Invoke(parent_, robot);
        }
    }
}
