using System.Numerics;
using Sentinel.Engine.Physics;
using Sentinel.Game.Combat;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// The path a projectile flew this frame, swept for an enemy: it meets one whatever body the enemy
/// has (a kinematic body never touches a kinematic projectile in the physics step) and never
/// passes through one between two steps.
/// </summary>
public static class ProjectileSweep
{
    public static RaycastHit? Enemy(Vector3 from, Vector3 to, float radius)
    {
        var path = to - from;
        var length = path.Length();
        if (length < 1e-5f || !Physics.SphereCast(from, radius, path / length, out var hit, length, Physics.LayerMask(Layers.Characters)))
        {
            return null;
        }
        return hit.GameObject.CompareTag(Tags.Enemy) ? hit : null;
    }
}
