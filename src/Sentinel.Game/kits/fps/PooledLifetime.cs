using System.Collections;
using Sentinel.Engine.Audio;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Kits.Fps;

/// <summary>
/// A pooled effect: each spawn replays its particles and sound, and the object goes back to its pool
/// after <see cref="seconds"/> of game time.
/// </summary>
public sealed class PooledLifetime : Component
{
    public float seconds = 1f;

    protected override void OnEnable()
    {
        if (GetComponent<ParticleSystem>() is { } particles)
        {
            particles.Clear();
            particles.Play();
        }
        GetComponent<AudioSource>()?.Play();
        StartRoutine(nameof(Expire));
    }

    private IEnumerator Expire()
    {
        yield return new WaitForSeconds(seconds);
        ObjectPool.Release(GameObject);
    }
}
