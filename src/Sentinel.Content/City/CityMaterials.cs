using System.Numerics;
using Sentinel.Engine.Rendering;

namespace Sentinel.Content.City;

/// <summary>
/// The town's materials. Plain ones differ only in colour, so the static batcher merges them all
/// into one kind of batch; only the window patterns need batches of their own.
/// </summary>
internal static class CityMaterials
{
    private static readonly Color _glass = Color.FromHex(0x34506E);

    // The warm light of a lit window; the renderer shows it on some of the panes after dark.
    private static readonly Color _windowLight = Color.FromHex(0xFFB851).Scaled(0.9f);

    public static Material Plain(uint hex) => new("City", Color.FromHex(hex));

    /// <summary>Walls with a window row per storey, lit after dark.</summary>
    public static Material Facade(uint hex) => new("Facade", Color.FromHex(hex))
    {
        Pattern = SurfacePattern.WindowBands,
        PatternColor = _glass,
        PatternScale = new Vector2(2.6f, 3.2f),
        Emissive = _windowLight,
    };

    /// <summary>A ground storey of wide shop windows.</summary>
    public static Material Shopfront(uint hex) => new("Shopfront", Color.FromHex(hex))
    {
        Pattern = SurfacePattern.WindowBands,
        PatternColor = Color.FromHex(0x9FC6E0),
        PatternScale = new Vector2(3f, 4.2f),
        // Pale shop glass needs less light of its own than the dark panes upstairs.
        Emissive = _windowLight.Scaled(0.6f),
    };

    /// <summary>Curtain-wall glass of the office tower: narrow panes, close storeys.</summary>
    public static Material Curtain(uint hex) => new("Curtain wall", Color.FromHex(hex))
    {
        Pattern = SurfacePattern.WindowBands,
        PatternColor = Color.FromHex(0x5E8FB8),
        PatternScale = new Vector2(1.6f, 3.2f),
        Emissive = Color.FromHex(0xE8F0FF).Scaled(0.6f),
    };

    public static readonly Material Grass = Plain(0x7FB05A);
    public static readonly Material Lawn = Plain(0x6FB04E);
    public static readonly Material Asphalt = Plain(0x4A4F57);
    public static readonly Material Sidewalk = Plain(0xCFCAC0);
    public static readonly Material Curb = Plain(0xE6E2D8);
    public static readonly Material CentrePaint = Plain(0xF2C230);
    public static readonly Material Roof = Plain(0x8E9196);
    public static readonly Material RoofDark = Plain(0x6C7077);
    public static readonly Material Concrete = Plain(0xB9B6AE);
    public static readonly Material Metal = Plain(0x5C636B);
    public static readonly Material Bark = Plain(0x7A5434);
    public static readonly Material Leaves = Plain(0x4E9A3C);
    public static readonly Material Pine = Plain(0x2F7A44);
    public static readonly Material Wood = Plain(0xA9784A);
    public static readonly Material LampGlow = Plain(0xFFF4C8);
    public static readonly Material White = Plain(0xF7F7F5);
    public static readonly Material Red = Plain(0xE02A2A);
}
