using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// Everything about a material except its colour: what the shader must be told before a draw.
/// Materials of one state are drawn together, their colours carried by the vertices or instances.
/// </summary>
public readonly record struct MaterialState(SurfacePattern Pattern, Color PatternColor, Vector2 PatternScale, Color Emissive, bool Unlit, bool Transparent)
{
    public static MaterialState Of(Material material) =>
        new(material.Pattern, material.PatternColor, material.PatternScale, material.Emissive, material.Unlit, material.IsTransparent);

    /// <summary>A white material of this state.</summary>
    public Material ToMaterial(string name) => new(name, Color.White)
    {
        Pattern = Pattern,
        PatternColor = PatternColor,
        PatternScale = PatternScale,
        Emissive = Emissive,
        Unlit = Unlit,
    };
}
