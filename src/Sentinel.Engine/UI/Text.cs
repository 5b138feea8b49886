using System.Drawing;

namespace Sentinel.Engine.UI;

/// <summary>A label: text in a size and colour, aligned in its rectangle, optionally wrapped and edged.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";

    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap { get; set; }

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = Color.FromArgb(160, 0, 0, 0);

    /// <summary>Offset of a shadow, or thickness of an outline, in canvas units.</summary>
    public float EffectDistance { get; set; } = 2f;
}
