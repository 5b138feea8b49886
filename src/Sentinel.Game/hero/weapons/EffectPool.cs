using System.Numerics;
using Sentinel.Engine.Core;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// A fixed set of copies of one effect, built when the pool first activates and reused in turn:
/// playing the effect puts the next copy (the oldest when all are busy) where it is wanted and
/// restarts it, so an explosion, a spark or a shell costs no allocation once the level runs.
/// The copies live in world space under the pool, which must not move.
/// </summary>
public sealed class EffectPool : Component
{
    /// <summary>The effect's template; its root carries a <see cref="PooledEffect"/>.</summary>
    public Template? effect;

    /// <summary>How many copies may show at once.</summary>
    public int size = 4;

    private PooledEffect[] _copies = [];
    private int _next;

    /// <summary>How many copies show now.</summary>
    public int Showing => _copies.Count(copy => copy.GameObject.ActiveSelf);

    protected override void Awake()
    {
        if (effect is null)
        {
            return;
        }
        _copies = new PooledEffect[Math.Max(1, size)];
        for (var i = 0; i < _copies.Length; i++)
        {
            var copy = effect.Instantiate(Transform.Position, Quaternion.Identity, Transform);
            _copies[i] = copy.GetComponent<PooledEffect>() ?? copy.AddComponent<PooledEffect>();
            copy.SetActive(false);
        }
    }

    /// <summary>Shows the effect at a point, facing along <paramref name="rotation"/>.</summary>
    public void Play(Vector3 position, Quaternion rotation)
    {
        if (_copies.Length == 0)
        {
            return;
        }
        var copy = _copies[_next];
        _next = (_next + 1) % _copies.Length;
        copy.Restart(position, rotation);
    }
}
