using Sentinel.Engine.Core;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Enemies;

/// <summary>
/// An enemy's hit points, the damage receiver that rockets, bombs and bullets reach through the
/// hub. Every hit reports what is left; <see cref="EnemyManager"/> turns that into a hit reaction
/// or the death. A fatal melee blow always kills, whatever is left.
/// </summary>
public sealed class EnemyHealth : Component, ICharacterDamageReceiver
{
    public delegate void EnemyHit(EnemyAI enemy, float remaining);

    public static event EnemyHit? OnEnemyHit;

    /// <summary>Hit points at the start, from the enemy's definition.</summary>
    public float totalHealth = 100f;

    /// <summary>Hit points left.</summary>
    public float health = 100f;

    private EnemyAI? _enemy;
    private HitFeedback? _feedback;

    public float Fraction => totalHealth > 0f ? health / totalHealth : 0f;

    protected override void Awake()
    {
        _enemy = GetComponent<EnemyAI>();
        _feedback = GetComponent<HitFeedback>();
    }

    /// <summary>A fatal melee blow: nothing is left.</summary>
    public void ReduceHealth()
    {
        if (health <= 0f)
        {
            return;
        }
        health = 0f;
        Report();
    }

    public void ApplyDamage(float amount, Transform? attacker, bool fromPlayer)
    {
        // The dead take no more hits: a second kill would be counted twice.
        if (health <= 0f || !(amount > 0f))
        {
            return;
        }
        health = MathF.Max(0f, health - amount);
        _feedback?.Struck(attacker);
        Report();
    }

    private void Report()
    {
        if (_enemy is not null)
        {
            OnEnemyHit?.Invoke(_enemy, health);
        }
    }
}
