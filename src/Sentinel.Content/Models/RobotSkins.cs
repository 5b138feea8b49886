using Sentinel.Engine.Rendering;

namespace Sentinel.Content.Models;

/// <summary>
/// The hero robot's three skins as material lists, slot by slot: armour, trim, joints, visor and
/// light strips (glowing), jet nozzles (glowing) and the secondary plates that make it two-toned.
/// Assigning one to the robot's skinned renderer re-dresses it. Each skin differs in every slot,
/// so the three read apart at a glance: blue and white with a cyan visor, red and graphite with
/// gold, and near-black with acid-green light lines.
/// </summary>
public static class RobotSkins
{
    public const int ArmourSlot = 0;
    public const int TrimSlot = 1;
    public const int JointSlot = 2;
    public const int VisorSlot = 3;
    public const int JetSlot = 4;
    public const int PlateSlot = 5;

    private static readonly (string Name, uint Armour, uint Trim, uint Joint, uint Visor, uint Jet, uint Plate)[] Skins =
    [
        ("Guardian", 0x2B66D0, 0xE23A2E, 0x2C3037, 0x3EE6FF, 0x7FD8FF, 0xEEF1F5),
        ("Crimson", 0xC4241F, 0xFFC21A, 0x26262A, 0xFFD84A, 0xFF8A1F, 0x3A3B42),
        ("Stealth", 0x2A3137, 0x8CFF1A, 0x121416, 0x8CFF1A, 0xB8FF5C, 0x47535B),
    ];

    public static int Count => Skins.Length;

    public static string Name(int skin) => Skins[Index(skin)].Name;

    /// <summary>The material list of skin <paramref name="skin"/> (0…2; other numbers wrap round).</summary>
    public static Material[] Get(int skin)
    {
        var (_, armour, trim, joint, visor, jet, plate) = Skins[Index(skin)];
        return [Palette.Paint(armour), Palette.Paint(trim), Palette.Paint(joint), Palette.Glow(visor), Palette.Glow(jet), Palette.Paint(plate)];
    }

    private static int Index(int skin) => ((skin % Skins.Length) + Skins.Length) % Skins.Length;
}
