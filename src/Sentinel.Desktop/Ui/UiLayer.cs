using System.Diagnostics;
using System.Drawing;
using System.Numerics;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.UI;
using Color = Raylib_cs.Color;
using Image = Sentinel.Engine.UI.Image;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Draws the user interface in window pixels over the 3D scene: every element of the frame's
/// layout in order, images and texts, the key hint of each button, clipped by scroll masks; all of
/// it quads of one atlas, so a screen is one draw. Keeps what the last frame cost.
/// </summary>
public sealed class UiLayer(GameHost host) : IDrawLayer
{
    private static readonly Color _hintBack = new(12, 20, 34, 200);
    private static readonly Color _hintText = new(236, 244, 255, 255);

    private readonly UiAtlas _atlas = new();
    private readonly UiFonts _fonts = new();
    private readonly QuadBatch _batch = new();
    private readonly Stopwatch _watch = new();
    private UiTextures? _textures;
    private TextPainter? _text;
    private ImagePainter? _images;

    /// <summary>What drawing the interface took in the last frame, on the main thread.</summary>
    public UiFrameCost LastFrame { get; private set; }

    public void Load()
    {
        _textures = new UiTextures(_atlas);
        _textures.Load();
        _fonts.Load(_atlas);
        _text = new TextPainter(_fonts, _batch);
        _images = new ImagePainter(_textures, _batch);
    }

    public void Unload()
    {
        _textures?.Unload();
        _fonts.Unload();
        _atlas.Unload();
    }

    public void Draw()
    {
        if (host.GetSystem<UiSystem>() is not { } ui || _text is null || _images is null)
        {
            return;
        }
        _watch.Restart();
        _text.BeginFrame();
        var elements = ui.Elements;
        _batch.Begin(new RectangleF(0f, 0f, Screen.Width, Screen.Height));
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            _batch.Clip = element.Clip;
            switch (element.Graphic)
            {
                case Image image:
                    _images.Draw(image, element);
                    break;
                case Text text:
                    _text.Draw(text, element);
                    break;
            }
            if (element.Handler is Button button && button.GameObject == element.Rect.GameObject)
            {
                DrawKeyHint(button, element);
            }
        }
        _batch.End();
        LastFrame = new UiFrameCost(_watch.Elapsed.TotalMilliseconds, _batch.DrawCalls, _batch.Quads, _batch.Pixels, _text.LaidOut);
    }

    /// <summary>A small dark tag with the key's name on the button's lower-right edge.</summary>
    private void DrawKeyHint(Button button, in UiElement element)
    {
        var hint = button.ShownKeyHint();
        var alpha = element.Alpha;
        if (string.IsNullOrEmpty(hint) || _images is null || alpha <= 0f)
        {
            return;
        }
        var face = _fonts.Bold;
        var size = 15f * element.Scale;
        var textWidth = face.Measure(hint, size);
        var width = textWidth + 10f * element.Scale;
        var height = size * 1.35f;
        var rect = element.ScreenRect;
        var tag = new RectangleF(rect.Right - width - 2f * element.Scale, rect.Bottom - height - 2f * element.Scale, MathF.Max(width, height), height);
        // Rounded like a box of roundness 0.45: corners of 0.45 of half the shorter side.
        _images.DrawRoundedBox(tag, 0.45f * MathF.Min(tag.Width, tag.Height) / 2f, Faded(_hintBack, alpha));
        face.Draw(hint, new Vector2(MathF.Round(tag.X + (tag.Width - textWidth) / 2f), MathF.Round(tag.Y + (height - size) / 2f)), size,
            Faded(_hintText, alpha), _batch);
    }

    private static Color Faded(Color colour, float alpha) => colour with { A = (byte)(colour.A * alpha) };
}
