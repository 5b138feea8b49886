using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>Draws a text in its rectangle: broken into lines (at spaces when wrapping), aligned, with a shadow or an outline.</summary>
internal sealed class TextPainter(UiFonts fonts)
{
    private static readonly Vector2[] _outline =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    private readonly List<(int Start, int Length, float Width)> _lines = [];

    public void Draw(Text text, in UiElement element)
    {
        var value = text.Value;
        if (string.IsNullOrEmpty(value))
        {
            return;
        }
        var face = text.Bold ? fonts.Bold : fonts.Regular;
        var size = MathF.Max(1f, text.FontSize * element.Scale);
        var rect = element.ScreenRect;
        BreakLines(face, value, size, text.Wrap ? rect.Width : float.PositiveInfinity);

        var lineHeight = size * FontFace.LineSpacing;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var blockHeight = _lines.Count * lineHeight - (lineHeight - size);
        var top = row switch
        {
            0 => rect.Top,
            1 => rect.Top + (rect.Height - blockHeight) / 2f,
            _ => rect.Bottom - blockHeight,
        };
        var colour = UiColours.Tinted(text.Color, text.StateTint, element.Alpha);
        var effect = UiColours.Tinted(text.EffectColor, Color.White, element.Alpha * (text.Color.A / 255f));
        var distance = MathF.Max(1f, text.EffectDistance * element.Scale);
        for (var i = 0; i < _lines.Count; i++)
        {
            var (start, length, width) = _lines[i];
            var line = value.AsSpan(start, length);
            var x = column switch
            {
                0 => rect.Left,
                1 => rect.Left + (rect.Width - width) / 2f,
                _ => rect.Right - width,
            };
            var position = new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight));
            DrawEffect(face, line, position, size, text.Effect, effect, distance);
            face.Draw(line, position, size, colour);
        }
    }

    private static void DrawEffect(FontFace face, ReadOnlySpan<char> line, Vector2 position, float size, TextEffect effect,
        RaylibColor colour, float distance)
    {
        switch (effect)
        {
            case TextEffect.Shadow:
                face.Draw(line, position + new Vector2(distance), size, colour);
                break;
            case TextEffect.Outline:
                foreach (var direction in _outline)
                {
                    face.Draw(line, position + direction * distance, size, colour);
                }
                break;
        }
    }

    /// <summary>Splits at line breaks, and at the last space that keeps a line within <paramref name="maxWidth"/>.</summary>
    private void BreakLines(FontFace face, string value, float size, float maxWidth)
    {
        _lines.Clear();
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
        _lines.Add((start, end - start, face.Measure(value.AsSpan(start, end - start), size)));
}
