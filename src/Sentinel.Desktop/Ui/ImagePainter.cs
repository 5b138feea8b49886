using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.UI;
using Color = Raylib_cs.Color;
using Image = Sentinel.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Sentinel.Desktop.Ui;

/// <summary>Draws an image: stretched, nine-sliced, or filled along an edge or radially about its centre.</summary>
internal sealed class ImagePainter(UiTextures textures)
{
    private readonly Vector2[] _fan = new Vector2[8];

    public void Draw(Image image, in UiElement element)
    {
        var colour = UiColours.Tinted(image.Color, image.StateTint, element.Alpha);
        if (colour.A == 0)
        {
            return;
        }
        var texture = textures.For(image.Sprite);
        var rect = image.PreserveAspect && image.Sprite is { } sprite ? Fit(element.ScreenRect, sprite) : element.ScreenRect;
        switch (image.ImageType)
        {
            case ImageType.Sliced when image.Sprite is not null:
                DrawSliced(texture, image.Sprite, rect, element.Scale, colour);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                DrawRadial(texture, rect, image.RadialSweepDegrees, colour);
                break;
            case ImageType.Filled when image.Sprite is { Border: { Left: > 0 } or { Top: > 0 } }:
                // A bar of a rounded sprite keeps its rounded ends as it shortens.
                DrawSliced(texture, image.Sprite, image.FilledRect(rect), element.Scale, colour);
                break;
            case ImageType.Filled:
                var part = image.FilledRect(rect);
                var source = new Rectangle(
                    (part.X - rect.X) / rect.Width * texture.Width, (part.Y - rect.Y) / rect.Height * texture.Height,
                    part.Width / rect.Width * texture.Width, part.Height / rect.Height * texture.Height);
                Raylib.DrawTexturePro(texture, source, ToRaylib(part), Vector2.Zero, 0f, colour);
                break;
            default:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRaylib(rect), Vector2.Zero, 0f, colour);
                break;
        }
    }

    private static RectangleF Fit(RectangleF rect, Sprite sprite)
    {
        var scale = MathF.Min(rect.Width / sprite.Width, rect.Height / sprite.Height);
        var size = new SizeF(sprite.Width * scale, sprite.Height * scale);
        return new RectangleF(rect.X + (rect.Width - size.Width) / 2f, rect.Y + (rect.Height - size.Height) / 2f, size.Width, size.Height);
    }

    /// <summary>Corners keep their size (scaled with the canvas), edges stretch one way, the centre both.</summary>
    private static void DrawSliced(Texture2D texture, Sprite sprite, RectangleF rect, float scale, Color colour)
    {
        var border = sprite.Border;
        var unit = scale / sprite.PixelsPerUnit;
        // Edges never take more than half of the rectangle, so a small button still shows its centre.
        var fit = MathF.Min(1f, MathF.Min(rect.Width / MathF.Max(1f, (border.Left + border.Right) * unit),
            rect.Height / MathF.Max(1f, (border.Top + border.Bottom) * unit)));
        ReadOnlySpan<float> sourceX = [0f, border.Left, sprite.Width - border.Right, sprite.Width];
        ReadOnlySpan<float> sourceY = [0f, border.Top, sprite.Height - border.Bottom, sprite.Height];
        ReadOnlySpan<float> targetX = [rect.Left, rect.Left + border.Left * unit * fit, rect.Right - border.Right * unit * fit, rect.Right];
        ReadOnlySpan<float> targetY = [rect.Top, rect.Top + border.Top * unit * fit, rect.Bottom - border.Bottom * unit * fit, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var target = new Rectangle(targetX[column], targetY[row], targetX[column + 1] - targetX[column], targetY[row + 1] - targetY[row]);
                if (source.Width > 0f && source.Height > 0f && target.Width > 0f && target.Height > 0f)
                {
                    Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, colour);
                }
            }
        }
    }

    /// <summary>
    /// The part of the rectangle swept from twelve o'clock by <paramref name="degrees"/> (clockwise when
    /// positive), as a fan of triangles about the centre through the corners the sweep passes.
    /// </summary>
    private void DrawRadial(Texture2D texture, RectangleF rect, float degrees, Color colour)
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

        Rlgl.CheckRenderBatchLimit(3 * count);
        // Beginning a new primitive mode opens a draw with the default texture, so the texture comes after.
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i + 1 < count; i++)
        {
            var a = _fan[i];
            var b = _fan[i + 1];
            // Raylib culls triangles wound clockwise on screen.
            if (a.X * b.Y - a.Y * b.X > 0f)
            {
                (a, b) = (b, a);
            }
            Vertex(Vector2.Zero, centre, half);
            Vertex(a, centre, half);
            Vertex(b, centre, half);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 offset, Vector2 centre, Vector2 half)
    {
        Rlgl.TexCoord2f(0.5f + offset.X / (2f * half.X), 0.5f + offset.Y / (2f * half.Y));
        Rlgl.Vertex2f(centre.X + offset.X, centre.Y + offset.Y);
    }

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

    private static Rectangle ToRaylib(RectangleF rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
