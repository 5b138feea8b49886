using System.Drawing;
using System.Numerics;
using Sentinel.Engine.UI;

namespace Sentinel.Content.Ui;

/// <summary>The white, tintable shapes panels, buttons, bars and the joystick are made of; drawn once per run.</summary>
public static class UiSprites
{
    private static readonly Lazy<Sprite> _panel = new(() => RoundedBox("Panel", 18f));
    private static readonly Lazy<Sprite> _pill = new(() => RoundedBox("Pill", 31f));
    private static readonly Lazy<Sprite> _disc = new(() => Round("Disc", (painter, c) => painter.Fill(Sdf.Circle(c, 30f), Color.White)));
    private static readonly Lazy<Sprite> _ring = new(() => Round("Ring", (painter, c) => painter.Fill(Sdf.Ring(c, 28.5f, 3f), Color.White)));
    private static readonly Lazy<Sprite> _buttonFace = new(() => Round("ButtonFace", (painter, c) =>
    {
        painter.FillVertical(Sdf.Circle(c, 30f), Color.FromArgb(235, 255, 255, 255), Color.FromArgb(200, 190, 200, 215), 2f, 62f);
        painter.Fill(Sdf.Ring(c, 28.6f, 2.4f), Color.FromArgb(160, 255, 255, 255));
    }));

    private static readonly Lazy<Sprite> _glow = new(PaintGlow);

    /// <summary>A rounded rectangle for panels and dialogue boxes; draw it sliced.</summary>
    public static Sprite Panel => _panel.Value;

    /// <summary>A fully rounded bar (health bar, slider track); draw it sliced.</summary>
    public static Sprite Pill => _pill.Value;

    public static Sprite Disc => _disc.Value;

    public static Sprite Ring => _ring.Value;

    /// <summary>A round button face with a soft top light and a rim.</summary>
    public static Sprite ButtonFace => _buttonFace.Value;

    /// <summary>A full-screen vignette that is clear in the middle (the low-health glow).</summary>
    public static Sprite Glow => _glow.Value;

    private static Sprite RoundedBox(string name, float radius)
    {
        // 64 design units at two pixels each; the corners are the unstretched border.
        var painter = new SpritePainter(128, 128, 2f, Color.White);
        painter.Fill(Sdf.Rect(0.5f, 0.5f, 63.5f, 63.5f, radius), Color.White);
        // Leave a few columns between the corners to stretch.
        return painter.ToSprite(name, SpriteBorder.All(Math.Min((int)MathF.Ceiling(radius * 2f) + 2, 60)), pixelsPerUnit: 2f);
    }

    private static Sprite Round(string name, Action<SpritePainter, Vector2> paint)
    {
        var painter = new SpritePainter(128, 128, 2f, Color.White);
        paint(painter, new Vector2(32f, 32f));
        return painter.ToSprite(name);
    }

    private static Sprite PaintGlow()
    {
        var painter = new SpritePainter(128, 72, 1f, Color.White);
        var centre = new Vector2(64f, 36f);
        // Everything beyond an ellipse that fits the screen, faded over its inner edge: the middle stays clear.
        Shape rim = p => 30f - Vector2.Distance(new Vector2((p.X - centre.X) * 0.56f, p.Y - centre.Y), Vector2.Zero);
        painter.Shadow(rim, Vector2.Zero, 24f, Color.White);
        return painter.ToSprite("Glow");
    }
}
