using System.Globalization;

namespace Quobel.Strivo;

/// <summary>The few player-facing texts of the core loop, in English until the locale tables take over.</summary>
public static class GameTexts
{
    public const string TipNeedMoreSpace = "No free place on the board!";
    public const string TipsNeedMoreCoins = "Not enough coins!";
    public const string TipsNeedMoreGems = "Not enough gems!";

    public static string NumPerSecond(int value) => value.ToString(CultureInfo.CurrentCulture) + "/s";
}
