namespace Quobel.Strivo;

/// <summary>How the game writes large numbers.</summary>
public enum NumberNotation
{
    /// <summary>12.3K, 4.5M, 1.2B.</summary>
    Short = 0,

    /// <summary>1.23e6.</summary>
    Scientific = 1,

    /// <summary>Every digit, grouped as the language groups them.</summary>
    Full = 2,
}
