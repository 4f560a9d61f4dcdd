using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// The store's file: a header line, one line per entry ("i", "f" or "s", key, value, separated by
/// tabs), and a closing line with the entry count and a SHA-256 of everything above it. A file cut
/// short or changed in any byte fails the check; the entry lines of such a file can still be
/// salvaged one by one.
/// </summary>
internal static class PreferenceFile
{
    public const string Header = "strivo-preferences 1";
    public const string EndTag = "end";

    public static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>True when the file starts as a store file does, whole or not.</summary>
    public static bool LooksLikeStore(ReadOnlySpan<byte> file)
    {
        Span<byte> header = stackalloc byte[Header.Length + 1];
        Encoding.ASCII.GetBytes(Header, header);
        header[^1] = (byte)'\n';
        return file.StartsWith(header);
    }

    public static bool TryDecode(byte[] file, out Dictionary<string, PreferenceEntry> entries, out string problem)
    {
        entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        if (file.Length < 2 || file[^1] != (byte)'\n')
            return Fail("the file is empty or cut short", out problem);

        var lastLineStart = Array.LastIndexOf(file, (byte)'\n', file.Length - 2) + 1;
        string text;
        string endLine;
        try
        {
            text = StrictUtf8.GetString(file, 0, lastLineStart);
            endLine = StrictUtf8.GetString(file, lastLineStart, file.Length - lastLineStart - 1);
        }
        catch (DecoderFallbackException)
        {
            return Fail("the file is not UTF-8 text", out problem);
        }

        var end = endLine.Split('\t');
        if (end.Length != 3 || end[0] != EndTag || !int.TryParse(end[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
            return Fail("the closing line is missing", out problem);
        if (!string.Equals(end[2], Checksum(file.AsSpan(0, lastLineStart)), StringComparison.Ordinal))
            return Fail("the checksum does not match", out problem);

        var lines = text.Split('\n');
        // The text ends with a line feed, so the last piece is empty.
        if (lines.Length < 2 || lines[0] != Header)
            return Fail("the header is missing", out problem);
        if (lines.Length - 2 != count)
            return Fail("the entry count does not match", out problem);
        for (var i = 1; i < lines.Length - 1; i++)
        {
            if (!TryParseLine(lines[i], out var key, out var entry))
                return Fail(FormattableString.Invariant($"line {i + 1} is malformed"), out problem);
            if (!entries.TryAdd(key, entry))
                return Fail(FormattableString.Invariant($"line {i + 1} repeats a key"), out problem);
        }
        problem = string.Empty;
        return true;
    }

    /// <summary>
    /// Every entry line of a damaged file that still reads, added to <paramref name="into"/>; a line
    /// that doesn't, or a key seen before, counts as lost. An unfinished last line is lost too: cut
    /// short, "i coins 10000" could read as 100.
    /// </summary>
    public static (int Kept, int Lost) Salvage(byte[] file, Dictionary<string, PreferenceEntry> into)
    {
        int kept = 0, lost = 0;
        var start = 0;
        var first = true;
        while (start < file.Length)
        {
            var end = Array.IndexOf(file, (byte)'\n', start);
            if (end < 0)
            {
                lost++;
                break;
            }
            var length = end - start;
            var lineStart = start;
            start = end + 1;
            string line;
            try
            {
                line = StrictUtf8.GetString(file, lineStart, length);
            }
            catch (DecoderFallbackException)
            {
                lost++;
                first = false;
                continue;
            }
            if ((first && line == Header) || line.StartsWith(EndTag + "\t", StringComparison.Ordinal))
            {
                first = false;
                continue;
            }
            first = false;
            if (TryParseLine(line, out var key, out var entry) && into.TryAdd(key, entry))
                kept++;
            else
                lost++;
        }
        return (kept, lost);
    }

    public static string Checksum(ReadOnlySpan<byte> body) => Convert.ToHexStringLower(SHA256.HashData(body));

    private static bool TryParseLine(string line, out string key, out PreferenceEntry entry)
    {
        entry = default;
        key = string.Empty;
        var fields = line.Split('\t');
        if (fields.Length != 3 || fields[0].Length != 1 || !PreferenceText.TryUnescape(fields[1], out key))
            return false;
        var value = fields[2];
        switch (fields[0][0])
        {
            case 'i' when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                entry = PreferenceEntry.Of(i);
                return true;
            case 'f' when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                entry = PreferenceEntry.Of(f);
                return true;
            case 's' when PreferenceText.TryUnescape(value, out var s):
                entry = PreferenceEntry.Of(s);
                return true;
            default:
                return false;
        }
    }

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
