using System.Drawing;
using Sentinel.Engine.Core;

namespace Sentinel.Engine.UI;

/// <summary>Something drawn in an element's rectangle: an image or a text, in a colour that state tints multiply.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic (and reaches the control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control's state (hover, pressed, disabled) lays over <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{Name} has a graphic but no RectTransform.");
}
