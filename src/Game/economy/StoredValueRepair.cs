using System.Globalization;
using Engine.Diagnostics;

namespace Quobel.Strivo;

/// <summary>
/// Reads stored values that must make sense (a balance, a price, a level, an index). One that
/// doesn't is damage: it reads as its default, the text found is kept aside under its own key, and
/// the player is told once the home screen is up.
/// </summary>
public static class StoredValueRepair
{
    /// <summary>Values reset since the game started; the home screen says so when this is above 0.</summary>
    public static int Repaired { get; private set; }

    /// <summary>A finite, non-negative amount; the default otherwise.</summary>
    public static float AmountOrDefault(string key, float defaultValue)
    {
        var value = CPlayerPrefs.GetFloat(key, defaultValue);
        if (float.IsFinite(value) && value >= 0)
            return value;
        SetAside(key, value.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>An int within [min, max]; the default otherwise.</summary>
    public static int IntIn(string key, int defaultValue, int min, int max)
    {
        var value = CPlayerPrefs.GetInt(key, defaultValue);
        if (value >= min && value <= max)
            return value;
        SetAside(key, value.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>Keeps a copy of a stored value that made sense only in part, before what makes sense of it is written back.</summary>
    public static void KeepAside(string key, string found)
    {
        var aside = key + "_damaged_" + CUtils.GetCurrentTime().ToString("F0", CultureInfo.InvariantCulture);
        CPlayerPrefs.SetString(aside, found);
        Repaired++;
        Log.Warning($"The saved value '{key}' makes sense only in part ({Shown(found)}); the rest was dropped and the whole kept as '{aside}'");
    }

    /// <summary>Sets aside a stored value that makes no sense as a whole; it reads as its default from now on.</summary>
    public static void SetAside(string key, string found)
    {
        var aside = key + "_damaged_" + CUtils.GetCurrentTime().ToString("F0", CultureInfo.InvariantCulture);
        CPlayerPrefs.SetString(aside, found);
        CPlayerPrefs.DeleteKey(key);
        Repaired++;
        Log.Warning($"The saved value '{key}' makes no sense ({Shown(found)}); it reads as its default and was kept as '{aside}'");
    }

    private static string Shown(string found) => found.Length <= 80 ? found : string.Concat(found.AsSpan(0, 80), "…");

    internal static void Reset() => Repaired = 0;
}
