using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Hero.Jet;

/// <summary>
/// A shot in flight: it moves at its speed, steering toward its target when it has one and a turn
/// rate, and casts ahead each step; the first body it meets that is not its shooter takes its damage
/// (a <see cref="DamageManager"/>, with splash around a rocket's blast), then it bursts.
/// </summary>
public sealed class Projectile : Component
{
    public float speed = 160f;
    public float damage;
    public float lifetime = 2f;

    /// <summary>Degrees per second it turns toward <see cref="target"/> (0: flies straight).</summary>
    public float turnRate;

    /// <summary>Bodies within this radius of the burst take the damage too (0: only the one hit).</summary>
    public float blastRadius;

    public Transform? target;

    /// <summary>The shooter: its own colliders are passed through, and it is named as the killer.</summary>
    public GameObject? owner;

    /// <summary>Made where the shot bursts; may be unassigned.</summary>
    public Template? impact;

    private readonly List<RaycastHit> _hits = [];
    private readonly List<Collider> _near = [];
    private float _age;

    protected override void FixedUpdate()
    {
        var step = Time.FixedDeltaTime;
        _age += step;
        if (_age >= lifetime)
        {
            Burst(Transform.Position, null);
            return;
        }
        if (turnRate > 0f && target is not null && target.GameObject.IsAlive())
        {
            var towards = Rotations.LookRotation(Vector3.Normalize(AimPoint(target!) - Transform.Position));
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, towards, turnRate * step);
        }
        var direction = Transform.Forward;
        var travel = speed * step;
        if (FirstHit(Transform.Position, direction, travel) is { } hit)
        {
            Burst(hit.Point, hit.Collider.GetComponentInParent<DamageManager>());
            return;
        }
        Transform.Position += direction * travel;
    }

    /// <summary>The middle of the target's hit volume, not its feet: a van's or the jet's origin lies at its wheels or skids.</summary>
    public static Vector3 AimPoint(Transform target) =>
        target.GameObject.GetComponent<Collider>() is { } volume ? target.TransformPoint(volume.Center) : target.Position;

    private RaycastHit? FirstHit(Vector3 from, Vector3 direction, float distance)
    {
        Physics.RaycastAll(from, direction, _hits, distance);
        RaycastHit? nearest = null;
        foreach (var hit in _hits)
        {
            if (IsOwn(hit.Collider) || (nearest is { } best && best.Distance <= hit.Distance))
            {
                continue;
            }
            nearest = hit;
        }
        return nearest;
    }

    private bool IsOwn(Collider collider) => owner is not null && collider.Transform.IsChildOf(owner.Transform);

    private void Burst(Vector3 point, DamageManager? struck)
    {
        struck?.ApplyDamage(damage, owner);
        if (blastRadius > 0f)
        {
            Physics.OverlapSphere(point, blastRadius, _near);
            foreach (var collider in _near)
            {
                if (!IsOwn(collider) && collider.GetComponentInParent<DamageManager>() is { } near && near != struck)
                {
                    near.ApplyDamage(damage * 0.5f, owner);
                }
            }
        }
        if (impact is not null)
        {
            Instantiate(impact, point, Quaternion.Identity);
        }
        Destroy(GameObject);
        Enabled = false;
    }
}
