/*
 * Turns preference entries into the bytes of a store file that PreferenceFile.TryDecode accepts.
 * Encode builds the header and entry lines as text, converts them to UTF-8, hashes those bytes and
 * appends the closing line behind them in the same buffer. Successive calls share the text, char
 * and byte buffers, so calls on one instance must not overlap.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// Writes entries in the store's file format into buffers it keeps, so that saving many times a
/// second does not make garbage for every save.
/// </summary>
internal sealed class PreferenceEncoder
{
    private static readonly Comparison<KeyValuePair<string, PreferenceEntry>> s_byKey =
        static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly StringBuilder _text = new(4096);
    private char[] _chars = new char[4096];
    private byte[] _bytes = new byte[8192];

    /// <summary>
    /// The file holding the first <paramref name="count"/> entries, which it sorts by key. The bytes
    /// stay valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> Encode(KeyValuePair<string, PreferenceEntry>[] entries, int count)
    {
        var sorted = entries.AsSpan(0, count);
        // Ordinal order makes the bytes independent of the order the entries came in; the caller's
        // own array is reordered.
        sorted.Sort(s_byKey);

        var text = _text.Clear();
        text.Append(PreferenceFile.Header).Append('\n');
        // The longest int, -2147483648, takes 11 chars and a round-trip float fewer than 20, so
        // TryFormat has room.
        Span<char> number = stackalloc char[32];
        int written;
        foreach (var (key, entry) in sorted)
        {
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
                    entry.IntValue.TryFormat(number, out written, default, CultureInfo.InvariantCulture);
                    text.Append(number[..written]);
                    break;
                case PreferenceKind.Float:
                    entry.FloatValue.TryFormat(number, out written, "R", CultureInfo.InvariantCulture);
                    text.Append(number[..written]);
                    break;
                default:
                    PreferenceText.AppendEscaped(text, entry.StringValue ?? string.Empty);
                    break;
            }
            text.Append('\n');
        }

        var length = text.Length;
        if (_chars.Length < length)
            _chars = new char[Math.Max(length, _chars.Length * 2)];
        text.CopyTo(0, _chars, 0, length);
        // A UTF-16 char becomes at most 3 UTF-8 bytes, and the closing line needs at most 80: tag
        // 3, two tabs, count 10, hash 64, line feed 1.
        var needed = (length * 3) + 128;
        if (_bytes.Length < needed)
            _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        var body = PreferenceFile.StrictUtf8.GetBytes(_chars.AsSpan(0, length), _bytes);

        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        // Covers the header and entry lines up to and including their last line feed, the same
        // bytes TryDecode hashes; any other range would make it reject the file.
        SHA256.HashData(_bytes.AsSpan(0, body), hash);
        Span<char> end = stackalloc char[96];
        var at = 0;
        PreferenceFile.EndTag.AsSpan().CopyTo(end);
        at += PreferenceFile.EndTag.Length;
        end[at++] = '\t';
        count.TryFormat(end[at..], out written, default, CultureInfo.InvariantCulture);
        at += written;
        end[at++] = '\t';
        Convert.TryToHexStringLower(hash, end[at..], out written);
        at += written;
        end[at++] = '\n';
        var total = body + Encoding.ASCII.GetBytes(end[..at], _bytes.AsSpan(body));
        return _bytes.AsSpan(0, total);
    }
}
