/*
 * Checks where anchored rectangles end up on screen for several window sizes, and how nested ones
 * are reported. Each test builds a UiFixture of a given size, places children under its Root and
 * compares GetScreenRect, in window pixels, or GetReferenceRect, in unscaled canvas units, with
 * values worked out by hand.
 */
using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;

namespace Sentinel.Engine.Tests.UI;

public class LayoutTests
{
    // Canvas scale is the smaller of width/1280 and height/720; the canvas grows along the spare side.
    [Theory]
    [InlineData(1280, 720, 1100f, 600f, 120f, 80f, 1200f, 1280f, 720f)]
    [InlineData(1920, 1080, 1650f, 900f, 180f, 120f, 1800f, 1920f, 1080f)]
    [InlineData(1600, 720, 1420f, 600f, 120f, 80f, 1520f, 1600f, 720f)]
    public void Anchored_rects_follow_their_corner_and_stretch_with_the_window(
        int width, int height, float cornerX, float cornerY, float cornerW, float cornerH,
        float barW, float fillW, float fillH)
    {
        using var ui = new UiFixture(width, height);
        // 60 units in from the bottom-right corner, 120×80, pivoted on its own bottom-right.
        var corner = ui.Root.CreateChild("Corner").Place(new Vector2(1f, 1f), new Vector2(-60f, -40f), new Vector2(120f, 80f));
        // Stretched across the top with 40-unit margins, 80 units tall.
        var bar = ui.Root.CreateChild("Bar").Stretch(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(40f, 0f), new Vector2(40f, 0f));
        // Both anchors have y = 0, so they span no height and SizeDelta.Y alone sets it. X must be
        // kept because it holds the side margins.
        bar.SizeDelta = bar.SizeDelta with { Y = 80f };
        bar.Pivot = new Vector2(0.5f, 0f);
        bar.AnchoredPosition = new Vector2(0f, 0f);
        var fill = ui.Root.CreateChild("Fill").Fill();

        var cornerRect = corner.GetScreenRect();
        Assert.Equal(new RectangleF(cornerX, cornerY, cornerW, cornerH), cornerRect);
        Assert.Equal(barW, bar.GetScreenRect().Width, 3);
        Assert.Equal(40f * Canvas.CurrentScale, bar.GetScreenRect().X, 3);
        Assert.Equal(0f, bar.GetScreenRect().Y, 3);
        Assert.Equal(new RectangleF(0f, 0f, fillW, fillH), fill.GetScreenRect());
    }

    [Fact]
    public void A_child_is_placed_inside_its_parent_and_reported_in_reference_coordinates()
    {
        using var ui = new UiFixture(1920, 1080);
        var panel = ui.Root.CreateChild("Panel").Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        var child = panel.CreateChild("Close").Place(new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(50f, 50f));

        // The panel's top right corner is at (840, 210) in canvas units. Ten units in and down,
        // with the child 50 wide, gives (780, 220), and multiplying by 1.5 gives (1170, 330).
        Assert.Equal(new RectangleF(1170f, 330f, 75f, 75f), child.GetScreenRect());
        Assert.Equal(new RectangleF(780f, 220f, 50f, 50f), child.GetReferenceRect());
    }
}
