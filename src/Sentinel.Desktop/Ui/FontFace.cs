using System.Numerics;
using Raylib_cs;

namespace Sentinel.Desktop.Ui;

/// <summary>A loaded font with its glyph advances at hand, so measuring text allocates nothing.</summary>
internal sealed unsafe class FontFace
{
    private const int Fallback = '?';

    private readonly bool _owned;
    private readonly Dictionary<int, float> _advances = [];

    public FontFace(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            _advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
        }
    }

    public Font Font { get; }

    /// <summary>Height of a line relative to the letter size.</summary>
    public static float LineSpacing => 1.18f;

    public float Advance(int codepoint, float size) =>
        (_advances.TryGetValue(codepoint, out var advance) ? advance : _advances.GetValueOrDefault(Fallback)) * size / Font.BaseSize;

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var c in text)
        {
            width += Advance(c, size);
        }
        return width;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color colour)
    {
        foreach (var c in text)
        {
            if (c != ' ')
            {
                Raylib.DrawTextCodepoint(Font, _advances.ContainsKey(c) ? c : Fallback, position, size, colour);
            }
            position.X += Advance(c, size);
        }
    }

    public void Unload()
    {
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
