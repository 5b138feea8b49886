using System.Drawing;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// A sprite as the atlas holds it: its region, its size in pixels, the box round everything not
/// fully transparent, its clear middle (both in pixels; the middle empty when it has none worth
/// leaving out) and how far its clear corners reach (along the diagonal, in pixels of x + y):
/// what lies outside the box, inside the middle or in a corner can be left undrawn without a
/// pixel changing, and on this renderer every blended pixel costs.
/// </summary>
internal readonly record struct SpriteArt(AtlasRegion Region, int Width, int Height, RectangleF Content, RectangleF ClearMiddle,
    float ClearCorners = 0f)
{
    // Below this share of the picture, the pixels a hole saves are not worth three more quads.
    private const float WorthwhileHole = 0.1f;

    // Corners cut shorter than this share of the picture's side save less than four more triangles cost.
    private const float WorthwhileCorner = 0.15f;

    public static SpriteArt Of(AtlasRegion region, int width, int height, ReadOnlySpan<byte> rgba) =>
        new(region, width, height, FindContent(width, height, rgba), FindClearMiddle(width, height, rgba), FindClearCorners(width, height, rgba));

    /// <summary>
    /// How far to cut each corner off along its diagonal, as fractions of the width and the height,
    /// drawn at <paramref name="texelsPerPixel"/>; zero when not worth it.
    /// </summary>
    public (float X, float Y) CornerCut(float texelsPerPixel)
    {
        var reach = ClearCorners - 2f * FilterMargin(texelsPerPixel);
        return reach < WorthwhileCorner * Math.Min(Width, Height) ? (0f, 0f) : (reach / Width, reach / Height);
    }

    /// <summary>The part worth drawing, as fractions of the sprite, drawn at <paramref name="texelsPerPixel"/>.</summary>
    public RectangleF Bounds(float texelsPerPixel)
    {
        var margin = FilterMargin(texelsPerPixel);
        var bounds = RectangleF.Intersect(RectangleF.Inflate(Content, margin, margin), new RectangleF(0f, 0f, Width, Height));
        return new RectangleF(bounds.X / Width, bounds.Y / Height, bounds.Width / Width, bounds.Height / Height);
    }

    /// <summary>The clear middle as fractions of the sprite, drawn at <paramref name="texelsPerPixel"/>; empty when not worth it.</summary>
    public RectangleF Hole(float texelsPerPixel)
    {
        if (ClearMiddle.IsEmpty)
        {
            return RectangleF.Empty;
        }
        var margin = FilterMargin(texelsPerPixel);
        var hole = RectangleF.Inflate(ClearMiddle, -margin, -margin);
        if (hole.Width <= 0f || hole.Height <= 0f || hole.Width * hole.Height < WorthwhileHole * Width * Height)
        {
            return RectangleF.Empty;
        }
        return new RectangleF(hole.X / Width, hole.Y / Height, hole.Width / Width, hole.Height / Height);
    }

    /// <summary>
    /// How far filtering carries a visible texel, in texels: past the next texel's centre when
    /// magnified; when minified, a texel of the coarser mip level in use (a block of them at level 0,
    /// straddling the edge) and half of one more.
    /// </summary>
    private static float FilterMargin(float texelsPerPixel)
    {
        var level = MathF.Ceiling(MathF.Log2(MathF.Max(1f, texelsPerPixel)));
        return level <= 0f ? 1f : 2f * MathF.Pow(2f, level);
    }

    /// <summary>
    /// The reach of the clear corners: every point whose x + y, measured from the nearest corner
    /// inwards, is below it lies in fully transparent pixels (zero for a picture that fills a corner).
    /// </summary>
    private static float FindClearCorners(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var reach = (float)(width + height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!Clear(rgba, width, x, y))
                {
                    // The pixel's point nearest each corner, in that corner's x + y.
                    var fromLeft = x;
                    var fromRight = width - x - 1;
                    var fromTop = y;
                    var fromBottom = height - y - 1;
                    reach = MathF.Min(reach, Math.Min(Math.Min(fromLeft + fromTop, fromRight + fromTop), Math.Min(fromLeft + fromBottom, fromRight + fromBottom)));
                }
            }
        }
        return reach;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent, in pixels (empty for a clear picture).</summary>
    private static RectangleF FindContent(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!Clear(rgba, width, x, y))
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
            }
        }
        return right < 0 ? RectangleF.Empty : RectangleF.FromLTRB(left, top, right + 1, bottom + 1);
    }

    /// <summary>The largest rectangle about the centre in which every pixel is fully transparent, in pixels.</summary>
    private static RectangleF FindClearMiddle(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var centreX = width / 2;
        var centreY = height / 2;
        if (rgba[(centreY * width + centreX) * 4 + 3] != 0)
        {
            return RectangleF.Empty;
        }
        // Per column, how far the clear run reaches up and down from the centre row.
        var reach = new int[width];
        for (var x = 0; x < width; x++)
        {
            if (!Clear(rgba, width, x, centreY))
            {
                reach[x] = -1;
                continue;
            }
            var up = 0;
            while (centreY - up - 1 >= 0 && Clear(rgba, width, x, centreY - up - 1))
            {
                up++;
            }
            var down = 0;
            while (centreY + down + 1 < height && Clear(rgba, width, x, centreY + down + 1))
            {
                down++;
            }
            reach[x] = Math.Min(up, down);
        }
        // Widen symmetrically about the centre column; the height is the lowest reach so far.
        var best = RectangleF.Empty;
        var bestArea = 0f;
        var lowest = int.MaxValue;
        for (var half = 0; centreX - half >= 0 && centreX + half < width; half++)
        {
            lowest = Math.Min(lowest, Math.Min(reach[centreX - half], reach[centreX + half]));
            if (lowest < 0)
            {
                break;
            }
            // Pixels centreX ± half and rows centreY ± lowest are all clear.
            var area = (2f * half + 1f) * (2f * lowest + 1f);
            if (area > bestArea)
            {
                bestArea = area;
                best = new RectangleF(centreX - half, centreY - lowest, 2f * half + 1f, 2f * lowest + 1f);
            }
        }
        return bestArea >= WorthwhileHole * width * height ? best : RectangleF.Empty;
    }

    private static bool Clear(ReadOnlySpan<byte> rgba, int width, int x, int y) => rgba[(y * width + x) * 4 + 3] == 0;
}
