/*
 * Checks the graphics quality presets: how a stored number selects a level, and that the levels
 * rise in cost from low to high.
 */
using Sentinel.Engine.Rendering;

namespace Sentinel.Engine.Tests.Rendering;

public sealed class GraphicsQualityTests
{
    /// <summary>
    /// Values below 0 clamp to low and values above 2 clamp to high, so a bad stored setting still
    /// yields a usable level.
    /// </summary>
    [Theory]
    [InlineData(-3, GraphicsQuality.Low)]
    [InlineData(0, GraphicsQuality.Low)]
    [InlineData(1, GraphicsQuality.Medium)]
    [InlineData(2, GraphicsQuality.High)]
    [InlineData(9, GraphicsQuality.High)]
    public void A_stored_value_out_of_range_takes_the_nearest_level(int stored, int level) =>
        Assert.Equal(level, GraphicsQuality.For(stored).Level);

    [Fact]
    public void Each_level_up_costs_more_and_only_low_goes_without_shadows()
    {
        var (low, medium, high) = (GraphicsQuality.For(0), GraphicsQuality.For(1), GraphicsQuality.For(2));

        Assert.False(low.Shadows);
        Assert.True(medium.Shadows && high.Shadows);
        Assert.True(low.RenderScale < medium.RenderScale && medium.RenderScale < high.RenderScale);
        Assert.Equal(1f, high.RenderScale);
        Assert.True(low.EffectsDensity < medium.EffectsDensity && medium.EffectsDensity < high.EffectsDensity);
        // Medium and high may share a shadow map size, but high must take more taps.
        Assert.True(medium.ShadowTaps < high.ShadowTaps && medium.ShadowMapSize <= high.ShadowMapSize);
    }
}
