using Sentinel.Engine.Core;
using Sentinel.Game.Kits.Paths;
using Sentinel.Game.State;

namespace Sentinel.Game.Enemies;

/// <summary>
/// Joins the level's enemies to the game: their movement events drive their path movers, their
/// zones and hits change their states, and their strikes go on to the hub as damage on the robot.
/// It keeps no state of its own.
/// </summary>
public sealed class EnemyManager : Component
{
    public delegate void TargetAttacked(float damage);

    public delegate void AnimalDeath(Transform? place);

    public delegate void SharkDeath();

    /// <summary>An enemy's strike landed; the hub takes it off the robot's health.</summary>
    public static event TargetAttacked? OnTargetAttacked_;

    public static event AnimalDeath? OnAnimalDeath_;

    public static event SharkDeath? SharkKilled;

    protected override void OnEnable() => Route(true);

    protected override void OnDisable() => Route(false);

    private void Route(bool on)
    {
        if (on) EnemyAI.OnStartMove += OnStartMove; else EnemyAI.OnStartMove -= OnStartMove;
        if (on) EnemyAI.OnPauseMove += OnPauseMove; else EnemyAI.OnPauseMove -= OnPauseMove;
        if (on) EnemyAI.OnResumeMove += OnResumeMove; else EnemyAI.OnResumeMove -= OnResumeMove;
        if (on) EnemyAI.OnStopMove += OnStopMove; else EnemyAI.OnStopMove -= OnStopMove;
        if (on) EnemyAI.OnChangeSpeed += OnChangeSpeed; else EnemyAI.OnChangeSpeed -= OnChangeSpeed;
        if (on) EnemyAI.OnTargetAttacked += OnTargetAttacked; else EnemyAI.OnTargetAttacked -= OnTargetAttacked;
        if (on) EnemyAI.OnAnimalDeath += OnAnimalDeath; else EnemyAI.OnAnimalDeath -= OnAnimalDeath;
        if (on) ActivateAttack.OnAttackTarget += OnAttackTarget; else ActivateAttack.OnAttackTarget -= OnAttackTarget;
        if (on) ActivateAlert.OnAlertTarget += OnAlertTarget; else ActivateAlert.OnAlertTarget -= OnAlertTarget;
        if (on) Hit.OnHitted += OnHitted; else Hit.OnHitted -= OnHitted;
        if (on) EnemyHealth.OnEnemyHit += OnEnemyHit; else EnemyHealth.OnEnemyHit -= OnEnemyHit;
    }

    public void OnStartMove(EnemyAI enemy) => Mover(enemy)?.StartMove();

    public void OnPauseMove(EnemyAI enemy) => Mover(enemy)?.Pause();

    public void OnResumeMove(EnemyAI enemy) => Mover(enemy)?.Resume();

    public void OnStopMove(EnemyAI enemy) => Mover(enemy)?.Stop();

    public void OnChangeSpeed(EnemyAI enemy, float speed) => Mover(enemy)?.ChangeSpeed(speed);

    public void OnTargetAttacked(float damage) => OnTargetAttacked_?.Invoke(damage);

    public void OnAnimalDeath(Transform? place) => OnAnimalDeath_?.Invoke(place);

    public void OnAttackTarget(EnemyAI enemy, Transform robot)
    {
        enemy.OnSetTarget(robot);
        enemy.ChangeState(EnemyAI.State.attack);
    }

    /// <summary>
    /// Wakes an enemy still on its path. One already chasing keeps chasing: the robot arriving in
    /// both zones in one step would otherwise send it back to its path with its attack zone spent.
    /// </summary>
    public void OnAlertTarget(EnemyAI enemy)
    {
        if (enemy.currentState is EnemyAI.State.idle or EnemyAI.State.walk or EnemyAI.State.run)
        {
            enemy.ChangeState(EnemyAI.State.alert);
        }
    }

    public void OnHitted(EnemyAI enemy) => enemy.GetComponent<EnemyHealth>()?.ReduceHealth();

    public void OnEnemyHit(EnemyAI enemy, float remaining)
    {
        if (remaining > 0f)
        {
            enemy.ChangeState(EnemyAI.State.hit);
            return;
        }
        SoundManager.instance?.PlayHumanDeathSound();
        enemy.ChangeState(EnemyAI.State.death);
        if (enemy.isSeaAnimalAttack)
        {
            SharkKilled?.Invoke();
        }
    }

    private static WaypointMover? Mover(EnemyAI enemy) => enemy.GetComponent<WaypointMover>();
}
