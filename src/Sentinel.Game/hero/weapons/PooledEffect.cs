using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Hero.Weapons;

/// <summary>
/// One copy of a pooled effect: restarted, it replays its particle systems from the top, flashes
/// its light (fading over the first third of its life) and hides itself when its time is up.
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

    public void Restart(Vector3 position, Quaternion rotation)
    {
        GameObject.SetActive(false);
        Transform.SetPositionAndRotation(position, rotation);
        GameObject.SetActive(true);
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
