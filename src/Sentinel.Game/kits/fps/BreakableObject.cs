/*
 * Subtracts each hit from the hit points; the one that brings them to zero or below spawns the
 * effect, shows the pieces and switches this object off.
 */
using Sentinel.Engine.Core;

namespace Sentinel.Game.Kits.Fps;

/// <summary>A breakable prop (a bottle, a glass pane): enough damage swaps it for its broken pieces.</summary>
public sealed class BreakableObject : Component, IDamageable
{
    public float hitPoints = 10f;
    public GameObject? brokenPieces;
    public ObjectPool? pool;
    public int breakEffectEntry = -1;

    public void ApplyDamage(float amount)
    {
        if (hitPoints <= 0f)
        {
            return;
        }
        hitPoints -= amount;
        if (hitPoints > 0f)
        {
            return;
        }
        (pool ?? ObjectPool.Current)?.Spawn(breakEffectEntry, Transform.Position, Transform.Rotation);
        if (brokenPieces is not null)
        {
            // Moved out to the prop's parent first, since pieces left under the prop would vanish
            // with it below.
            brokenPieces.Transform.SetParent(Transform.Parent);
            brokenPieces.SetActive(true);
        }
        GameObject.SetActive(false);
    }
}
