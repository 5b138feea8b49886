using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Math;
using Sentinel.Engine.Physics;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// The effects service: a burst where a shot lands (sparks on hard surfaces, a puff of blood on
/// flesh) and a bullet mark left on the surface, both from the object pool.
/// </summary>
public sealed class ImpactEffects : Component
{
    public ObjectPool? pool;
    public int sparkEntry = -1;
    public int fleshEntry = -1;
    public int markEntry = -1;
    /// <summary>Tags that count as flesh.</summary>
    public string[] fleshTags = [];

    public void Impact(Collider collider, Vector3 point, bool byNpc, bool melee, Vector3 normal)
    {
        var flesh = Array.IndexOf(fleshTags, collider.GameObject.Tag) >= 0;
        var entry = flesh ? fleshEntry : sparkEntry;
        pool?.Spawn(entry, point + normal * 0.02f, Rotations.LookRotation(VectorMath.SafeNormalize(normal) is { } n && n != Vector3.Zero ? n : Vector3.UnitY));
    }

    public void BulletMark(RaycastHit hit, bool melee)
    {
        if (melee || hit.Normal == Vector3.Zero)
        {
            return;
        }
        var normal = Vector3.Normalize(hit.Normal);
        var up = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        pool?.Spawn(markEntry, hit.Point + normal * 0.01f, Rotations.LookRotation(-normal, up));
    }
}
