namespace Sentinel.Engine.Rendering;

/// <summary>
/// What one graphics quality level costs and gives: the shadow map (its size and taps per pixel,
/// none on low), the share of the window's resolution the 3D scene is drawn at, and how dense
/// effects may be. The window program sets <see cref="Current"/> from the stored setting each
/// frame; effects scale their particle counts by <see cref="EffectsDensity"/>.
/// </summary>
public sealed record GraphicsQuality(int Level, int ShadowMapSize, int ShadowTaps, float RenderScale, float EffectsDensity)
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    private static readonly GraphicsQuality[] _levels =
    [
        new(Low, 0, 0, 0.75f, 0.4f),
        new(Medium, 1024, 1, 0.85f, 0.7f),
        new(High, 2048, 4, 1f, 1f),
    ];

    /// <summary>The level in force; high until the window program reads the setting (headless runs keep it).</summary>
    public static GraphicsQuality Current { get; set; } = _levels[High];

    /// <summary>Whether the sun's shadow map is baked and tested at all.</summary>
    public bool Shadows => ShadowTaps > 0;

    /// <summary>The level for a stored value: 0 low, 1 medium, 2 high; anything else is the nearest of them.</summary>
    public static GraphicsQuality For(int level) => _levels[System.Math.Clamp(level, Low, High)];
}
