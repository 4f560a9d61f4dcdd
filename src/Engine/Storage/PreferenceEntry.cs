/*
 * An immutable value whose Kind says which of the three value fields counts. The constructor is
 * private and each Of overload leaves the other fields at zero or null, so Equals can compare all
 * of them without looking at Kind first. PreferenceStore relies on that equality to skip a write
 * that changes nothing.
 */
namespace Engine.Storage;

/// <summary>One stored value: an int, a float or a string.</summary>
public readonly record struct PreferenceEntry
{
    private PreferenceEntry(PreferenceKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public PreferenceKind Kind { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string? StringValue { get; }

    public static PreferenceEntry Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceEntry Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceEntry Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    // Bitwise for floats, so that writing the same NaN again is not a change.
    public bool Equals(PreferenceEntry other) =>
        Kind == other.Kind
        && IntValue == other.IntValue
        && BitConverter.SingleToInt32Bits(FloatValue) == BitConverter.SingleToInt32Bits(other.FloatValue)
        && string.Equals(StringValue, other.StringValue, StringComparison.Ordinal);

    /// <summary>
    /// Uses the same float bits as Equals, so equal entries hash alike; 0f and -0f differ here.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, BitConverter.SingleToInt32Bits(FloatValue), StringValue);
}
