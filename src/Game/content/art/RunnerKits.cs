/*
 * Computes the look of a runner from its level number alone, plus the level count for the metallic
 * range. For picks skin, hair and style by modular arithmetic, then reads levels 1 to 20 from the
 * tables and passes higher ones to Metallic. The same inputs give the same kit, so reordering a
 * table changes existing runners.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>
/// The design system behind the runners: plain kits around the colour wheel (1-10), two-colour kits
/// with stripes, headbands and wristbands (11-20), then metallic kits with capes, crowns and glows,
/// bronze through prismatic, spread over whatever levels remain.
/// </summary>
internal static class RunnerKits
{
    // Neighbours sit far apart on the wheel: red, blue, yellow, purple, green, orange, cyan, pink, lime, navy.
    private static readonly (string Jersey, string Shorts, string Shoes)[] s_plain =
    [
        ("EE4B4B", "2E3A64", "F5F5F5"),
        ("2F7BEA", "F2F4F8", "FF8A3D"),
        ("F7C928", "3B3F8C", "E84A4A"),
        ("8B4FE0", "2A2A3A", "FFD447"),
        ("22B35E", "FFFFFF", "2F7BEA"),
        ("FF8A2A", "1F3050", "F5F5F5"),
        ("1EC0E0", "1C4E8A", "FFD447"),
        ("F2549A", "FFFFFF", "7A4FE0"),
        ("9AD33A", "24553A", "FF6B6B"),
        ("2F3F9E", "F7C928", "FFFFFF"),
    ];

    /// <summary>
    /// Row 0 is level 11. The trim colour also serves as the shoe colour.
    /// </summary>
    private static readonly (string Jersey, string Trim, string Shorts, KitPattern Pattern)[] s_striped =
    [
        ("12A89A", "FFFFFF", "0E5E57", KitPattern.Stripes),
        ("D7263D", "FFD447", "2A1F3D", KitPattern.Hoops),
        ("4AA8FF", "FFFFFF", "FFFFFF", KitPattern.Sash),
        ("2B2D38", "FF7A1A", "2B2D38", KitPattern.Stripes),
        ("C0369E", "4BE3D0", "4A1A5C", KitPattern.Hoops),
        ("16A34A", "FFD447", "FFFFFF", KitPattern.Sash),
        ("FF7A1A", "2B2D38", "2B2D38", KitPattern.Stripes),
        ("5B3FD6", "FF5C8A", "FFFFFF", KitPattern.Hoops),
        ("F4F6FA", "E8454A", "E8454A", KitPattern.Sash),
        ("FFC21A", "2B2D38", "2B2D38", KitPattern.Stripes),
    ];

    private static readonly string[] s_accents = ["D7263D", "2F55D4", "16A34A", "7B3FE0", "23262F", "0FA3B1"];

    private static readonly string[] s_skins = ["FFDCC2", "F3C29B", "E2A878", "C68A5C", "9C6440", "74472C"];
    private static readonly string[] s_hairs = ["2B1B12", "6A3E22", "C7782E", "F0CF72", "1E1E2A", "8E2F2F"];

    /// <summary>
    /// Levels below 1 throw. A level above levelCount is still accepted and is treated as the top
    /// one.
    /// </summary>
    public static RunnerKit For(int level, int levelCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        // The integer division shifts the cycle every third level: level 7 gives (14 + 2) % 6 = 4,
        // the fifth skin.
        var skin = SKColor.Parse(s_skins[(level * 2 + level / 3) % s_skins.Length]);
        var hair = SKColor.Parse(s_hairs[level * 5 % s_hairs.Length]);
        // Hair colour repeats every six levels, and the level / 6 term moves the style on by one
        // each time, so the pairing changes: levels 1 and 7 share hair entry 5 but get styles 1
        // and 2.
        var style = (HairStyle)((level + level / 6) % 6);

        if (level <= 10)
        {
            var (jersey, shorts, shoes) = s_plain[level - 1];
            return new RunnerKit
            {
                Level = level, Jersey = SKColor.Parse(jersey), Trim = SKColors.White, Shorts = SKColor.Parse(shorts),
                Shoes = SKColor.Parse(shoes), Skin = skin, Hair = hair, HairStyle = style,
            };
        }

        if (level <= 20)
        {
            var (jersey, trim, shorts, pattern) = s_striped[level - 11];
            return new RunnerKit
            {
                Level = level, Jersey = SKColor.Parse(jersey), Trim = SKColor.Parse(trim), Shorts = SKColor.Parse(shorts),
                Shoes = SKColor.Parse(trim), Skin = skin, Hair = hair, HairStyle = style, Pattern = pattern,
                Headband = true, Wristbands = true,
            };
        }

        return Metallic(level, Math.Max(levelCount, level), skin, hair, style);
    }

    private static RunnerKit Metallic(int level, int levelCount, SKColor skin, SKColor hair, HairStyle style)
    {
        // Despite its name, this is the number of all metallic levels, not of one metal's: 50
        // levels give 30.
        var tierSize = Math.Max(levelCount - 20, 1);
        var p = level - 21;
        // Splits the metallic levels into four near-equal blocks. With 30 of them, p = 7 gives 28
        // / 30 = 0 and p = 8 gives 32 / 30 = 1.
        var block = Math.Min(p * 4 / tierSize, 3);
        // Rounds up to the first p of the block, matching the division above: block 1 of 30 starts
        // at 33 / 4 = 8.
        var blockStart = (block * tierSize + 3) / 4;
        var k = (p - blockStart) % 5;
        // Relies on the numeric order of KitMetal, with blocks 0 to 3 becoming values 1 to 4.
        var metal = (KitMetal)(block + 1);
        var accent = SKColor.Parse(s_accents[p % s_accents.Length]);
        var top = level == levelCount;

        // Within a block, k cycles through cape, crown with sash, cape with glow, crown with sash
        // and glow, then all three accessories. The top level gets all three whatever its k.
        return new RunnerKit
        {
            Level = level, Jersey = MetalPaints.Base(metal), Trim = accent, Shorts = Palette.Darker(accent, 0.35f),
            Shoes = MetalPaints.Base(metal), Skin = skin, Hair = hair, HairStyle = style, Metal = metal,
            CapeColor = accent,
            Pattern = k % 2 == 1 ? KitPattern.Sash : KitPattern.Plain,
            Cape = top || k is 0 or 2 or 4,
            Crown = top || k is 1 or 3 or 4,
            Glow = top || k >= 2,
        };
    }
}
