namespace Sentinel.Engine.UI;

/// <summary>
/// A picture made in code: straight-alpha RGBA pixels, rows from the top. The window uploads it to
/// a texture the first time it is drawn; the pixels must not change afterwards.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{name}: {width}×{height} pixels need {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Edges that a sliced image keeps unstretched, in pixels: left, top, right, bottom.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>Pixels per canvas unit of a sliced image's edges (2 for a sprite drawn at double resolution).</summary>
    public float PixelsPerUnit { get; init; } = 1f;

    public override string ToString() => Name;
}

/// <summary>The unstretched edges of a sliced sprite, in pixels.</summary>
public readonly record struct SpriteBorder(int Left, int Top, int Right, int Bottom)
{
    public static SpriteBorder All(int pixels) => new(pixels, pixels, pixels, pixels);
}
