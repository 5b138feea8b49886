/*
 * Turns a role and a variant number into a HumanoidLook, with no randomness: the same number gives
 * the same person again. Each method drops the variant's sign, then takes remainders of it to
 * index the shared colour tables and switch features on. Because the tables are shared, changing
 * the length or order of one can alter several roles at once.
 */
namespace Sentinel.Content.Models;

/// <summary>
/// The cast's looks by role, each with variety picked by a variant number (any int): civilians of both
/// sexes with their own haircuts, beards, glasses, jackets and builds, criminals in dark hoodies,
/// police officers, paramedics in green with reflective bands.
/// </summary>
public static class HumanoidLooks
{
    private static readonly uint[] SkinTones = [0xF1C9A5, 0xE0AC69, 0xC68642, 0x8D5524, 0x5C3A21, 0xFFDBAC];
    /// <summary>
    /// Criminal draws on the first three entries only, so reordering this table changes its hair
    /// colours.
    /// </summary>
    private static readonly uint[] Hairs = [0x2B1B0E, 0x4A3021, 0x111111, 0xB5884A, 0x8A3B12, 0x6E6E6E];
    /// <summary>
    /// Civilian steps through this table by threes, which reaches all eight entries because 3 and 8
    /// share no factor; with nine entries it would reach only three.
    /// </summary>
    private static readonly uint[] Shirts = [0xD94F4F, 0x3F7FBF, 0x4FAF6F, 0xE8C547, 0xF2F2F2, 0x9B59B6, 0xE67E22, 0x2E86AB];
    private static readonly uint[] Trousers = [0x2C3E50, 0x34495E, 0x5D4037, 0x1B2631, 0x7F8C8D, 0x283593];
    private static readonly uint[] Shoes = [0x222222, 0x5D4037, 0xEEEEEE, 0x3E2723];
    private static readonly uint[] Jackets = [0x2B2B2E, 0x6B4A32, 0x35506F, 0x5E6B3A, 0x8C2F39];
    /// <summary>
    /// Repeats weight the choice: two in five variants get Short, two Quiff and one Bald. Male
    /// paramedics use this table too.
    /// </summary>
    private static readonly HairStyle[] MenHair = [HairStyle.Short, HairStyle.Quiff, HairStyle.Bald, HairStyle.Short, HairStyle.Quiff];
    private static readonly HairStyle[] WomenHair = [HairStyle.Long, HairStyle.Ponytail, HairStyle.Bun, HairStyle.Long, HairStyle.Short];
    private static readonly uint[] Hoodies = [0x1C1C1C, 0x2F2F38, 0x3B2F2F, 0x263238];

    /// <summary>
    /// Features follow separate cycles, so they mix. Man 5 is 1.04 tall with glasses (5 % 3 is 2),
    /// a beard (5 % 4 is 1), shirt 7 (15 % 8) and short hair. Jackets and glasses need different
    /// remainders of 3, so they never meet, while the wider build and the belly fall on the same
    /// men.
    /// </summary>
    public static HumanoidLook Civilian(int variant, bool female)
    {
        var v = Math.Abs(variant);
        return new HumanoidLook(
            female,
            Height: (female ? 0.95f : 1f) + (v % 3 - 1) * 0.04f,
            Width: (female ? 0.9f : 1f) + (v % 4 == 3 ? 0.15f : 0f),
            SkinTone: SkinTones[v % SkinTones.Length],
            Shirt: Shirts[(v * 3 + (female ? 1 : 0)) % Shirts.Length],
            Trousers: Trousers[(v * 5) % Trousers.Length],
            Shoes: Shoes[v % Shoes.Length],
            Hair: Hairs[(v * 7) % Hairs.Length],
            Headwear: !female && v % 5 == 2 ? Headwear.Cap : Headwear.None,
            Accent: Shirts[(v + 4) % Shirts.Length],
            Skirt: female && v % 2 == 1,
            HairStyle: female ? WomenHair[(v / 2) % WomenHair.Length] : MenHair[v % MenHair.Length],
            Beard: !female && v % 4 == 1,
            Glasses: v % 3 == 2,
            Jacket: v % 3 == 0 ? Jackets[(v / 3) % Jackets.Length] : 0u,
            Belly: !female && v % 4 == 3 ? 0.6f : 0f);
    }

    /// <summary>
    /// Looks repeat every twelve variants. Beards and the blue trousers both go with even numbers,
    /// and every third variant swaps the hood for a beanie: variant 6 has all three.
    /// </summary>
    public static HumanoidLook Criminal(int variant)
    {
        var v = Math.Abs(variant);
        return new HumanoidLook(
            Female: false,
            Height: 1f + (v % 3 - 1) * 0.05f,
            Width: 1.05f + (v % 2) * 0.12f,
            SkinTone: SkinTones[(v + 2) % SkinTones.Length],
            Shirt: Hoodies[v % Hoodies.Length],
            Trousers: v % 2 == 0 ? 0x1A237Eu : 0x212121u,
            Shoes: 0x111111,
            Hair: Hairs[v % 3],
            Headwear: v % 3 == 0 ? Headwear.Beanie : Headwear.Hood,
            Accent: 0xB71C1C,
            Beard: v % 2 == 0);
    }

    /// <summary>
    /// The uniform is fixed; only height, skin and hair colour vary. Doubling the variant picks
    /// every other skin tone, and the hair style stays at the record's default, Short, for both
    /// sexes.
    /// </summary>
    public static HumanoidLook Officer(int variant, bool female = false)
    {
        var v = Math.Abs(variant);
        return new HumanoidLook(
            female,
            Height: (female ? 0.96f : 1.02f) + (v % 2) * 0.03f,
            Width: female ? 0.92f : 1.05f,
            SkinTone: SkinTones[(v * 2) % SkinTones.Length],
            Shirt: 0x1F3A68,
            Trousers: 0x14213D,
            Shoes: 0x0D0D0D,
            Hair: Hairs[v % Hairs.Length],
            Headwear: Headwear.PoliceCap,
            Accent: 0xF4C430,
            Badge: true);
    }

    /// <summary>
    /// Height and width depend on sex alone. No headwear is set, so the hair shows: a ponytail for
    /// women, a cut from MenHair for men.
    /// </summary>
    public static HumanoidLook Paramedic(int variant, bool female = false)
    {
        var v = Math.Abs(variant);
        return new HumanoidLook(
            female,
            Height: female ? 0.96f : 1f,
            Width: female ? 0.9f : 1f,
            SkinTone: SkinTones[(v + 1) % SkinTones.Length],
            Shirt: 0x2E7D32,
            Trousers: 0x1B5E20,
            Shoes: 0x212121,
            Hair: Hairs[(v + 3) % Hairs.Length],
            HairStyle: female ? HairStyle.Ponytail : MenHair[v % MenHair.Length],
            Glasses: v % 3 == 1,
            Accent: 0xE6FF3D,
            Vest: true);
    }
}
