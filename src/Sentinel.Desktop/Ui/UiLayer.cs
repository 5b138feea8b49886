using System.Drawing;
using System.Numerics;
using Raylib_cs;
using Sentinel.Engine.Hosting;
using Sentinel.Engine.UI;
using Color = Raylib_cs.Color;
using Image = Sentinel.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Sentinel.Desktop.Ui;

/// <summary>
/// Draws the user interface in window pixels over the 3D scene: every element of the frame's
/// layout in order, images and texts, the key hint of each button, clipped by scroll masks.
/// </summary>
public sealed class UiLayer(GameHost host) : IDrawLayer
{
    private static readonly Color _hintBack = new(12, 20, 34, 200);
    private static readonly Color _hintText = new(236, 244, 255, 255);

    private readonly UiTextures _textures = new();
    private readonly UiFonts _fonts = new();
    private TextPainter? _text;
    private ImagePainter? _images;

    public void Load()
    {
        _textures.Load();
        _fonts.Load();
        _text = new TextPainter(_fonts);
        _images = new ImagePainter(_textures);
    }

    public void Unload()
    {
        _textures.Unload();
        _fonts.Unload();
    }

    public void Draw()
    {
        if (host.GetSystem<UiSystem>() is not { } ui || _text is null || _images is null)
        {
            return;
        }
        var elements = ui.Elements;
        var full = new RectangleF(0f, 0f, Screen.Width, Screen.Height);
        var clip = full;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.Clip != clip)
            {
                SetClip(element.Clip, full);
                clip = element.Clip;
            }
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
        if (clip != full)
        {
            Raylib.EndScissorMode();
        }
    }

    private static void SetClip(RectangleF clip, RectangleF full)
    {
        Raylib.EndScissorMode();
        if (clip != full)
        {
            Raylib.BeginScissorMode((int)clip.X, (int)clip.Y, (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }
    }

    /// <summary>A small dark tag with the key's name on the button's lower-right edge.</summary>
    private void DrawKeyHint(Button button, in UiElement element)
    {
        var hint = button.ShownKeyHint();
        if (string.IsNullOrEmpty(hint) || _text is null)
        {
            return;
        }
        var face = _fonts.Bold;
        var size = 15f * element.Scale;
        var width = face.Measure(hint, size) + 10f * element.Scale;
        var height = size * 1.35f;
        var rect = element.ScreenRect;
        var tag = new Rectangle(rect.Right - width - 2f * element.Scale, rect.Bottom - height - 2f * element.Scale, MathF.Max(width, height), height);
        var alpha = element.Alpha;
        Raylib.DrawRectangleRounded(tag, 0.45f, 6, Faded(_hintBack, alpha));
        var textWidth = face.Measure(hint, size);
        face.Draw(hint, new Vector2(MathF.Round(tag.X + (tag.Width - textWidth) / 2f), MathF.Round(tag.Y + (height - size) / 2f)), size,
            Faded(_hintText, alpha));
    }

    private static Color Faded(Color colour, float alpha) => colour with { A = (byte)(colour.A * alpha) };
}
