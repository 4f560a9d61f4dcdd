using System.Globalization;

namespace Quobel.Strivo;

/// <summary>The few player-facing texts of the core loop, in English until the locale tables take over.</summary>
public static class GameTexts
{
    public const string TipNeedMoreSpace = "No free place on the board!";
    public const string TipsNeedMoreCoins = "Not enough coins!";
    public const string TipsNeedMoreGems = "Not enough gems!";

    public const string ValueRepaired = "A damaged saved value was reset to its default.";
    public const string FreeRunner = "Out of runners and coins? Here is a free runner!";

    public static string RunnerSoldBack(float coins) =>
        string.Format(CultureInfo.CurrentCulture, "A runner from your save had no free place: it was sold back for {0} coins.", coins);

    public static string NumPerSecond(int value) => value.ToString(CultureInfo.CurrentCulture) + "/s";
}
