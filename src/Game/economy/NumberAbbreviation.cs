using System.Globalization;
using ZentrikEngine.Localization;

namespace Quobel.Strivo;

/// <summary>
/// How the game writes a large number in the player's notation: short (12.3K, 4.5M, 1.2B: one
/// decimal, halves away from zero, thresholds inclusive), scientific (1.23e6) or full (every digit,
/// grouped as the language groups them). Numbers under 1000 stay as they are.
/// </summary>
public static class NumberAbbreviation
{
    /// <summary>Room for any number <see cref="Abbreviate(ReadOnlySpan{char}, Span{char})"/> writes, the largest float in full included.</summary>
    public const int MaxLength = 72;

    /// <summary>Prices under this show whole in every notation: a price is paid exactly.</summary>
    public const float WholePriceLimit = 1e7f;

    private static NumberNotation s_notation = NumberNotation.Short;

    /// <summary>The notation every abbreviated number follows; the player's setting.</summary>
    public static NumberNotation Notation
    {
        get => s_notation;
        set
        {
            if (value == s_notation)
                return;
            s_notation = value;
            NotationChanged?.Invoke();
        }
    }

    /// <summary>The labels showing numbers write them again.</summary>
    public static event Action? NotationChanged;

    /// <summary>Forgets the labels of a world that is gone.</summary>
    public static void ForgetListeners() => NotationChanged = null;

    private static Language s_cultureLanguage = (Language)(-1);
    private static CultureInfo s_culture = CultureInfo.InvariantCulture;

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
    public static int Abbreviate(ReadOnlySpan<char> text, Span<char> destination) =>
        TryParse(text, out var value) ? Abbreviate(value, destination) : -1;

    /// <summary>A count or an amount as the game shows it: whole under a thousand, in the notation above.</summary>
    public static string Write(float value)
    {
        Span<char> shown = stackalloc char[MaxLength];
        int written = Abbreviate(value, shown);
        if (written >= 0)
            return new string(shown[..written]);
        return float.IsFinite(value) ? MathF.Floor(value).ToString("0", LanguageCulture()) : "0";
    }

    /// <summary>As <see cref="Abbreviate(ReadOnlySpan{char}, Span{char})"/>, for a price: whole, grouped, under <see cref="WholePriceLimit"/>.</summary>
    public static string Price(string text)
    {
        Span<char> shown = stackalloc char[MaxLength];
        if (!TryParse(text, out var value))
            return text;
        int written = value >= 1000f && value < WholePriceLimit ? Whole(value, shown) : Abbreviate(value, shown);
        return written < 0 ? text : new string(shown[..written]);
    }

    /// <summary>The number in the current notation, or -1 when it stays as the float's own text.</summary>
    public static int Abbreviate(float value, Span<char> destination)
    {
        if (!float.IsFinite(value) || value < 1000f)
            return -1;
        return Notation switch
        {
            NumberNotation.Scientific => Scientific(value, destination),
            NumberNotation.Full => Whole(value, destination),
            _ => Short(value, destination),
        };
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

    private static bool TryParse(ReadOnlySpan<char> text, out float value)
    {
        var trimmed = text.Trim();
        return float.TryParse(trimmed, NumberStyles.Float, CultureInfo.CurrentCulture, out value)
            || float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    private static int Short(float value, Span<char> destination)
    {
        if (value >= 1e9f)
            return Format(value / 1e9f, 'B', destination);
        if (value >= 1e6f)
            return Format(value / 1e6f, 'M', destination);
        return Format(value / 1000f, 'K', destination);
    }

    // three significant digits and the power of ten, as a calculator writes it: 1.23e6
    private static int Scientific(float value, Span<char> destination)
    {
        double exact = Exact(value);
        int exponent = (int)Math.Floor(Math.Log10(exact));
        double mantissa = Math.Round(exact / Math.Pow(10, exponent), 2, MidpointRounding.AwayFromZero);
        if (mantissa >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        mantissa.TryFormat(destination, out int written, "0.00", CultureInfo.CurrentCulture);
        destination[written++] = 'e';
        exponent.TryFormat(destination[written..], out int digits, default, CultureInfo.InvariantCulture);
        return written + digits;
    }

    // every digit of the shortest decimal that reads back as the float (1.1e9f is 1,100,000,000,
    // not its binary 1,099,999,744), grouped in the language's way
    private static int Whole(float value, Span<char> destination)
    {
        Span<char> digits = stackalloc char[NumberText.MaxLength + 40];
        int count = IntegerDigits(value, digits);
        var format = LanguageCulture().NumberFormat;
        var separator = format.NumberGroupSeparator;
        var sizes = format.NumberGroupSizes;
        // from the right: the first group's size, then the next, the last size repeating
        Span<char> reversed = stackalloc char[MaxLength];
        int written = 0, inGroup = 0, sizeIndex = 0;
        int size = sizes.Length > 0 && sizes[0] > 0 ? sizes[0] : int.MaxValue;
        for (int i = count - 1; i >= 0; i--)
        {
            if (inGroup == size)
            {
                for (int k = separator.Length - 1; k >= 0 && written < reversed.Length; k--)
                    reversed[written++] = separator[k];
                inGroup = 0;
                if (sizeIndex + 1 < sizes.Length)
                    size = sizes[++sizeIndex] > 0 ? sizes[sizeIndex] : int.MaxValue;
            }
            if (written < reversed.Length)
                reversed[written++] = digits[i];
            inGroup++;
        }
        for (int i = 0; i < written; i++)
            destination[i] = reversed[written - 1 - i];
        return written;
    }

    /// <summary>The digits of the rounded whole number the float stands for; returns how many.</summary>
    private static int IntegerDigits(float value, Span<char> digits)
    {
        Span<char> exact = stackalloc char[NumberText.MaxLength];
        value.TryFormat(exact, out int length, "R", CultureInfo.InvariantCulture);
        var text = exact[..length];
        if (value < 7.9e27f)
        {
            var d = Math.Round(decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture), 0, MidpointRounding.AwayFromZero);
            d.TryFormat(digits, out int written, "F0", CultureInfo.InvariantCulture);
            return written;
        }
        // this large, every significant digit is left of the point: d.ddddE+XX
        int e = text.IndexOfAny('E', 'e');
        int exponent = int.Parse(text[(e + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        int count = 0;
        foreach (var c in text[..e])
            if (char.IsAsciiDigit(c))
                digits[count++] = c;
        while (count < exponent + 1)
            digits[count++] = '0';
        return count;
    }

    // the shortest decimal that reads back as the float: 1.1e9f is 1100000000, not 1099999744
    private static double Exact(float value)
    {
        Span<char> exact = stackalloc char[NumberText.MaxLength];
        value.TryFormat(exact, out int length, "R", CultureInfo.InvariantCulture);
        return double.Parse(exact[..length], CultureInfo.InvariantCulture);
    }

    /// <summary>The culture whose digit grouping the current language uses; the invariant one when the system lacks it.</summary>
    public static CultureInfo LanguageCulture()
    {
        var language = QelLocalization.CurrentLanguage;
        if (language == s_cultureLanguage)
            return s_culture;
        s_cultureLanguage = language;
        try
        {
            s_culture = CultureInfo.GetCultureInfo(language.Code());
        }
        catch (CultureNotFoundException)
        {
            s_culture = CultureInfo.InvariantCulture;
        }
        return s_culture;
    }

    // Decimal rounding so 1.25 gives 1.3 as written, not the binary neighbour's 1.2; the largest
    // floats are beyond decimal's range, and at that size the tenth is long gone anyway.
    private static int Format(float v, char suffix, Span<char> destination)
    {
        int written;
        if (v < 7.9e27f)
            Math.Round((decimal)v, 1, MidpointRounding.AwayFromZero).TryFormat(destination, out written, "0.0", CultureInfo.CurrentCulture);
        else
            Exact(v).TryFormat(destination, out written, "0.0", CultureInfo.CurrentCulture);
        destination[written] = suffix;
        return written + 1;
    }
}
