using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Effects;

/// <summary>
/// The look of a looping particle plume, as data. Defaults are the particle system's own,
/// so a recipe names only what it changes; variants are made with <c>with</c>.
/// </summary>
public sealed record Plume
{
    public float Rate { get; init; } = 10f;
    public int MaxParticles { get; init; } = 1000;
    public FloatRange Lifetime { get; init; } = 2f;
    public FloatRange Speed { get; init; } = 2f;
    public FloatRange Size { get; init; } = 0.5f;
    public FloatRange SizeOverLife { get; init; } = 1f;
    public Color[] Colors { get; init; } = [Color.White, Color.White.WithAlpha(0f)];
    public float Cone { get; init; } = 25f;
    public float Radius { get; init; }
    public float Damping { get; init; }
    public float Gravity { get; init; }
    public bool Additive { get; init; }

    /// <summary>Adds a particle system with this look to <paramref name="owner"/>.</summary>
    public ParticleSystem AddTo(GameObject owner)
    {
        var particles = owner.AddComponent<ParticleSystem>();
        particles.EmissionRate = Rate;
        particles.MaxParticles = MaxParticles;
        particles.StartLifetime = Lifetime;
        particles.StartSpeed = Speed;
        particles.StartSize = Size;
        particles.SizeOverLife = SizeOverLife;
        particles.ColorOverLife = Colors;
        particles.ConeAngle = Cone;
        particles.ShapeRadius = Radius;
        particles.Damping = Damping;
        particles.GravityModifier = Gravity;
        particles.Additive = Additive;
        return particles;
    }
}
