/*
 * Holds the colour sets of the track upgrade levels as immutable records in one shared table,
 * built once when the type is first used.
 */
using SkiaSharp;

namespace Quobel.Strivo.Content.Art;

/// <summary>The colours of one track upgrade level, shared by its finish line and its slot lamps.</summary>
internal sealed record FinishStyle(SKColor Light, SKColor Dark, SKColor Lamp, SKColor Rim, KitMetal Metal, bool Posts)
{
    /// <summary>
    /// The position in the array is the upgrade level, 0 to 5, so reordering entries changes which
    /// level gets which look. Metal and Posts are independent: level 4 has posts but no metal.
    /// </summary>
    public static readonly FinishStyle[] Levels =
    [
        new(SKColors.White, SKColor.Parse("23262F"), SKColor.Parse("F4F7FF"), SKColor.Parse("9AA3B5"), KitMetal.None, false),
        new(SKColor.Parse("FFD2A6"), SKColor.Parse("9A4A1E"), SKColor.Parse("FF9A4D"), SKColor.Parse("B5652B"), KitMetal.Bronze, true),
        new(SKColor.Parse("F4F7FB"), SKColor.Parse("6F7B90"), SKColor.Parse("DCE8FF"), SKColor.Parse("8A95A8"), KitMetal.Silver, true),
        new(SKColor.Parse("FFF6C8"), SKColor.Parse("A86A00"), SKColor.Parse("FFD23F"), SKColor.Parse("B07A0C"), KitMetal.Gold, true),
        new(SKColor.Parse("3FF5FF"), SKColor.Parse("1A1033"), SKColor.Parse("3FF5FF"), SKColor.Parse("FF3FD8"), KitMetal.None, true),
        new(SKColor.Parse("FFF6C8"), SKColor.Parse("E8384F"), SKColor.Parse("FF5A6A"), SKColor.Parse("F7C531"), KitMetal.Gold, true),
    ];
}
