using System.Drawing;

namespace Sentinel.Engine.UI;

/// <summary>A sprite or a plain colour drawn in the element's rectangle; optionally sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; none draws a plain rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ImageType ImageType { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of a filled image shows, 0…1 (clamped; not a number counts as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the right, from the top, or anticlockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keeps the sprite's proportions inside the rectangle (centred) instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The part of the rectangle a horizontal or vertical fill covers, in the same units as
    /// <paramref name="rect"/>; the whole rectangle for other types.
    /// </summary>
    public RectangleF FilledRect(RectangleF rect)
    {
        if (ImageType != ImageType.Filled || FillMethod == FillMethod.Radial360)
        {
            return rect;
        }
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * FillAmount;
            return new RectangleF(FillReversed ? rect.Right - width : rect.X, rect.Y, width, rect.Height);
        }
        var height = rect.Height * FillAmount;
        return new RectangleF(rect.X, FillReversed ? rect.Y : rect.Bottom - height, rect.Width, height);
    }

    /// <summary>The swept angle of a radial fill in degrees clockwise from twelve o'clock (negative when reversed).</summary>
    public float RadialSweepDegrees => (FillReversed ? -360f : 360f) * FillAmount;
}
