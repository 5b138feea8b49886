namespace Sentinel.Engine.Rendering;

/// <summary>Whether a renderer is drawn and whether it casts a shadow.</summary>
public enum ShadowMode
{
    /// <summary>Drawn, and casts a shadow.</summary>
    On,

    /// <summary>Not drawn, but still casts a shadow (invisible occluders).</summary>
    ShadowsOnly,

    /// <summary>Drawn without a shadow.</summary>
    Off,
}
