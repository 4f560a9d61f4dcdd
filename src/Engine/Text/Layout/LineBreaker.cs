using Engine.Text.Fonts;

namespace Engine.Text.Layout;

/// <summary>
/// Where a line may end: after spaces and zero-width spaces, between Han and kana characters (not
/// before closing or after opening punctuation), and after a hyphen inside a word. Thai and Korean
/// break at spaces only.
/// </summary>
internal static class LineBreaker
{
    /// <summary>True when a line may start at <paramref name="index"/>; 0 &lt; index &lt; text length.</summary>
    public static bool CanBreakBefore(string text, int index)
    {
        if (char.IsLowSurrogate(text[index]) && char.IsHighSurrogate(text[index - 1]))
            return false;
        int cp = TextChars.At(text, index, out _);
        int before = TextChars.Before(text, index);
        if (TextChars.IsSpace(before))
            return !TextChars.IsSpace(cp) && !IsClosing(cp);
        if (before == TextChars.ZeroWidthSpace)
            return true;
        if (TextChars.IsSpace(cp) || cp == TextChars.ZeroWidthJoiner || before == TextChars.ZeroWidthJoiner || TextChars.IsMark(cp))
            return false;
        if (Scripts.BreaksAnywhere(Scripts.Of(before)) || Scripts.BreaksAnywhere(Scripts.Of(cp)))
            return !IsClosing(cp) && !IsOpening(before);
        return before is '-' or 0x2010 && index >= 2 && char.IsLetter(text[index - 2]) && char.IsLetter(text[index]);
    }

    /// <summary>Never starts a line: closing marks, small kana, the prolonged sound mark.</summary>
    private static bool IsClosing(int cp) => cp switch
    {
        ')' or ']' or '}' or ',' or '.' or '!' or '?' or ':' or ';' or '%' or 0xBB or 0x203A or 0x2019 or 0x201D
            or 0x2025 or 0x2026 or 0x3001 or 0x3002 or 0x3005 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011
            or 0x3015 or 0x3017 or 0x3019 or 0x301F or 0x309D or 0x309E or 0x30FB or 0x30FC or 0x30FD or 0x30FE
            or 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D or 0xFF5D or 0x060C or 0x061F => true,
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E or 0x3095 or 0x3096 => true,
        0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6 => true,
        >= 0x31F0 and <= 0x31FF => true,
        _ => false,
    };

    /// <summary>Never ends a line.</summary>
    private static bool IsOpening(int cp) =>
        cp is '(' or '[' or '{' or 0xAB or 0x2039 or 0x2018 or 0x201C or 0xBF or 0xA1 or 0x3008 or 0x300A or 0x300C
            or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301D or 0xFF08 or 0xFF3B or 0xFF5B;
}
