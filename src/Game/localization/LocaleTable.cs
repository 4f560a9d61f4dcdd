/*
 * Turns the text of a locale file into a list of key and text entries, in file order. Parse walks
 * the lines once, drops what it can't use and hands the part after the first tab to Unescape. Both
 * add their complaints, with line numbers counted from 1, to the caller's optional list; passing
 * null parses the same way but silently.
 */
using System.Text;

namespace ZentrikEngine.Localization;

/// <summary>
/// Reads a locale file: one <c>Key&lt;TAB&gt;Text</c> a line, <c>#</c> comments and blank lines
/// skipped, <c>\n</c>, <c>\t</c> and <c>\\</c> unescaped. A line it can't read is reported and
/// skipped, never thrown on.
/// </summary>
public static class LocaleTable
{
    public static List<StringKV> Parse(string text, List<string>? problems = null)
    {
        var entries = new List<StringKV>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lineNumber = 0;
        foreach (var raw in text.AsSpan().EnumerateLines())
        {
            lineNumber++;
            var line = raw;
            // A byte order mark left in the text would otherwise become part of the first key or
            // hide a leading '#'.
            if (lineNumber == 1 && line.Length > 0 && line[0] == '\uFEFF')
                line = line[1..];
            // The whitespace test comes first because it is also true for an empty line, where
            // line[0] would throw.
            if (line.IsWhiteSpace() || line[0] == '#')
                continue;
            var tab = line.IndexOf('\t');
            // Covers both -1, no tab at all, and 0, a tab with no key before it.
            if (tab <= 0)
            {
                problems?.Add($"line {lineNumber}: no key and tab-separated text");
                continue;
            }
            var key = line[..tab].Trim().ToString();
            if (!seen.Add(key))
            {
                problems?.Add($"line {lineNumber}: the key {key} is there twice; the first one counts");
                continue;
            }
            // Only the first tab separates; later tabs and outer spaces stay in the text, while
            // the key was trimmed.
            entries.Add(new StringKV(key, Unescape(line[(tab + 1)..], lineNumber, problems)));
        }
        return entries;
    }

    private static string Unescape(ReadOnlySpan<char> text, int lineNumber, List<string>? problems)
    {
        if (text.IndexOf('\\') < 0)
            return text.ToString();
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            // A backslash that ends the text has nothing to escape and is kept.
            if (c != '\\' || i + 1 == text.Length)
            {
                sb.Append(c);
                continue;
            }
            // Advancing here consumes the pair, so two backslashes followed by n give one
            // backslash and the letter n, not a line break.
            var next = text[++i];
            switch (next)
            {
                case 'n':
                    sb.Append('\n');
                    break;
                case 't':
                    sb.Append('\t');
                    break;
                case '\\':
                    sb.Append('\\');
                    break;
                default:
                    problems?.Add($"line {lineNumber}: unknown escape \\{next}, kept as written");
                    sb.Append(c).Append(next);
                    break;
            }
        }
        return sb.ToString();
    }
}
