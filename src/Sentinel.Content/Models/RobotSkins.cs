using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// The hero robot's three skins as material lists, slot by slot: armour, trim, joints, visor
/// (glowing) and jet nozzles (glowing). Assigning one to the robot's skinned renderer re-dresses it.
/// </summary>
public static class RobotSkins
{
    public const int ArmourSlot = 0;
    public const int TrimSlot = 1;
    public const int JointSlot = 2;
    public const int VisorSlot = 3;
    public const int JetSlot = 4;

    private static readonly (string Name, uint Armour, uint Trim, uint Joint, uint Visor, uint Jet)[] Skins =
    [
        ("Guardian", 0x2E6FD8, 0xF2F2F2, 0x30343A, 0x35E0FF, 0xFF8A1F),
        ("Crimson", 0xC62828, 0xFFC107, 0x2B2B2B, 0xFFEB3B, 0xFF5722),
        ("Stealth", 0x37474F, 0x76FF03, 0x1B1B1B, 0x76FF03, 0x00E5FF),
    ];

    public static int Count => Skins.Length;

    public static string Name(int skin) => Skins[Index(skin)].Name;

    /// <summary>The material list of skin <paramref name="skin"/> (0…2; other numbers wrap round).</summary>
    public static Material[] Get(int skin)
    {
        var (_, armour, trim, joint, visor, jet) = Skins[Index(skin)];
        return [Palette.Paint(armour), Palette.Paint(trim), Palette.Paint(joint), Palette.Glow(visor), Palette.Glow(jet)];
    }

    private static int Index(int skin) => ((skin % Skins.Length) + Skins.Length) % Skins.Length;
}
