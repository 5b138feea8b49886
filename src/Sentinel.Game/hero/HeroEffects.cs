using System.Numerics;
using Sentinel.Engine.Core;
using Sentinel.Engine.Physics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Game.Hero;

/// <summary>
/// The hero robot's effects, every one built with the robot and reused, so a frame allocates
/// nothing: thruster flames that flicker and stretch with the flight speed, a dust ring on
/// landing, streaks off the fins in fast flight and a short white flash when it takes damage.
/// </summary>
public sealed class HeroEffects : Component
{
    /// <summary>The flame cones under the nozzles (each a cone along its local y, stretched by its scale).</summary>
    public Transform[] flames = [];

    /// <summary>Flame length in metres at rest and at <see cref="fullFlameSpeed"/>.</summary>
    public float idleFlameLength = 0.6f;
    public float fullFlameLength = 1.5f;
    public float fullFlameSpeed = 14f;
    public float flameWidth = 0.1f;

    public ParticleSystem? landingDust;
    public int landingDustCount = 28;

    /// <summary>Ribbons off the fin tips, drawn only while the robot flies faster than <see cref="streakSpeed"/>.</summary>
    public TrailRenderer[] speedStreaks = [];
    public float streakSpeed = 9f;

    public SkinnedRenderer? skin;

    /// <summary>The material every part wears for <see cref="flashSeconds"/> after a hit.</summary>
    public Material? flashMaterial;
    public float flashSeconds = 0.12f;

    private Rigidbody? _body;
    private bool _flying;
    private float _clock;
    private float _flashLeft;
    private Material[] _flashDress = [];
    private Material[] _dress = [];

    public bool IsFlashing => _flashLeft > 0f;

    protected override void Awake() => _body = GetComponent<Rigidbody>();

    /// <summary>Flight began or ended: the streaks may show only in flight.</summary>
    public void SetFlying(bool flying)
    {
        _flying = flying;
        if (!flying)
        {
            ShowStreaks(false);
        }
    }

    /// <summary>The feet touched down: a ring of dust round them.</summary>
    public void Land() => landingDust?.Emit(landingDustCount);

    /// <summary>A hit: the whole robot flashes white; a hit during the flash only lengthens it.</summary>
    public void FlashDamage()
    {
        if (skin is null || flashMaterial is null)
        {
            return;
        }
        if (!IsFlashing)
        {
            _dress = skin.Materials;
            if (_flashDress.Length != _dress.Length)
            {
                _flashDress = new Material[_dress.Length];
                Array.Fill(_flashDress, flashMaterial);
            }
            skin.Materials = _flashDress;
        }
        _flashLeft = flashSeconds;
    }

    protected override void LateUpdate()
    {
        var delta = Time.DeltaTime;
        _clock += delta;
        var speed = _body?.Velocity.Length() ?? 0f;
        StretchFlames(speed);
        ShowStreaks(_flying && speed > streakSpeed);
        if (IsFlashing)
        {
            _flashLeft -= delta;
            // A skin put on during the flash (the level dressing the robot) stays on.
            if (!IsFlashing && skin is not null && ReferenceEquals(skin.Materials, _flashDress))
            {
                skin.Materials = _dress;
            }
        }
    }

    private void StretchFlames(float speed)
    {
        var pace = Math.Clamp(speed / fullFlameSpeed, 0f, 1f);
        for (var i = 0; i < flames.Length; i++)
        {
            // Two unrelated waves per nozzle, so the flames flicker out of step.
            var flicker = 1f + 0.1f * MathF.Sin(_clock * 47f + i * 2.1f) + 0.06f * MathF.Sin(_clock * 83f + i);
            var length = (idleFlameLength + (fullFlameLength - idleFlameLength) * pace) * flicker;
            var flame = flames[i];
            flame.LocalScale = new Vector3(flameWidth, length, flameWidth);
            flame.LocalPosition = new Vector3(0f, 0f, length * 0.5f);
        }
    }

    private void ShowStreaks(bool on)
    {
        foreach (var streak in speedStreaks)
        {
            if (streak.Enabled != on)
            {
                // A streak shown again starts at the fin, not where the last one ended.
                streak.Clear();
                streak.Enabled = on;
            }
        }
    }
}
