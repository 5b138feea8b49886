namespace Sentinel.Content.Models;

/// <summary>
/// How one humanoid looks: sex, size, colours (0xRRGGBB), what it wears on its head and torso, its
/// hair and face (beard, glasses), an open jacket over the shirt (0 for none) and a belly (0 flat).
/// </summary>
public sealed record HumanoidLook(
    bool Female,
    float Height,
    float Width,
    uint SkinTone,
    uint Shirt,
    uint Trousers,
    uint Shoes,
    uint Hair,
    Headwear Headwear = Headwear.None,
    uint Accent = 0xF2F2F2,
    bool Vest = false,
    bool Skirt = false,
    bool Badge = false,
    HairStyle HairStyle = HairStyle.Short,
    bool Beard = false,
    bool Glasses = false,
    uint Jacket = 0,
    float Belly = 0f);
