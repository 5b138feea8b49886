using System.Drawing;
using System.Numerics;
using System.Runtime.InteropServices;
using Sentinel.Engine.UI;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// One text's layout as it was last drawn: the lines it broke into and the glyphs placed along
/// them, kept with everything that decides them, so a text that did not change is not measured,
/// broken or placed again. Colours and edge effects are not part of it; they are applied as it is drawn.
/// </summary>
internal sealed class GlyphRun
{
    private readonly List<Line> _lines = [];
    private readonly List<GlyphQuad> _quads = [];
    private string? _value;
    private bool _bold;
    private float _size;
    private RectangleF _rect;
    private TextAnchor _alignment;
    private bool _wrap;

    public IReadOnlyList<Line> Lines => _lines;

    /// <summary>Whether the run was laid out for exactly this text at this size in this rectangle.</summary>
    public bool Matches(Text text, float size, RectangleF rect) =>
        string.Equals(_value, text.Value, StringComparison.Ordinal) && _bold == text.Bold && _size == size && _rect == rect
        && _alignment == text.Alignment && _wrap == text.Wrap;

    /// <summary>Breaks the text into lines (at line breaks, and at spaces when wrapping) and places them in the rectangle.</summary>
    public void Layout(Text text, FontFace face, float size, RectangleF rect)
    {
        _value = text.Value;
        _bold = text.Bold;
        _size = size;
        _rect = rect;
        _alignment = text.Alignment;
        _wrap = text.Wrap;
        _lines.Clear();
        _quads.Clear();
        BreakLines(face, _value, size, _wrap ? rect.Width : float.PositiveInfinity);

        var lineHeight = size * FontFace.LineSpacing;
        var column = (int)_alignment % 3;
        var row = (int)_alignment / 3;
        var blockHeight = _lines.Count * lineHeight - (lineHeight - size);
        var top = row switch
        {
            0 => rect.Top,
            1 => rect.Top + (rect.Height - blockHeight) / 2f,
            _ => rect.Bottom - blockHeight,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var x = column switch
            {
                0 => rect.Left,
                1 => rect.Left + (rect.Width - line.Width) / 2f,
                _ => rect.Right - line.Width,
            };
            var first = _quads.Count;
            var position = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            face.Place(_value.AsSpan(line.Start, line.Length), position, size, _quads);
            _lines[i] = line with { FirstQuad = first, QuadCount = _quads.Count - first };
        }
    }

    /// <summary>The glyphs of a line, placed.</summary>
    public ReadOnlySpan<GlyphQuad> QuadsOf(Line line) => CollectionsMarshal.AsSpan(_quads).Slice(line.FirstQuad, line.QuadCount);

    /// <summary>Splits at line breaks, and at the last space that keeps a line within <paramref name="maxWidth"/>.</summary>
    private void BreakLines(FontFace face, string value, float size, float maxWidth)
    {
        var start = 0;
        while (start <= value.Length)
        {
            var end = value.IndexOf('\n', start);
            if (end < 0)
            {
                end = value.Length;
            }
            WrapParagraph(face, value, start, end, size, maxWidth);
            start = end + 1;
        }
    }

    private void WrapParagraph(FontFace face, string value, int start, int end, float size, float maxWidth)
    {
        var lineStart = start;
        var lastSpace = -1;
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            if (value[i] == ' ')
            {
                lastSpace = i;
            }
            width += face.Advance(value[i], size);
            if (width > maxWidth && lastSpace > lineStart)
            {
                AddLine(face, value, lineStart, lastSpace, size);
                lineStart = lastSpace + 1;
                lastSpace = -1;
                width = face.Measure(value.AsSpan(lineStart, i + 1 - lineStart), size);
            }
        }
        AddLine(face, value, lineStart, end, size);
    }

    private void AddLine(FontFace face, string value, int start, int end, float size) =>
        _lines.Add(new Line(start, end - start, face.Measure(value.AsSpan(start, end - start), size), 0, 0));

    /// <summary>A line: its characters in the text, its width, and its glyphs among the run's.</summary>
    public readonly record struct Line(int Start, int Length, float Width, int FirstQuad, int QuadCount);
}
