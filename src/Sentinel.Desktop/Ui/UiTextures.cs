using System.Drawing;
using Sentinel.Engine.UI;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// The sprites drawn so far, placed in the atlas the first time each is seen and kept until the
/// window closes, with a white block for plain rectangles and a disc for rounded boxes.
/// </summary>
internal sealed class UiTextures(UiAtlas atlas)
{
    private const int DiscSize = 64;

    private readonly Dictionary<Sprite, SpriteArt> _sprites = new(ReferenceEqualityComparer.Instance);
    private SpriteArt _white;

    /// <summary>An antialiased disc filling its square, white: sliced at its middle, it rounds a box's corners.</summary>
    public AtlasRegion Disc { get; private set; }

    public void Load()
    {
        // Plain rectangles sample one texel in the middle of a white block, away from its edges.
        const int block = 4;
        var white = new byte[block * block * 4];
        white.AsSpan().Fill(255);
        var region = atlas.Add(block, block, white);
        var middle = new AtlasRegion(region.Texture, region.U(0.5f), region.V(0.5f), region.U(0.5f), region.V(0.5f));
        _white = new SpriteArt(middle, block, block, new RectangleF(0f, 0f, block, block), default);
        Disc = atlas.Add(DiscSize, DiscSize, PaintDisc());
    }

    public SpriteArt For(Sprite? sprite)
    {
        if (sprite is null)
        {
            return _white;
        }
        if (!_sprites.TryGetValue(sprite, out var art))
        {
            art = SpriteArt.Of(atlas.Add(sprite.Width, sprite.Height, sprite.Pixels), sprite.Width, sprite.Height, sprite.Pixels);
            _sprites[sprite] = art;
        }
        return art;
    }

    public void Unload() => _sprites.Clear();

    private static byte[] PaintDisc()
    {
        var pixels = new byte[DiscSize * DiscSize * 4];
        const float radius = DiscSize / 2f;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < DiscSize; x++)
            {
                var distance = MathF.Sqrt((x + 0.5f - radius) * (x + 0.5f - radius) + (y + 0.5f - radius) * (y + 0.5f - radius));
                var index = (y * DiscSize + x) * 4;
                pixels[index] = pixels[index + 1] = pixels[index + 2] = 255;
                pixels[index + 3] = (byte)(Math.Clamp(radius - distance + 0.5f, 0f, 1f) * 255f);
            }
        }
        return pixels;
    }
}
