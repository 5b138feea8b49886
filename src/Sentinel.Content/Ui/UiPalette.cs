using System.Drawing;

namespace Sentinel.Content.Ui;

/// <summary>The interface's colours: deep navy glass panels, white type, a cyan accent and signal colours.</summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromArgb(178, 14, 24, 42);
    public static readonly Color PanelLight = Color.FromArgb(200, 30, 46, 74);
    public static readonly Color Scrim = Color.FromArgb(150, 4, 8, 16);
    public static readonly Color Text = Color.FromArgb(255, 240, 246, 255);
    public static readonly Color TextDim = Color.FromArgb(255, 160, 178, 204);
    public static readonly Color Accent = Color.FromArgb(255, 56, 196, 255);
    public static readonly Color AccentDeep = Color.FromArgb(255, 22, 120, 200);
    public static readonly Color Action = Color.FromArgb(255, 255, 138, 46);
    public static readonly Color Danger = Color.FromArgb(255, 236, 66, 74);
    public static readonly Color Health = Color.FromArgb(255, 88, 222, 120);
    public static readonly Color Gold = Color.FromArgb(255, 255, 204, 64);
    public static readonly Color Track = Color.FromArgb(150, 0, 0, 0);

    /// <summary>A colour at a different opacity.</summary>
    public static Color WithAlpha(this Color colour, int alpha) => Color.FromArgb(alpha, colour);
}
