namespace Quobel.Strivo;

/// <summary>Every picture is drawn at this many pixels per world unit, twice the default window's scale.</summary>
public static class GameArtScale
{
    public const float PixelsPerUnit = 120f;
}
