using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>An explosive prop (a gas bottle, a fuel can): shot enough, it blows up and damages what stands round it.</summary>
public sealed class ExplosiveObject : Component, IDamageable
{
    public float hitPoints = 20f;
    public float radius = 5f;
    public float damage = 150f;
    public float force = 12f;
    public ObjectPool? pool;
    public int explosionEntry = -1;

    public bool Exploded { get; private set; }

    public void ApplyDamage(float amount)
    {
        if (Exploded)
        {
            return;
        }
        hitPoints -= amount;
        if (hitPoints <= 0f)
        {
            Detonate();
        }
    }

    public void Detonate()
    {
        if (Exploded)
        {
            return;
        }
        Exploded = true;
        var centre = Transform.Position;
        GameObject.SetActive(false);
        (pool ?? ObjectPool.Current)?.Spawn(explosionEntry, centre, Transform.Rotation);
        Explosion.Detonate(centre, radius, damage, force, Transform, fromPlayer: true);
    }
}
