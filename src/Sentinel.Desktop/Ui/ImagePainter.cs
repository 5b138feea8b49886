using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;
using Color = Raylib_cs.Color;
using Image = Sentinel.Engine.UI.Image;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Draws an image: stretched (leaving out a clear middle), nine-sliced, or filled along an edge or
/// radially about its centre, as quads of the atlas.
/// </summary>
internal sealed class ImagePainter(UiTextures textures, QuadBatch batch)
{
    private readonly Vector2[] _fan = new Vector2[8];

    public void Draw(Image image, in UiElement element)
    {
        var colour = UiColours.Tinted(image.Color, image.StateTint, element.Alpha);
        if (colour.A == 0)
        {
            return;
        }
        var art = textures.For(image.Sprite);
        var rect = image.PreserveAspect && image.Sprite is { } sprite ? Fit(element.ScreenRect, sprite) : element.ScreenRect;
        switch (image.ImageType)
        {
            case ImageType.Sliced when image.Sprite is not null:
                DrawSliced(art.Region, image.Sprite, rect, element.Scale, colour);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(art.Region, rect, image.RadialSweepDegrees, colour);
                break;
            case ImageType.Filled when image.Sprite is { Border: { Left: > 0 } or { Top: > 0 } }:
                // A bar of a rounded sprite keeps its rounded ends as it shortens.
                DrawSliced(art.Region, image.Sprite, image.FilledRect(rect), element.Scale, colour);
                break;
            case ImageType.Filled:
                var part = image.FilledRect(rect);
                DrawPart(art.Region, rect, part, colour);
                break;
            default:
                DrawStretched(art, rect, colour);
                break;
        }
    }

    /// <summary>A rounded box: the corners of a disc, <paramref name="radius"/> pixels round, and its middle stretched between them.</summary>
    public void DrawRoundedBox(RectangleF rect, float radius, Color colour)
    {
        radius = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);
        ReadOnlySpan<float> source = [0f, 0.5f, 0.5f, 1f];
        ReadOnlySpan<float> targetX = [rect.Left, rect.Left + radius, rect.Right - radius, rect.Right];
        ReadOnlySpan<float> targetY = [rect.Top, rect.Top + radius, rect.Bottom - radius, rect.Bottom];
        DrawNine(textures.Disc, source, source, targetX, targetY, colour);
    }

    private static RectangleF Fit(RectangleF rect, Sprite sprite)
    {
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        var size = new SizeF(sprite.Width * scale, sprite.Height * scale);
        return new RectangleF(rect.X + (rect.Width - size.Width) / 2f, rect.Y + (rect.Height - size.Height) / 2f, size.Width, size.Height);
    }

    /// <summary>
    /// The picture stretched over the rectangle, only as far as it is not clear: its transparent
    /// margins are left out, and a clear middle as well, leaving the four bands round it.
    /// </summary>
    private void DrawStretched(SpriteArt art, RectangleF rect, Color colour)
    {
        var texelsPerPixel = MathF.Max(art.Width / rect.Width, art.Height / rect.Height);
        var bounds = art.Bounds(texelsPerPixel);
        if (bounds.IsEmpty)
        {
            return;
        }
        var hole = RectangleF.Intersect(art.Hole(texelsPerPixel), bounds);
        var (cutX, cutY) = art.CornerCut(texelsPerPixel);
        if (hole.IsEmpty && cutX > 0f && bounds == new RectangleF(0f, 0f, 1f, 1f))
        {
            DrawOctagon(art.Region, rect, cutX, cutY, colour);
            return;
        }
        if (hole.IsEmpty)
        {
            DrawPart(art.Region, rect, Part(rect, bounds.Left, bounds.Top, bounds.Right, bounds.Bottom), colour);
            return;
        }
        ReadOnlySpan<float> sourceX = [bounds.Left, hole.Left, hole.Right, bounds.Right];
        ReadOnlySpan<float> sourceY = [bounds.Top, hole.Top, hole.Bottom, bounds.Bottom];
        Span<float> targetX = [0f, 0f, 0f, 0f];
        Span<float> targetY = [0f, 0f, 0f, 0f];
        for (var i = 0; i < 4; i++)
        {
            targetX[i] = rect.Left + sourceX[i] * rect.Width;
            targetY[i] = rect.Top + sourceY[i] * rect.Height;
        }
        DrawNine(art.Region, sourceX, sourceY, targetX, targetY, colour, skipCentre: true);
    }

    /// <summary>
    /// The whole picture but its clear corners, cut off along their diagonals: a band across the
    /// middle and a trapezoid above and below it, each of two triangles wound as Raylib's quads are.
    /// </summary>
    private void DrawOctagon(AtlasRegion region, RectangleF rect, float cutX, float cutY, Color colour)
    {
        DrawPart(region, rect, Part(rect, 0f, cutY, 1f, 1f - cutY), colour);
        Vector4 At(float x, float y) => new(rect.Left + x * rect.Width, rect.Top + y * rect.Height, region.U(x), region.V(y));
        batch.Triangle(region.Texture, At(cutX, 0f), At(0f, cutY), At(1f, cutY), colour);
        batch.Triangle(region.Texture, At(cutX, 0f), At(1f, cutY), At(1f - cutX, 0f), colour);
        batch.Triangle(region.Texture, At(0f, 1f - cutY), At(cutX, 1f), At(1f - cutX, 1f), colour);
        batch.Triangle(region.Texture, At(0f, 1f - cutY), At(1f - cutX, 1f), At(1f, 1f - cutY), colour);
    }

    /// <summary>The part of <paramref name="rect"/> between fractions of its width and height.</summary>
    private static RectangleF Part(RectangleF rect, float left, float top, float right, float bottom) =>
        RectangleF.FromLTRB(rect.Left + left * rect.Width, rect.Top + top * rect.Height, rect.Left + right * rect.Width, rect.Top + bottom * rect.Height);

    /// <summary>The part of the picture that lies under <paramref name="part"/> when the whole covers <paramref name="rect"/>.</summary>
    private void DrawPart(AtlasRegion region, RectangleF rect, RectangleF part, Color colour) =>
        batch.Quad(region.Texture, part.Left, part.Top, part.Right, part.Bottom,
            region.U((part.Left - rect.Left) / rect.Width), region.V((part.Top - rect.Top) / rect.Height),
            region.U((part.Right - rect.Left) / rect.Width), region.V((part.Bottom - rect.Top) / rect.Height), colour);

    /// <summary>Corners keep their size (scaled with the canvas), edges stretch one way, the centre both.</summary>
    private void DrawSliced(AtlasRegion region, Sprite sprite, RectangleF rect, float scale, Color colour)
    {
        var border = sprite.Border;
        var unit = scale / sprite.PixelsPerUnit;
        // Edges never take more than half of the rectangle, so a small button still shows its centre.
        var fit = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(1f, (border.Left + border.Right) * unit),
            rect.Height / MathF.Max(1f, (border.Top + border.Bottom) * unit)));
        float width = sprite.Width;
        float height = sprite.Height;
        ReadOnlySpan<float> sourceX = [0f, border.Left / width, (width - border.Right) / width, 1f];
        ReadOnlySpan<float> sourceY = [0f, border.Top / height, (height - border.Bottom) / height, 1f];
        ReadOnlySpan<float> targetX = [rect.Left, rect.Left + border.Left * unit * fit, rect.Right - border.Right * unit * fit, rect.Right];
        ReadOnlySpan<float> targetY = [rect.Top, rect.Top + border.Top * unit * fit, rect.Bottom - border.Bottom * unit * fit, rect.Bottom];
        DrawNine(region, sourceX, sourceY, targetX, targetY, colour);
    }

    /// <summary>Nine quads between four source and four target lines each way (source lines as fractions of the picture).</summary>
    private void DrawNine(AtlasRegion region, ReadOnlySpan<float> sourceX, ReadOnlySpan<float> sourceY,
        ReadOnlySpan<float> targetX, ReadOnlySpan<float> targetY, Color colour, bool skipCentre = false)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (skipCentre && row == 1 && column == 1)
                {
                    continue;
                }
                batch.Quad(region.Texture, targetX[column], targetY[row], targetX[column + 1], targetY[row + 1],
                    region.U(sourceX[column]), region.V(sourceY[row]), region.U(sourceX[column + 1]), region.V(sourceY[row + 1]), colour);
            }
        }
    }

    /// <summary>
    /// The part of the rectangle swept from twelve o'clock by <paramref name="degrees"/> (clockwise when
    /// positive), as a fan of triangles about the centre through the corners the sweep passes.
    /// </summary>
    private void DrawRadial(AtlasRegion region, RectangleF rect, float degrees, Color colour)
    {
        if (MathF.Abs(degrees) < 0.01f)
        {
            return;
        }
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var count = 0;
        _fan[count++] = Edge(0f, half);
        // Corners sit at these angles (clockwise from twelve) on a rectangle of this shape.
        var corner = MathF.Atan2(half.X, half.Y) * 180f / MathF.PI;
        ReadOnlySpan<float> corners = degrees > 0f
            ? [corner, 180f - corner, 180f + corner, 360f - corner]
            : [-corner, -180f + corner, -180f - corner, -360f + corner];
        foreach (var angle in corners)
        {
            if (MathF.Abs(angle) < MathF.Abs(degrees))
            {
                _fan[count++] = Edge(angle, half);
            }
        }
        _fan[count++] = Edge(degrees, half);

        for (var i = 0; i + 1 < count; i++)
        {
            var a = _fan[i];
            var b = _fan[i + 1];
            // Raylib culls triangles wound clockwise on screen.
            if (a.X * b.Y - a.Y * b.X > 0f)
            {
                (a, b) = (b, a);
            }
            batch.Triangle(region.Texture, Vertex(region, Vector2.Zero, centre, half), Vertex(region, a, centre, half),
                Vertex(region, b, centre, half), colour);
        }
    }

    private static Vector4 Vertex(AtlasRegion region, Vector2 offset, Vector2 centre, Vector2 half) => new(
        centre.X + offset.X, centre.Y + offset.Y,
        region.U(0.5f + offset.X / (2f * half.X)), region.V(0.5f + offset.Y / (2f * half.Y)));

    /// <summary>Where the ray from the centre at this angle (clockwise from twelve) leaves the rectangle, relative to the centre.</summary>
    private static Vector2 Edge(float degrees, Vector2 half)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), -MathF.Cos(radians));
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity);
        return direction * reach;
    }
}
