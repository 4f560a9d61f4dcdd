using System.Globalization;

namespace Quobel.Strivo;

/// <summary>12.3K, 4.5M, 1.2B: one decimal, halves away from zero, thresholds inclusive.</summary>
public static class NumberAbbreviation
{
    public static string Abbreviate(string text)
    {
        var trimmed = text.Trim();
        if (!float.TryParse(trimmed, NumberStyles.Float, CultureInfo.CurrentCulture, out var value)
            && !float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
            return text;
        if (!float.IsFinite(value))
            return text;
        if (value >= 1e9f)
            return Format(value / 1e9f) + "B";
        if (value >= 1e6f)
            return Format(value / 1e6f) + "M";
        if (value >= 1000f)
            return Format(value / 1000f) + "K";
        return text;
    }

    // Decimal rounding so 1.25 gives 1.3 as written, not the binary neighbour's 1.2; the largest
    // floats are beyond decimal's range, and at that size the tenth is long gone anyway.
    private static string Format(float v) =>
        v < 7.9e27f
            ? Math.Round((decimal)v, 1, MidpointRounding.AwayFromZero).ToString("0.0", CultureInfo.CurrentCulture)
            : double.Parse(v.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture).ToString("0.0", CultureInfo.CurrentCulture);
}
