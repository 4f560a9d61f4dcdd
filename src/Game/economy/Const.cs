namespace Quobel.Strivo;

/// <summary>Fixed tables of the economy.</summary>
public static class Const
{
    /// <summary>The reward of each new player level, indexed by new level − 2.</summary>
    public static readonly BonusType[] LEVEL_BONUS =
    {
        BonusType.Park_Airline, BonusType.Coin, BonusType.Park_Airline, BonusType.Ruby,
        BonusType.Park_Airline, BonusType.Ruby, BonusType.Park_Airline, BonusType.Ruby,
        BonusType.Park_Airline, BonusType.Ruby, BonusType.Park_Airline, BonusType.Ruby,
        BonusType.Park_Airline, BonusType.Ruby, BonusType.Park_Airline, BonusType.Ruby,
        BonusType.Ruby, BonusType.Ruby, BonusType.Ruby, BonusType.Ruby,
    };

    /// <summary>The amount of each level's reward, indexed like <see cref="LEVEL_BONUS"/>; a place's 1 is shown, not credited.</summary>
    public static readonly int[] LEVEL_BONUS_VALUE = { 1, 5000, 1, 3, 1, 6, 1, 9, 1, 12, 1, 15, 1, 18, 1, 21, 24, 27, 30, 33 };

    /// <summary>Gem price of track upgrade levels 2 to 6.</summary>
    public static readonly int[] AIRLINE_LEVEL_PRICES = { 10, 50, 100, 500, 1000 };

    /// <summary>Lap earnings factor of track upgrade levels 1 to 6.</summary>
    public static readonly float[] AIRLINE_INCREASE_PERCENT = { 1.0f, 1.1f, 1.2f, 1.5f, 2.0f, 3.0f };

    public static float AirlineFactor() => AIRLINE_INCREASE_PERCENT[Math.Clamp(Utils.GetUnlockedAirlineLevel(), 1, 6) - 1];
}
