namespace Quobel.Strivo;

/// <summary>Fixed tables of the economy.</summary>
public static class Const
{
    /// <summary>Gem price of track upgrade levels 2 to 6.</summary>
    public static readonly int[] AIRLINE_LEVEL_PRICES = { 10, 50, 100, 500, 1000 };

    /// <summary>Lap earnings factor of track upgrade levels 1 to 6.</summary>
    public static readonly float[] AIRLINE_INCREASE_PERCENT = { 1.0f, 1.1f, 1.2f, 1.5f, 2.0f, 3.0f };

    public static float AirlineFactor() => AIRLINE_INCREASE_PERCENT[Math.Clamp(Utils.GetUnlockedAirlineLevel(), 1, 6) - 1];
}
