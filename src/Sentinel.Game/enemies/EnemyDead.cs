using Sentinel.Engine.Core;
using Sentinel.Game.Flow;

namespace Sentinel.Game.Enemies;

/// <summary>The on-death hook of an enemy aircraft: it notes whether the player brought it down.</summary>
public sealed class EnemyDead : Component
{
    /// <summary>Carried for content; no score is kept.</summary>
    public int ScoreAdd = 250;

    public void OnDead(GameObject? killer)
    {
        if (killer.IsAlive() && killer.GetComponentInChildren<IPlayerForm>() is not null)
        {
            Log.Info("Yes");
        }
    }
}
