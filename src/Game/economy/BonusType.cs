namespace Quobel.Strivo;

/// <summary>What a level-up pays.</summary>
public enum BonusType
{
    Coin = 0,
    Ruby = 1,

    /// <summary>One more board place and one more track slot.</summary>
    Park_Airline = 2,

    /// <summary>A place, a slot and gems.</summary>
    Park_Airline_Ruby = 3,
}
