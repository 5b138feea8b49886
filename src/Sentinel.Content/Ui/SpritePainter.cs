using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>
/// Rasterises signed-distance shapes into a sprite, anti-aliased by pixel coverage and composited
/// in order (later shapes over earlier ones). Shapes are given in design units; <see cref="Scale"/>
/// pixels make one unit, so one design draws at any resolution.
/// </summary>
public sealed class SpritePainter
{
    private readonly int _width;
    private readonly int _height;
    private readonly Vector4[] _pixels;

    /// <param name="bleed">The colour invisible pixels carry, so filtering at the edges never darkens them.</param>
    public SpritePainter(int width, int height, float scale, Color bleed)
    {
        _width = width;
        _height = height;
        Scale = scale;
        _pixels = new Vector4[width * height];
        Bleed = bleed;
    }

    public float Scale { get; }

    public Color Bleed { get; }

    /// <summary>Moves everything painted next by this many design units (for drop shadows).</summary>
    public Vector2 Offset { get; set; }

    public SpritePainter Fill(Shape shape, Color colour) => Paint(shape, _ => colour);

    /// <summary>Fills with a colour that runs from <paramref name="top"/> to <paramref name="bottom"/> over the given rows (design units).</summary>
    public SpritePainter FillVertical(Shape shape, Color top, Color bottom, float fromY, float toY) =>
        Paint(shape, p =>
        {
            var t = Math.Clamp((p.Y - fromY) / MathF.Max(1e-3f, toY - fromY), 0f, 1f);
            return Color.FromArgb(
                Lerp(top.A, bottom.A, t), Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t));
        });

    /// <summary>A soft drop shadow of the shape: the same shape, offset and blurred by <paramref name="softness"/> units.</summary>
    public SpritePainter Shadow(Shape shape, Vector2 offset, float softness, Color colour)
    {
        var previous = Offset;
        Offset = previous + offset;
        var spread = MathF.Max(softness, 1f / Scale);
        PaintCoverage(shape, d => Math.Clamp(0.5f - d / spread, 0f, 1f), _ => colour);
        Offset = previous;
        return this;
    }

    public Sprite ToSprite(string name, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        var rgba = new byte[_width * _height * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var pixel = _pixels[i];
            var alpha = pixel.W;
            var colour = alpha > 1e-4f ? new Vector3(pixel.X, pixel.Y, pixel.Z) / alpha : new Vector3(Bleed.R, Bleed.G, Bleed.B) / 255f;
            rgba[i * 4] = ToByte(colour.X);
            rgba[i * 4 + 1] = ToByte(colour.Y);
            rgba[i * 4 + 2] = ToByte(colour.Z);
            rgba[i * 4 + 3] = ToByte(alpha);
        }
        return new Sprite(name, _width, _height, rgba) { Border = border, PixelsPerUnit = pixelsPerUnit };
    }

    private SpritePainter Paint(Shape shape, Func<Vector2, Color> colourAt) =>
        PaintCoverage(shape, d => Math.Clamp(0.5f - d * Scale, 0f, 1f), colourAt);

    private SpritePainter PaintCoverage(Shape shape, Func<float, float> coverage, Func<Vector2, Color> colourAt)
    {
        for (var y = 0; y < _height; y++)
        {
            for (var x = 0; x < _width; x++)
            {
                var point = new Vector2((x + 0.5f) / Scale, (y + 0.5f) / Scale) - Offset;
                var cover = coverage(shape(point));
                if (cover <= 0f)
                {
                    continue;
                }
                var colour = colourAt(point);
                var alpha = colour.A / 255f * cover;
                var source = new Vector4(colour.R / 255f * alpha, colour.G / 255f * alpha, colour.B / 255f * alpha, alpha);
                ref var pixel = ref _pixels[y * _width + x];
                pixel = source + pixel * (1f - alpha);
            }
        }
        return this;
    }

    private static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
