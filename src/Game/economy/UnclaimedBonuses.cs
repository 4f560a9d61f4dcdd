using System.Globalization;
using System.Text;

namespace Quobel.Strivo;

/// <summary>
/// The level-up bonuses reached but not yet claimed, kept in the store beside the level itself, so a
/// quit with the popup open or waiting loses none and a claim pays once. Stored as the levels in
/// order, comma-separated; anything else in the entry is ignored.
/// </summary>
public static class UnclaimedBonuses
{
    public const string Key = "unclaimed_level_bonus";

    /// <summary>The levels waiting for their claim, lowest first, each once, none above the level reached.</summary>
    public static List<int> Levels()
    {
        var levels = new List<int>();
        var reached = Utils.GetPlayerLevel();
        var stored = CPlayerPrefs.GetString(Key, string.Empty);
        if (stored.Length == 0)
            return levels;
        var senseless = false;
        foreach (var part in stored.Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                && level >= 2 && level <= reached && !levels.Contains(level))
                levels.Add(level);
            else
                senseless = true;
        }
        levels.Sort();
        if (senseless)
        {
            // a bonus of a level never reached was never earned: the rest is still owed
            StoredValueRepair.KeepAside(Key, stored);
            Write(levels);
        }
        return levels;
    }

    public static bool Contains(int level) => Levels().Contains(level);

    public static void Add(int level)
    {
        var levels = Levels();
        if (levels.Contains(level))
            return;
        levels.Add(level);
        levels.Sort();
        Write(levels);
    }

    /// <summary>Takes the level off the list; false when it was not on it (claimed already).</summary>
    public static bool Remove(int level)
    {
        var levels = Levels();
        if (!levels.Remove(level))
            return false;
        Write(levels);
        return true;
    }

    private static void Write(List<int> levels)
    {
        if (levels.Count == 0)
        {
            CPlayerPrefs.DeleteKey(Key);
            return;
        }
        var text = new StringBuilder();
        foreach (var level in levels)
            text.Append(text.Length > 0 ? "," : string.Empty).Append(level.ToString(CultureInfo.InvariantCulture));
        CPlayerPrefs.SetString(Key, text.ToString());
    }
}
