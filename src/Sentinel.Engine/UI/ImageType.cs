namespace Sentinel.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite (or plain colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

/// <summary>The direction a filled image grows in as its amount rises.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right (or from the right with <see cref="Image.FillReversed"/>).</summary>
    Horizontal,

    /// <summary>From the bottom edge up (or from the top with <see cref="Image.FillReversed"/>).</summary>
    Vertical,

    /// <summary>A sweep about the centre starting at twelve o'clock, clockwise (anticlockwise when reversed).</summary>
    Radial360,
}
