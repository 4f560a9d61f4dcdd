using System.Globalization;

namespace Engine.Text.Layout;

/// <summary>Small Unicode facts the layout needs, on code points.</summary>
internal static class TextChars
{
    public const int ZeroWidthSpace = 0x200B;
    public const int ZeroWidthJoiner = 0x200D;
    public const int Replacement = 0xFFFD;

    /// <summary>The code point at <paramref name="index"/>; a lone surrogate reads as U+FFFD.</summary>
    public static int At(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return char.IsSurrogate(c) ? Replacement : c;
    }

    /// <summary>The code point that ends just before <paramref name="index"/>.</summary>
    public static int Before(string text, int index)
    {
        char c = text[index - 1];
        if (char.IsLowSurrogate(c) && index >= 2 && char.IsHighSurrogate(text[index - 2]))
            return char.ConvertToUtf32(text[index - 2], c);
        return char.IsSurrogate(c) ? Replacement : c;
    }

    /// <summary>Breaking spaces; no-break spaces are not among them.</summary>
    public static bool IsSpace(int cp) =>
        cp is ' ' or '\t' or 0x1680 or 0x205F or 0x3000 || (cp >= 0x2000 && cp <= 0x200A && cp != 0x2007);

    public static bool IsMark(int cp) =>
        CharUnicodeInfo.GetUnicodeCategory(cp) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    /// <summary>Characters that draw nothing and need no glyph (joiners, direction marks, variation selectors).</summary>
    public static bool IsDefaultIgnorable(int cp) =>
        cp is 0x00AD or 0x034F or 0x061C or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFEFF or 0xFFA0
        || (cp >= 0x180B && cp <= 0x180F)
        || (cp >= 0x200B && cp <= 0x200F)
        || (cp >= 0x202A && cp <= 0x202E)
        || (cp >= 0x2060 && cp <= 0x206F)
        || (cp >= 0xFE00 && cp <= 0xFE0F)
        || (cp >= 0x1BCA0 && cp <= 0x1BCA3)
        || (cp >= 0xE0000 && cp <= 0xE0FFF);
}
