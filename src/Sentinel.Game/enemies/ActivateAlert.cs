using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies;

/// <summary>An enemy's alert zone: the robot entering it (once per life) sends the enemy running on its path.</summary>
public sealed class ActivateAlert : Component
{
    public delegate void AlertTarget(EnemyAI enemy);

    public static event AlertTarget? OnAlertTarget;

    /// <summary>The enemy the zone belongs to.</summary>
    public EnemyAI? parent_;

    public bool once;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.GameObject.Tag);
        if (once || !other.CompareTag(Tags.Player))
        {
            return;
        }
        once = true;
        if (parent_ is not null)
        {
            OnAlertTarget?.Invoke(parent_);
        }
        GameObject.SetActive(false);
    }
}
