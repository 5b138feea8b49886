using Sentinel.Engine.Core;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Effects;

/// <summary>The plumes several scenes share, sized by one factor (1 for a car).</summary>
public static class Plumes
{
    /// <summary>Dark smoke rising from a fire and widening as it thins.</summary>
    public static Plume Smoke(float size) => new()
    {
        Rate = 8f * size,
        Lifetime = new FloatRange(2.5f, 4f),
        Speed = new FloatRange(1.5f, 2.5f),
        Size = new FloatRange(0.9f * size, 1.4f * size),
        SizeOverLife = new FloatRange(1f, 3f),
        Colors = [new Color(0.16f, 0.16f, 0.17f, 0.7f), new Color(0.3f, 0.3f, 0.32f, 0.4f), new Color(0.55f, 0.55f, 0.57f, 0f)],
        Cone = 15f,
        Radius = 0.5f * size,
        Damping = 0.25f,
    };

    /// <summary>Glowing flames licking straight up.</summary>
    public static Plume Flames(float size) => new()
    {
        Rate = 40f * size,
        Lifetime = new FloatRange(0.5f, 0.9f),
        Speed = new FloatRange(1.5f * size, 3f * size),
        Size = new FloatRange(0.6f * size, 1.1f * size),
        SizeOverLife = new FloatRange(1f, 0.3f),
        Colors = [new Color(1f, 0.85f, 0.35f, 0.9f), new Color(1f, 0.45f, 0.08f, 0.7f), new Color(0.6f, 0.15f, 0.05f, 0f)],
        Cone = 12f,
        Radius = 0.8f * size,
        Additive = true,
    };

    /// <summary>Small bright sparks drifting up off something smouldering.</summary>
    public static Plume Embers { get; } = new()
    {
        Rate = 14f,
        Lifetime = new FloatRange(0.3f, 0.7f),
        Speed = new FloatRange(1f, 2.5f),
        Size = new FloatRange(0.12f, 0.25f),
        SizeOverLife = new FloatRange(1f, 0.3f),
        Colors = [new Color(1f, 0.85f, 0.4f, 1f), new Color(1f, 0.4f, 0.05f, 0f)],
        Gravity = -0.1f,
        Cone = 40f,
        Radius = 0.4f,
        Additive = true,
    };
}
