using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// A loaded font whose glyphs live in the interface atlas, with their advances at hand, so
/// measuring text allocates nothing and drawing it adds quads to the interface's one run.
/// </summary>
internal sealed unsafe class FontFace
{
    private const int Fallback = '?';

    private readonly bool _owned;
    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly float _baseSize;

    public FontFace(Font font, bool owned, UiAtlas atlas)
    {
        Font = font;
        _owned = owned;
        _baseSize = font.BaseSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            var region = info.Image.Width > 0 && info.Image.Height > 0 ? Import(atlas, info.Image) : default;
            _glyphs[info.Value] = new Glyph(advance, info.OffsetX, info.OffsetY, info.Image.Width, info.Image.Height, region);
        }
    }

    public Font Font { get; }

    /// <summary>Height of a line relative to the letter size.</summary>
    public static float LineSpacing => 1.18f;

    public float Advance(int codepoint, float size) => GlyphOf(codepoint).Advance * size / _baseSize;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c, size);
        }
        return width;
    }

    /// <summary>Draws a line of text with its top-left corner at <paramref name="position"/>.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color colour, QuadBatch batch)
    {
        var scale = size / _baseSize;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            if (c != ' ' && glyph.Width > 0)
            {
                Quad(glyph, position, scale).Draw(batch, Vector2.Zero, colour);
            }
            position.X += glyph.Advance * scale;
        }
    }

    /// <summary>Adds the quads of a line of text with its top-left corner at <paramref name="position"/> to <paramref name="quads"/>.</summary>
    public void Place(ReadOnlySpan<char> text, Vector2 position, float size, List<GlyphQuad> quads)
    {
        var scale = size / _baseSize;
        foreach (var c in text)
        {
            var glyph = GlyphOf(c);
            if (c != ' ' && glyph.Width > 0)
            {
                quads.Add(Quad(glyph, position, scale));
            }
            position.X += glyph.Advance * scale;
        }
    }

    public void Unload()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static GlyphQuad Quad(Glyph glyph, Vector2 position, float scale)
    {
        var x = position.X + glyph.OffsetX * scale;
        var y = position.Y + glyph.OffsetY * scale;
        return new GlyphQuad(glyph.Region, x, y, x + glyph.Width * scale, y + glyph.Height * scale);
    }

    private Glyph GlyphOf(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var glyph) ? glyph : _glyphs.GetValueOrDefault(Fallback);

    /// <summary>Copies a glyph's picture (any pixel format) into the atlas as white with its coverage as alpha.</summary>
    private static AtlasRegion Import(UiAtlas atlas, Raylib_cs.Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        var region = atlas.Add(copy.Width, copy.Height, new ReadOnlySpan<byte>(copy.Data, copy.Width * copy.Height * 4));
        Raylib.UnloadImage(copy);
        return region;
    }

    private readonly record struct Glyph(float Advance, int OffsetX, int OffsetY, int Width, int Height, AtlasRegion Region);
}
