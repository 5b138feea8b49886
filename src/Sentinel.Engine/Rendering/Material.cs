using System.Numerics;

namespace Sentinel.Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader: a base colour, an emissive colour added unlit, and
/// an optional procedural pattern in a second colour. Renderers share materials; changing one
/// changes every surface that uses it (static geometry takes the change when the scene's static
/// batches are built again).
/// </summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Light the surface gives off by itself, added after lighting (black for none).</summary>
    public Color Emissive { get; set; } = Color.Black;

    public SurfacePattern Pattern { get; set; }

    /// <summary>The pattern's second colour (window glass, stripe paint).</summary>
    public Color PatternColor { get; set; } = Color.FromHex(0x2A3F5C);

    /// <summary>
    /// The pattern's repeat in metres: for window bands, x is the spacing of panes along a wall and
    /// y the storey height; stripes use x, the checker both.
    /// </summary>
    public Vector2 PatternScale { get; set; } = new(2.5f, 3f);

    /// <summary>
    /// True when the colour is not fully opaque: such surfaces are drawn after the opaque ones,
    /// blended over them, without hiding what lies behind from later transparent surfaces.
    /// </summary>
    public bool IsTransparent => Color.A < 1f;

    /// <summary>Drawn without the sun and ambient (sky dome, flames, markers): colour plus emissive as given.</summary>
    public bool Unlit { get; set; }

    public override string ToString() => Name;
}
