namespace Sentinel.Engine.Audio;

/// <summary>How a spatial source fades with its distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Inverse distance: full volume up to the minimum distance, then min/d, constant beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Full volume up to the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear,
}
