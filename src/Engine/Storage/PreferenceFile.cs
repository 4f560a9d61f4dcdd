using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// The store's file: a header line, one line per entry ("i", "f" or "s", key, value, separated by
/// tabs), and a closing line with the entry count and a SHA-256 of everything above it. A file cut
/// short or changed in any byte fails the check.
/// </summary>
internal static class PreferenceFile
{
    public const string Header = "strivo-preferences 1";
    private const string _endTag = "end";

    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        var keys = new List<string>(entries.Keys);
        keys.Sort(StringComparer.Ordinal);

        var text = new StringBuilder(64 + (keys.Count * 48));
        text.Append(Header).Append('\n');
        foreach (var key in keys)
        {
            var entry = entries[key];
            text.Append(entry.Kind switch
            {
                PreferenceKind.Int => 'i',
                PreferenceKind.Float => 'f',
                _ => 's',
            }).Append('\t');
            PreferenceText.AppendEscaped(text, key);
            text.Append('\t');
            switch (entry.Kind)
            {
                case PreferenceKind.Int:
                    text.Append(entry.IntValue.ToString(CultureInfo.InvariantCulture));
                    break;
                case PreferenceKind.Float:
                    text.Append(entry.FloatValue.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    PreferenceText.AppendEscaped(text, entry.StringValue ?? string.Empty);
                    break;
            }
            text.Append('\n');
        }

        var body = _strictUtf8.GetBytes(text.ToString());
        var end = _strictUtf8.GetBytes(FormattableString.Invariant($"{_endTag}\t{keys.Count}\t{Checksum(body)}\n"));
        var file = new byte[body.Length + end.Length];
        body.CopyTo(file, 0);
        end.CopyTo(file, body.Length);
        return file;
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
            text = _strictUtf8.GetString(file, 0, lastLineStart);
            endLine = _strictUtf8.GetString(file, lastLineStart, file.Length - lastLineStart - 1);
        }
        catch (DecoderFallbackException)
        {
            return Fail("the file is not UTF-8 text", out problem);
        }

        var end = endLine.Split('\t');
        if (end.Length != 3 || end[0] != _endTag || !int.TryParse(end[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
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

    private static string Checksum(ReadOnlySpan<byte> body) => Convert.ToHexStringLower(SHA256.HashData(body));

    private static bool Fail(string why, out string problem)
    {
        problem = why;
        return false;
    }
}
