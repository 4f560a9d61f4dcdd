using System.Globalization;

namespace Quobel.Strivo;

/// <summary>How balances and prices become text: a float's general format with 7 significant digits.</summary>
public static class NumberText
{
    /// <summary>Room for any float in this format, sign and exponent included.</summary>
    public const int MaxLength = 16;

    public static string Float(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    /// <summary>As <see cref="Float"/>, into a buffer of at least <see cref="MaxLength"/>, without allocating.</summary>
    public static int Float(float value, Span<char> destination) =>
        value.TryFormat(destination, out int written, "G7", CultureInfo.CurrentCulture) ? written : 0;
}
