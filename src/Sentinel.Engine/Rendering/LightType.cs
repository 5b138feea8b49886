namespace Sentinel.Engine.Rendering;

public enum LightType
{
    /// <summary>The sun: parallel light along the object's forward axis.</summary>
    Directional,

    /// <summary>Light from the object's position in every direction, fading out at its range.</summary>
    Point,

    /// <summary>A point light limited to a cone around the object's forward axis.</summary>
    Spot,
}
