using Sentinel.Engine.Core;

namespace Sentinel.Game.Enemies;

/// <summary>A level's group of enemies (a gang): once every one of them is dead, what they kept the robot from shows.</summary>
public sealed class EnemyGroup : Component
{
    public EnemyAI[] members = [];

    /// <summary>Activated once the whole group is down.</summary>
    public GameObject[] onCleared = [];

    public bool cleared;

    protected override void OnEnable() => EnemyAI.EnemyKilled += CountKill;

    protected override void OnDisable() => EnemyAI.EnemyKilled -= CountKill;

    private void CountKill()
    {
        if (cleared || !Array.TrueForAll(members, member => member.died))
        {
            return;
        }
        cleared = true;
        foreach (var shown in onCleared)
        {
            shown.SetActive(true);
        }
    }
}
