/*
 * Tells which script a code point belongs to, so that a font can be chosen for it. Of sends code
 * points below 0x250 to OfLatinBlocks, which goes by Unicode category because letters, digits and
 * signs are mixed there. The rest are found by binary search in a fixed table of block ranges. The
 * two predicates then group the resulting scripts for code that picks fonts or breaks lines.
 */
using System.Globalization;

namespace Engine.Text.Fonts;

/// <summary>Code point to script, by Unicode block; close enough for choosing fonts.</summary>
internal static class Scripts
{
    // Sorted, non-overlapping; anything between ranges is Unknown.
    private static readonly (int Start, int End, Script Script)[] s_ranges =
    [
        (0x0250, 0x02AF, Script.Latin),
        (0x02B0, 0x02FF, Script.Common),
        (0x0300, 0x036F, Script.Inherited),
        (0x0370, 0x03FF, Script.Greek),
        (0x0400, 0x052F, Script.Cyrillic),
        (0x0530, 0x058F, Script.Armenian),
        (0x0590, 0x05FF, Script.Hebrew),
        (0x0600, 0x06FF, Script.Arabic),
        (0x0700, 0x074F, Script.Syriac),
        (0x0750, 0x077F, Script.Arabic),
        (0x0780, 0x07BF, Script.Thaana),
        (0x0860, 0x086F, Script.Syriac),
        (0x0870, 0x08FF, Script.Arabic),
        (0x0900, 0x0963, Script.Devanagari),
        (0x0964, 0x0965, Script.Common),
        (0x0966, 0x097F, Script.Devanagari),
        (0x0980, 0x09FF, Script.Bengali),
        (0x0A00, 0x0A7F, Script.Gurmukhi),
        (0x0A80, 0x0AFF, Script.Gujarati),
        (0x0B00, 0x0B7F, Script.Oriya),
        (0x0B80, 0x0BFF, Script.Tamil),
        (0x0C00, 0x0C7F, Script.Telugu),
        (0x0C80, 0x0CFF, Script.Kannada),
        (0x0D00, 0x0D7F, Script.Malayalam),
        (0x0D80, 0x0DFF, Script.Sinhala),
        (0x0E00, 0x0E7F, Script.Thai),
        (0x0E80, 0x0EFF, Script.Lao),
        (0x0F00, 0x0FFF, Script.Tibetan),
        (0x1000, 0x109F, Script.Myanmar),
        (0x10A0, 0x10FF, Script.Georgian),
        (0x1100, 0x11FF, Script.Hangul),
        (0x1200, 0x139F, Script.Ethiopic),
        (0x1780, 0x17FF, Script.Khmer),
        (0x1800, 0x18AF, Script.Mongolian),
        (0x1AB0, 0x1AFF, Script.Inherited),
        (0x1C80, 0x1C8F, Script.Cyrillic),
        (0x1C90, 0x1CBF, Script.Georgian),
        (0x1CD0, 0x1CFF, Script.Devanagari),
        (0x1D00, 0x1DBF, Script.Latin),
        (0x1DC0, 0x1DFF, Script.Inherited),
        (0x1E00, 0x1EFF, Script.Latin),
        (0x1F00, 0x1FFF, Script.Greek),
        (0x2000, 0x200B, Script.Common),
        (0x200C, 0x200D, Script.Inherited),
        (0x200E, 0x20CF, Script.Common),
        (0x20D0, 0x20FF, Script.Inherited),
        (0x2100, 0x2BFF, Script.Common),
        (0x2C00, 0x2C5F, Script.Unknown),
        (0x2C60, 0x2C7F, Script.Latin),
        (0x2D00, 0x2D2F, Script.Georgian),
        (0x2DE0, 0x2DFF, Script.Cyrillic),
        (0x2E00, 0x2E7F, Script.Common),
        (0x2E80, 0x2FDF, Script.Han),
        (0x2FF0, 0x303F, Script.CjkCommon),
        (0x3040, 0x30FF, Script.Kana),
        (0x3100, 0x312F, Script.Bopomofo),
        (0x3130, 0x318F, Script.Hangul),
        (0x3190, 0x319F, Script.CjkCommon),
        (0x31A0, 0x31BF, Script.Bopomofo),
        (0x31C0, 0x31EF, Script.Han),
        (0x31F0, 0x31FF, Script.Kana),
        (0x3200, 0x33FF, Script.CjkCommon),
        (0x3400, 0x4DBF, Script.Han),
        (0x4DC0, 0x4DFF, Script.Common),
        (0x4E00, 0x9FFF, Script.Han),
        (0xA640, 0xA69F, Script.Cyrillic),
        (0xA720, 0xA7FF, Script.Latin),
        (0xA8E0, 0xA8FF, Script.Devanagari),
        (0xA960, 0xA97F, Script.Hangul),
        (0xAB30, 0xAB6F, Script.Latin),
        (0xAC00, 0xD7FF, Script.Hangul),
        (0xF900, 0xFAFF, Script.Han),
        (0xFB00, 0xFB06, Script.Latin),
        (0xFB13, 0xFB17, Script.Armenian),
        (0xFB1D, 0xFB4F, Script.Hebrew),
        (0xFB50, 0xFDFF, Script.Arabic),
        (0xFE00, 0xFE0F, Script.Inherited),
        (0xFE10, 0xFE1F, Script.CjkCommon),
        (0xFE20, 0xFE2F, Script.Inherited),
        (0xFE30, 0xFE6F, Script.CjkCommon),
        (0xFE70, 0xFEFE, Script.Arabic),
        (0xFEFF, 0xFEFF, Script.Inherited),
        (0xFF00, 0xFF60, Script.CjkCommon),
        (0xFF61, 0xFF9F, Script.Kana),
        (0xFFA0, 0xFFDC, Script.Hangul),
        (0xFFE0, 0xFFEF, Script.CjkCommon),
        (0xFFF0, 0xFFFF, Script.Common),
        (0x1F000, 0x1FAFF, Script.Common),
        (0x20000, 0x3FFFF, Script.Han),
        (0xE0000, 0xE0FFF, Script.Inherited),
    ];

    /// <summary>
    /// Takes a whole code point, not a UTF-16 unit: a lone surrogate from 0xD800 to 0xDFFF lies in
    /// no range and gives Unknown.
    /// </summary>
    public static Script Of(int codepoint)
    {
        // The table starts at 0x250, so anything lower has to be settled here or it would come out
        // as Unknown.
        if (codepoint < 0x250)
            return OfLatinBlocks(codepoint);
        // Both bounds are inclusive indices into the table.
        int lo = 0, hi = s_ranges.Length - 1;
        // If a range holds the code point, its index lies between lo and hi. Each pass drops the
        // probed range as well, so the loop ends. This relies on the table's order: a new range
        // put in the wrong place could hide itself or others from the search.
        while (lo <= hi)
        {
            // For 0x4E2D the ranges probed start at 0x200E, 0xA8E0, 0x3100, 0x3200 and 0x4E00; the
            // last one holds it and gives Han.
            int mid = (lo + hi) >> 1;
            var range = s_ranges[mid];
            // Start and End both belong to the range: 0x0963 is still Devanagari, while 0x0964 is
            // already Common.
            if (codepoint < range.Start)
                hi = mid - 1;
            else if (codepoint > range.End)
                lo = mid + 1;
            else
                return range.Script;
        }
        // Reached when the bounds have crossed, as for 0x0840, which falls in the gap between
        // 0x07BF and 0x0860. FontFamilies.For has no family for Unknown, so such characters are
        // left to the primary face or the system's match.
        return Script.Unknown;
    }

    /// <summary>Scripts whose characters take the font of the text around them when it has them.</summary>
    public static bool IsShared(Script script) =>
        script is Script.Common or Script.Inherited or Script.CjkCommon;

    /// <summary>Han, kana and CJK punctuation: lines may break between any two of them.</summary>
    public static bool BreaksAnywhere(Script script) =>
        script is Script.Han or Script.Kana or Script.Bopomofo or Script.CjkCommon;

    /// <summary>
    /// Covers 0 to 0x24F; a negative value makes the category lookup throw.
    /// </summary>
    private static Script OfLatinBlocks(int codepoint)
    {
        // The multiplication and division signs, which stand in the middle of the accented letters
        // from 0xC0 to 0xFF.
        if (codepoint is 0xD7 or 0xF7)
            return Script.Common;
        // Letters have a case or are of the "other" kind, so é (0xE9, lowercase), the digraph at
        // 0x01C5 (titlecase) and ª (0xAA, other letter) are all Latin.
        var category = CharUnicodeInfo.GetUnicodeCategory(codepoint);
        // Digits, spaces, punctuation and control characters fall through to Common. IsShared is
        // true for that, so "5" or a comma inside Arabic text can take the font of the text around
        // it when that font has the character.
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.OtherLetter
            ? Script.Latin
            : Script.Common;
    }
}
