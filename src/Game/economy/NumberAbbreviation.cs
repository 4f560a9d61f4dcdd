using System.Globalization;

namespace Quobel.Strivo;

/// <summary>12.3K, 4.5M, 1.2B: one decimal, halves away from zero, thresholds inclusive.</summary>
public static class NumberAbbreviation
{
    /// <summary>Room for any abbreviation <see cref="Abbreviate(ReadOnlySpan{char}, Span{char})"/> writes.</summary>
    public const int MaxLength = 48;

    public static string Abbreviate(string text)
    {
        Span<char> shown = stackalloc char[MaxLength];
        int written = Abbreviate(text, shown);
        return written < 0 ? text : new string(shown[..written]);
    }

    /// <summary>
    /// Writes the abbreviation of <paramref name="text"/> and returns its length, or -1 when the text
    /// stays as it is; allocates nothing.
    /// </summary>
    public static int Abbreviate(ReadOnlySpan<char> text, Span<char> destination)
    {
        var trimmed = text.Trim();
        if (!float.TryParse(trimmed, NumberStyles.Float, CultureInfo.CurrentCulture, out var value)
            && !float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return -1;
        if (!float.IsFinite(value))
            return -1;
        if (value >= 1e9f)
            return Format(value / 1e9f, 'B', destination);
        if (value >= 1e6f)
            return Format(value / 1e6f, 'M', destination);
        if (value >= 1000f)
            return Format(value / 1000f, 'K', destination);
        return -1;
    }

    /// <summary>
    /// "+N" for an amount earned, abbreviated as the counters show balances ("+250", "+12.3K"), into
    /// a buffer of at least <see cref="MaxLength"/>; allocates nothing. Returns the length.
    /// </summary>
    public static int Gain(float amount, Span<char> destination)
    {
        destination[0] = '+';
        var rest = destination[1..];
        Span<char> number = stackalloc char[NumberText.MaxLength];
        int length = NumberText.Float(amount, number);
        int abbreviated = Abbreviate(number[..length], rest);
        if (abbreviated >= 0)
            return abbreviated + 1;
        number[..length].CopyTo(rest);
        return length + 1;
    }

    // Decimal rounding so 1.25 gives 1.3 as written, not the binary neighbour's 1.2; the largest
    // floats are beyond decimal's range, and at that size the tenth is long gone anyway.
    private static int Format(float v, char suffix, Span<char> destination)
    {
        int written;
        if (v < 7.9e27f)
            Math.Round((decimal)v, 1, MidpointRounding.AwayFromZero).TryFormat(destination, out written, "0.0", CultureInfo.CurrentCulture);
        else
        {
            Span<char> exact = stackalloc char[NumberText.MaxLength];
            v.TryFormat(exact, out int length, "R", CultureInfo.InvariantCulture);
            double.Parse(exact[..length], CultureInfo.InvariantCulture).TryFormat(destination, out written, "0.0", CultureInfo.CurrentCulture);
        }
        destination[written] = suffix;
        return written + 1;
    }
}
