using System.Globalization;

namespace Quobel.Strivo;

/// <summary>
/// Numbers as stored text. Written in the invariant format, so a store reads back the same whatever
/// language the system is switched to; read in the invariant format first and then in the current
/// one, so text written either way is understood.
/// </summary>
internal static class StoredNumber
{
    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    public static string Format(int value) => value.ToString(s_invariant);

    public static string Format(long value) => value.ToString(s_invariant);

    /// <summary>The general format of a 32-bit float: 7 significant digits.</summary>
    public static string Format(float value) => value.ToString("G7", s_invariant);

    /// <summary>Round-trip text: every digit of the double.</summary>
    public static string Format(double value) => value.ToString("R", s_invariant);

    public static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, s_invariant, out value)
        || int.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    public static bool TryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, s_invariant, out value)
        || long.TryParse(text, NumberStyles.Integer, CultureInfo.CurrentCulture, out value);

    public static bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, s_invariant, out value)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);

    public static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, s_invariant, out value)
        || double.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value);
}
