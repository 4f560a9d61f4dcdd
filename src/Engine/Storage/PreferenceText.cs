/*
 * Keeps tabs and line breaks out of keys and strings, since the store file splits lines on line
 * feeds and fields on tabs. PreferenceEncoder escapes through AppendEscaped, and PreferenceFile
 * reads back through TryUnescape, which refuses a malformed escape instead of guessing.
 */
using System.Globalization;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Escapes keys and strings onto one line of the store file. Any UTF-16 text survives, lone
/// surrogates included.
/// </summary>
internal static class PreferenceText
{
    public static void AppendEscaped(StringBuilder line, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\': line.Append(@"\\"); break;
                case '\t': line.Append(@"\t"); break;
                case '\n': line.Append(@"\n"); break;
                case '\r': line.Append(@"\r"); break;
                default:
                    // A proper surrogate pair goes through as it is, and ++i steps over its second
                    // half.
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        line.Append(c).Append(text[++i]);
                    }
                    else if (c < ' ' || c == '\u007f' || char.IsSurrogate(c))
                    {
                        line.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        line.Append(c);
                    }
                    break;
            }
        }
    }

    public static bool TryUnescape(ReadOnlySpan<char> escaped, out string text)
    {
        var result = new StringBuilder(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c != '\\')
            {
                result.Append(c);
                continue;
            }
            // A backslash at the very end has nothing to escape, as in a value cut short.
            if (++i >= escaped.Length)
                return Fail(out text);
            switch (escaped[i])
            {
                case '\\': result.Append('\\'); break;
                case 't': result.Append('\t'); break;
                case 'n': result.Append('\n'); break;
                case 'r': result.Append('\r'); break;
                case 'u':
                    // Here i is at the 'u', and four digits must follow. With six chars in all, i
                    // is 1 and 5 >= 6 is false, so it passes; with five, it fails.
                    if (i + 4 >= escaped.Length)
                        return Fail(out text);
                    if (!ushort.TryParse(escaped.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                        return Fail(out text);
                    result.Append((char)code);
                    // Steps to the last digit; the loop's own i++ then moves past it.
                    i += 4;
                    break;
                default:
                    return Fail(out text);
            }
        }
        text = result.ToString();
        return true;
    }

    private static bool Fail(out string text)
    {
        text = string.Empty;
        return false;
    }
}
