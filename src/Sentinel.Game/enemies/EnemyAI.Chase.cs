using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;
using Sentinel.Game.State;

namespace Sentinel.Game.Enemies;

public sealed partial class EnemyAI
{
    /// <summary>How close two chasers come: nearer, each gives way, so a gang spreads round the robot instead of standing in one spot.</summary>
    private const float Personal = 0.9f;

    /// <summary>The enemies of the running scene, which chasers keep their distance from.</summary>
    private static readonly List<EnemyAI> _enemies = [];
    private readonly List<RaycastHit> _groundHits = [];

    /// <summary>One frame of the chase: strike once in reach, give up while the robot flies, else close in over the ground.</summary>
    private void ChaseStep()
    {
        var goal = target!.Position;
        dist = Vector3.Distance(Transform.Position, goal);
        if (dist < attackDistance)
        {
            if (!attackOnce)
            {
                changeToIdle = false;
                attackOnce = true;
                AttackTarget();
            }
            return;
        }
        if (attackOnce)
        {
            ChangeState(State.attack);
            attackOnce = false;
        }
        var flying = GameConstants.isFlying;
        if (flying && !changeToIdle)
        {
            changeToIdle = true;
            ChangeState(State.attack);
        }
        pos = Transform.Position;
        if (flying)
        {
            once = true;
            return;
        }
        changeToIdle = false;
        if (once)
        {
            once = false;
            ChangeState(State.attack);
        }
        // Re-entering the chase may have cleared the target (the robot took off in between).
        if (target is null)
        {
            return;
        }
        Vector3 from, to;
        if (isSeaAnimalAttack)
        {
            from = new Vector3(pos.X, goal.Y, pos.Z);
            to = goal;
        }
        else
        {
            yPos = GroundHeight(yPos);
            from = new Vector3(pos.X, yPos, pos.Z);
            to = new Vector3(goal.X, yPos, goal.Z);
        }
        Transform.Position = GiveWay(VectorMath.MoveTowards(from, to, attackSpeed * Time.DeltaTime));
        Face(goal);
    }

    // Out of the way of the other chasers, sideways only.
    private Vector3 GiveWay(Vector3 position)
    {
        foreach (var other in _enemies)
        {
            if (other == this || other.IsDestroyed)
            {
                continue;
            }
            var apart = position - other.Transform.Position;
            apart.Y = 0f;
            var distance = apart.Length();
            if (distance < Personal && distance > 1e-4f)
            {
                position += apart / distance * MathF.Min(Personal - distance, attackSpeed * Time.DeltaTime);
            }
        }
        return position;
    }

    /// <summary>A strike: the attack clip starts, and its event deals the damage at the moment of impact.</summary>
    private void AttackTarget()
    {
        OnPauseMove?.Invoke(this);
        if (!died)
        {
            CrossFade(attackPrefix, noOfAttackAnimations, Fade);
        }
    }

    /// <summary>The height of the nearest ground under <see cref="pivotForFood"/>, or the last one found.</summary>
    private float GroundHeight(float last)
    {
        var pivot = pivotForFood ?? Transform;
        var count = Physics.RaycastAll(pivot.Position, -Transform.Up, _groundHits, DetectorLength);
        // The hits come nearest first; the enemy's own body is never reported (the probe starts inside it).
        return count > 0 ? _groundHits[0].Point.Y : last;
    }

    private void Face(Vector3 goal)
    {
        var look = goal - Transform.Position;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.LookRotation(look);
        }
    }
}
