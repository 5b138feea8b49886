using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies;

/// <summary>An enemy's alert zone: the robot entering it (once per life) sends the enemy running on its path.</summary>
public sealed class ActivateAlert : EnemyZone
{
    public delegate void AlertTarget(EnemyAI enemy);

    public static event AlertTarget? OnAlertTarget;

    protected override void Entered(Transform robot)
    {
        Log.Info(robot.GameObject.Tag);
        if (parent_ is not null)
        {
            OnAlertTarget?.Invoke(parent_);
        }
    }
}
