using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// Shared materials by colour, so that every part painted the same colour is drawn in one
/// instanced batch with the others.
/// </summary>
public static class Palette
{
    private static readonly Dictionary<(uint, uint, bool), Material> _materials = [];

    /// <summary>A lit material of the colour 0xRRGGBB.</summary>
    public static Material Paint(uint rgb) => Get(rgb, 0x000000, unlit: false);

    /// <summary>A material that glows in its colour (lights, visors, jet flames).</summary>
    public static Material Glow(uint rgb) => Get(rgb, rgb, unlit: false);

    private static Material Get(uint rgb, uint emissive, bool unlit)
    {
        lock (_materials)
        {
            if (!_materials.TryGetValue((rgb, emissive, unlit), out var material))
            {
                material = new Material($"{(emissive == 0 ? "paint" : "glow")}-{rgb:X6}", Color.FromHex(rgb))
                {
                    Emissive = emissive == 0 ? Color.Black : Color.FromHex(emissive).Scaled(0.8f),
                    Unlit = unlit,
                };
                _materials[(rgb, emissive, unlit)] = material;
            }
            return material;
        }
    }
}
