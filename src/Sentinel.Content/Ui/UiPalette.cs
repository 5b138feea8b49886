using System.Drawing;

namespace Sentinel.Content.Ui;

/// <summary>
/// The interface's one colour scheme, HUD and menus alike: deep navy glass panels, white type, a
/// cyan accent for headings, frames and fills, orange for the main action, deep blue for the
/// others, slate for quiet ones, gold for coins and the focus, and signal colours.
/// </summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromArgb(178, 14, 24, 42);
    public static readonly Color PanelLight = Color.FromArgb(200, 30, 46, 74);
    /// <summary>A dialogue's body is solid: it lies on its accent frame, which would tint a see-through one.</summary>
    public static readonly Color PanelSolid = Color.FromArgb(255, 14, 24, 42);
    /// <summary>A see-through frame over something drawn in 3D behind it.</summary>
    public static readonly Color Glass = Color.FromArgb(60, 14, 24, 42);
    public static readonly Color Scrim = Color.FromArgb(150, 4, 8, 16);
    /// <summary>The light veil over a screen's 3D set: it keeps text readable and the set visible.</summary>
    public static readonly Color Veil = Color.FromArgb(70, 4, 8, 16);
    /// <summary>The shade over something locked.</summary>
    public static readonly Color Shade = Color.FromArgb(210, 6, 10, 18);
    public static readonly Color Text = Color.FromArgb(255, 240, 246, 255);
    public static readonly Color TextDim = Color.FromArgb(255, 160, 178, 204);
    public static readonly Color Accent = Color.FromArgb(255, 56, 196, 255);
    public static readonly Color AccentDeep = Color.FromArgb(255, 22, 120, 200);
    public static readonly Color Action = Color.FromArgb(255, 255, 138, 46);
    public static readonly Color Quiet = Color.FromArgb(255, 62, 76, 100);
    public static readonly Color Danger = Color.FromArgb(255, 236, 66, 74);
    public static readonly Color Health = Color.FromArgb(255, 88, 222, 120);
    public static readonly Color Gold = Color.FromArgb(255, 255, 204, 64);
    /// <summary>The frame round the control that has the navigation focus.</summary>
    public static readonly Color Focus = Color.FromArgb(255, 255, 226, 110);
    public static readonly Color Track = Color.FromArgb(150, 0, 0, 0);

    /// <summary>A colour at a different opacity.</summary>
    public static Color WithAlpha(this Color colour, int alpha) => Color.FromArgb(alpha, colour);
}
