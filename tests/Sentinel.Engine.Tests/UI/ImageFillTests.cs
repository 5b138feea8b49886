/*
 * Checks the fill arithmetic of Image on bare instances, with no canvas or frame involved.
 * FilledRect is given a 200×40 bar at (100, 50) and must return the covered part, while
 * RadialSweepDegrees gives the angle for radial fills.
 */
using System.Drawing;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class ImageFillTests
{
    private static readonly RectangleF _bar = new(100f, 50f, 200f, 40f);

    /// <summary>
    /// A reversed horizontal fill of 0.25 is 50 wide and starts at 100 + 200 - 50 = 250. A vertical
    /// fill grows from the bottom, so half of 40 starts at y = 70. NaN must count as 0, which a
    /// plain clamp would not do.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, true, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, false, 0.5f, 100f, 70f, 200f, 20f)]
    [InlineData(FillMethod.Vertical, true, 0.5f, 100f, 50f, 200f, 20f)]
    [InlineData(FillMethod.Horizontal, false, 1.7f, 100f, 50f, 200f, 40f)]
    [InlineData(FillMethod.Horizontal, false, -3f, 100f, 50f, 0f, 40f)]
    [InlineData(FillMethod.Horizontal, false, float.NaN, 100f, 50f, 0f, 40f)]
    public void A_filled_image_covers_the_share_of_its_rect_its_clamped_amount_gives(
        FillMethod method, bool reversed, float amount, float x, float y, float w, float h)
    {
        var image = new Image { ImageType = ImageType.Filled, FillMethod = method, FillReversed = reversed, FillAmount = amount };

        Assert.Equal(new RectangleF(x, y, w, h), image.FilledRect(_bar));
    }

    /// <summary>
    /// The sign of the angle carries the direction, and an amount of 2 is clamped to one full turn.
    /// The rect stays whole because only the angle limits a radial fill.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 90f)]
    [InlineData(0.25f, true, -90f)]
    [InlineData(2f, false, 360f)]
    public void A_radial_fill_sweeps_its_amount_of_a_turn(float amount, bool reversed, float degrees)
    {
        var image = new Image { ImageType = ImageType.Filled, FillMethod = FillMethod.Radial360, FillReversed = reversed, FillAmount = amount };

        Assert.Equal(degrees, image.RadialSweepDegrees, 3);
        Assert.Equal(_bar, image.FilledRect(_bar));
    }

    [Fact]
    public void Simple_and_sliced_images_ignore_the_fill_amount()
    {
        var image = new Image { ImageType = ImageType.Sliced, FillAmount = 0.1f };

        Assert.Equal(_bar, image.FilledRect(_bar));
    }
}
