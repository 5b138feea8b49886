namespace Sentinel.Content.Models;

/// <summary>How one humanoid looks: sex, size, colours (0xRRGGBB) and what it wears on its head and torso.</summary>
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
    bool Badge = false);
