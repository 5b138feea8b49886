using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// An effect that shows for a while: activated, it replays its particle systems from the top, flashes
/// its light (fading over the first third of its life) and hides itself when its time is up. Its pool restarts it where it is wanted.
/// </summary>
public sealed class PooledEffect : Component
{
    /// <summary>Seconds the copy shows once restarted.</summary>
    public float lifetime = 2f;

    private ParticleSystem[] _particles = [];
    private Light? _flash;
    private float _flashIntensity;
    private float _age;

    protected override void Awake()
    {
        _particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        _flash = GetComponentInChildren<Light>(includeInactive: true);
        _flashIntensity = _flash?.Intensity ?? 0f;
    }

    /// <summary>Shows the copy afresh at a point, whether or not it still showed.</summary>
    public void Restart(Vector3 position, Quaternion rotation)
    {
        GameObject.SetActive(false);
        Transform.SetPositionAndRotation(position, rotation);
        GameObject.SetActive(true);
    }

    // However it is shown (by its pool, or by a component that owns it, like the robot's shield), it plays from the top.
    protected override void OnEnable()
    {
        _age = 0f;
        foreach (var particles in _particles)
        {
            particles.Clear();
            particles.Play();
        }
        if (_flash is not null)
        {
            _flash.Intensity = _flashIntensity;
        }
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_flash is not null)
        {
            _flash.Intensity = _flashIntensity * MathF.Max(0f, 1f - _age / (lifetime / 3f));
        }
        if (_age >= lifetime)
        {
            GameObject.SetActive(false);
        }
    }
}
