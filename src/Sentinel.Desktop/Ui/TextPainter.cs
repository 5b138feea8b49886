using System.Numerics;
using System.Runtime.CompilerServices;
using Sentinel.Engine.UI;
using RaylibColor = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Draws a text in its rectangle from its cached layout (laid out again only when the text, its
/// size, style or rectangle changed): each line with its shadow or outline under it.
/// </summary>
internal sealed class TextPainter(UiFonts fonts, QuadBatch batch)
{
    private static readonly Vector2[] _outline =
    [
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    ];

    // A text's layout lives as long as the text does.
    private readonly ConditionalWeakTable<Text, GlyphRun> _runs = [];

    /// <summary>Texts laid out again this frame (a measure of how much of the interface changes).</summary>
    public int LaidOut { get; private set; }

    public void BeginFrame() => LaidOut = 0;

    public void Draw(Text text, in UiElement element)
    {
        if (string.IsNullOrEmpty(text.Value))
        {
            return;
        }
        var colour = UiColours.Tinted(text.Color, text.StateTint, element.Alpha);
        var effect = UiColours.Tinted(text.EffectColor, System.Drawing.Color.White, element.Alpha * (text.Color.A / 255f));
        if (colour.A == 0 && (effect.A == 0 || text.Effect == TextEffect.None))
        {
            return;
        }
        var size = MathF.Max(1f, text.FontSize * element.Scale);
        var run = _runs.GetValue(text, static _ => new GlyphRun());
        if (!run.Matches(text, size, element.ScreenRect))
        {
            run.Layout(text, text.Bold ? fonts.Bold : fonts.Regular, size, element.ScreenRect);
            LaidOut++;
        }
        var distance = MathF.Max(1f, text.EffectDistance * element.Scale);
        foreach (var line in run.Lines)
        {
            var quads = run.QuadsOf(line);
            DrawEffect(quads, text.Effect, effect, distance);
            Draw(quads, Vector2.Zero, colour);
        }
    }

    private void DrawEffect(ReadOnlySpan<GlyphQuad> line, TextEffect effect, RaylibColor colour, float distance)
    {
        switch (effect)
        {
            case TextEffect.Shadow:
                Draw(line, new Vector2(distance), colour);
                break;
            case TextEffect.Outline:
                foreach (var direction in _outline)
                {
                    Draw(line, direction * distance, colour);
                }
                break;
        }
    }

    private void Draw(ReadOnlySpan<GlyphQuad> line, Vector2 offset, RaylibColor colour)
    {
        foreach (var quad in line)
        {
            quad.Draw(batch, offset, colour);
        }
    }
}
