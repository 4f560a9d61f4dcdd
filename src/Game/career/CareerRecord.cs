using Quobel.Plus;

namespace Quobel.Strivo;

/// <summary>
/// The career's counts, kept in the store: time played in the window and away, laps, merges,
/// runners bought and sold, the day each runner level was first reached, and the hourly record of
/// the track's earning. A value read back as nonsense counts from nothing.
/// </summary>
public static class CareerRecord
{
    public const string PlayedKey = "career_played";
    public const string AwayKey = "career_away";
    public const string LapsKey = "career_laps";
    public const string MergesKey = "career_merges";
    public const string BoughtKey = "career_bought";
    public const string SoldKey = "career_sold";
    public const string LevelsKey = "career_levels";
    public const string HourlyKey = "career_hourly";

    private static HourlyEarnings? s_hourly;
    private static LevelDays? s_levels;

    /// <summary>Drops what was read of another store.</summary>
    public static void Forget()
    {
        s_hourly = null;
        s_levels = null;
    }

    public static double PlayedSeconds => Seconds(PlayedKey);

    public static double AwaySeconds => Seconds(AwayKey);

    public static int Laps => Count(LapsKey);

    public static int Merges => Count(MergesKey);

    public static int Bought => Count(BoughtKey);

    public static int Sold => Count(SoldKey);

    public static void AddLap() => Add(LapsKey);

    public static void AddMerge() => Add(MergesKey);

    public static void AddBought() => Add(BoughtKey);

    public static void AddSold() => Add(SoldKey);

    public static void AddPlayed(double seconds) => AddSeconds(PlayedKey, seconds);

    public static void AddAway(double seconds) => AddSeconds(AwayKey, seconds);

    public static HourlyEarnings Hourly => s_hourly ??= HourlyEarnings.Decode(CPlayerPrefs.GetString(HourlyKey, ""));

    public static void WriteHourly() => CPlayerPrefs.SetString(HourlyKey, Hourly.Encode());

    public static LevelDays Levels => s_levels ??= LevelDays.Decode(CPlayerPrefs.GetString(LevelsKey, ""));

    /// <summary>Notes the day a runner level was first reached; a later reaching keeps the first day.</summary>
    public static void LevelReached(int level)
    {
        if (Levels.Reached(level, DateOnly.FromDateTime(CUtils.Clock.LocalNow)))
            CPlayerPrefs.SetString(LevelsKey, Levels.Encode());
    }

    private static int Count(string key) => Math.Max(0, CPlayerPrefs.GetInt(key, 0));

    private static void Add(string key)
    {
        var now = Count(key);
        if (now < int.MaxValue)
            CPlayerPrefs.SetInt(key, now + 1);
    }

    private static double Seconds(string key)
    {
        var value = CPlayerPrefs.GetFloat(key, 0f);
        return float.IsFinite(value) && value > 0 ? value : 0;
    }

    private static void AddSeconds(string key, double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0)
            return;
        CPlayerPrefs.SetFloat(key, (float)Math.Min(Seconds(key) + seconds, 1e12));
    }
}
