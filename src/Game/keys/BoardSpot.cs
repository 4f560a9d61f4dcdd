namespace Quobel.Strivo;

/// <summary>What a spot of the stadium the keys can reach is.</summary>
public enum BoardSpot
{
    Place,
    Track,
    Bin,
}
