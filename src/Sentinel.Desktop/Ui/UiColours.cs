using DrawingColor = System.Drawing.Color;
using RaylibColor = Raylib_cs.Color;

namespace Sentinel.Desktop.Ui;

/// <summary>Engine colours to Raylib's, with a control's state tint and the inherited opacity multiplied in.</summary>
internal static class UiColours
{
    public static RaylibColor Tinted(DrawingColor colour, DrawingColor tint, float alpha) => new(
        (byte)(colour.R * tint.R / 255),
        (byte)(colour.G * tint.G / 255),
        (byte)(colour.B * tint.B / 255),
        (byte)Math.Clamp(colour.A * tint.A / 255f * alpha, 0f, 255f));
}
