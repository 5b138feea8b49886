using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A thrown grenade: it bounces about until its fuse burns down, then blows up.</summary>
public sealed class GrenadeProjectile : Component
{
    public float fuse = 2f;
    public float radius = 6f;
    public float damage = 220f;
    public float force = 14f;
    public ObjectPool? pool;
    public int explosionEntry = -1;
    public bool fromPlayer = true;

    private float _explodeAt;

    protected override void OnEnable() => _explodeAt = float.MaxValue;

    /// <summary>Lights the fuse: it goes off <see cref="fuse"/> game seconds from now.</summary>
    public void Arm(float seconds)
    {
        fuse = seconds;
        _explodeAt = Time.GameTime + seconds;
    }

    protected override void Update()
    {
        if (Time.GameTime < _explodeAt)
        {
            return;
        }
        _explodeAt = float.MaxValue;
        var centre = Transform.Position;
        pool?.Spawn(explosionEntry, centre, Transform.Rotation);
        Explosion.Detonate(centre, radius, damage, force, Transform, fromPlayer);
        ObjectPool.Release(GameObject);
    }
}
