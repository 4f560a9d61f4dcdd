using Engine.Device;
using Quobel.Strivo;

/// <summary>
/// The action clock: seconds since 1970 in local time, and a stored time stamp per action.
/// The clock starts at the local wall time and from then on moves only as universal time passes,
/// never backwards: a daylight-saving switch, a new time zone or a clock put back lengthens nothing,
/// and a clock put forward is a jump that the features cap themselves. Where it stood is stored at
/// every save, so the next run goes on from there.
/// </summary>
public static class CUtils
{
    private const string _stampSuffix = "_time";
    private const string _enterScenePrefix = "numof_enter_scene_";

    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Stamp keys by action, so a per-frame check builds no string.
    private static readonly Dictionary<string, string> s_stampKeys = new(StringComparer.Ordinal);

    public const string LineTimeKey = "clock_line_time";
    public const string LineUtcKey = "clock_line_utc";

    /// <summary>Keys the game writes at every save: a file without them is no saved game of this game.</summary>
    public static readonly string[] SavedGameKeys = [LineTimeKey, LineUtcKey];

    private static IClock? s_clock;
    // the clock's own time and the universal time it was last read at; NaN until first read
    private static double s_lineTime = double.NaN;
    private static double s_lineUtc;
    private static readonly List<string> s_keptCurrent = new();

    /// <summary>The wall clock; set once at start-up. Setting it starts the clock afresh from the store.</summary>
    public static IClock Clock
    {
        get => s_clock ?? throw new InvalidOperationException("CUtils.Clock is not set; the game sets it at start-up.");
        set
        {
            s_clock = value;
            s_lineTime = double.NaN;
            s_keptCurrent.Clear();
        }
    }

    public static double GetCurrentTime()
    {
        var utc = UtcSeconds();
        if (double.IsNaN(s_lineTime))
            StartLine(utc);
        // only universal time past the latest ever seen counts: a clock put back stands the line
        // still until the wall clock is past that again, so back and forward again pays no time twice
        var passed = utc - s_lineUtc;
        if (passed > 0)
        {
            s_lineTime += passed;
            s_lineUtc = utc;
        }
        return s_lineTime;
    }

    public static double GetCurrentTimeInDays() => GetCurrentTime() / 86400d;

    public static double GetCurrentTimeInMills() => GetCurrentTime() * 1000d;

    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time)
    {
        CPlayerPrefs.SetDouble(StampKey(action), time);
        StoreLine();
    }

    /// <summary>The stamp of <paramref name="action"/>; 0 when it was never stamped or is no time at all.</summary>
    public static double GetActionTime(string action)
    {
        var key = StampKey(action);
        var stamp = CPlayerPrefs.GetDouble(key, 0d);
        if (IsTime(stamp))
            return stamp;
        StoredValueRepair.SetAside(key, CPlayerPrefs.DoubleToString(stamp));
        return 0d;
    }

    /// <summary>Seconds since 1970 that a calendar can show, a day or two of reckoning to spare: from 1970 into December 9999.</summary>
    public static bool IsTime(double seconds) => seconds >= 0 && seconds <= s_lastTime;

    private static readonly double s_lastTime = (new DateTime(9999, 12, 1, 0, 0, 0, DateTimeKind.Unspecified) - s_epoch).TotalSeconds;

    /// <summary>Keeps the stamp of <paramref name="action"/> at the current time at every save, until <see cref="StopKeepingCurrent"/>.</summary>
    public static void KeepCurrent(string action)
    {
        if (!s_keptCurrent.Contains(action))
            s_keptCurrent.Add(action);
    }

    public static void StopKeepingCurrent(string action) => s_keptCurrent.Remove(action);

    /// <summary>Called just before the store is written: the clock's place and the stamps kept current go with it.</summary>
    public static void BeforeSave()
    {
        if (s_clock == null)
            return;
        for (var i = 0; i < s_keptCurrent.Count; i++)
            CPlayerPrefs.SetDouble(StampKey(s_keptCurrent[i]), GetCurrentTime());
        StoreLine();
    }

    /// <summary>Seconds since the stamp, negative for a stamp ahead of the clock; 0 when never stamped.</summary>
    public static double GetActionDeltaTime(string action)
    {
        var stamp = GetActionTime(action);
        return stamp == 0d ? 0d : GetCurrentTime() - stamp;
    }

    /// <summary>
    /// Whether <paramref name="time"/> whole seconds have passed since the stamp. An action never
    /// stamped is available at once when <paramref name="availableFirstTime"/>; otherwise it is
    /// stamped now and becomes available <paramref name="time"/> seconds later.
    /// </summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime)
    {
        var key = StampKey(action);
        if (CPlayerPrefs.Store.HasKey(key))
        {
            var passed = GetCurrentTime() - GetActionTime(action);
            return (int)Math.Clamp(Math.Truncate(passed), int.MinValue, int.MaxValue) >= time;
        }
        if (availableFirstTime)
            return true;
        SetActionTime(action);
        return false;
    }

    /// <summary>Counts one more entry into <paramref name="sceneName"/> and returns the count.</summary>
    public static int IncreaseNumofEnterScene(string sceneName)
    {
        var key = _enterScenePrefix + sceneName;
        var count = CPlayerPrefs.GetInt(key, 0) + 1;
        CPlayerPrefs.SetInt(key, count);
        return count;
    }

    private static double UtcSeconds() => (Clock.LocalNow - Clock.UtcOffset - s_epoch).TotalSeconds;

    private static void StartLine(double utc)
    {
        var localNow = (Clock.LocalNow - s_epoch).TotalSeconds;
        var store = CPlayerPrefs.Store;
        s_lineTime = localNow;
        s_lineUtc = utc;
        if (!store.HasKey(LineTimeKey) || !store.HasKey(LineUtcKey))
            return;
        var time = CPlayerPrefs.GetDouble(LineTimeKey, double.NaN);
        var at = CPlayerPrefs.GetDouble(LineUtcKey, double.NaN);
        if (!IsTime(time) || !IsTime(at) || time <= 0)
        {
            if (!IsTime(time))
                StoredValueRepair.SetAside(LineTimeKey, CPlayerPrefs.DoubleToString(time));
            if (!IsTime(at))
                StoredValueRepair.SetAside(LineUtcKey, CPlayerPrefs.DoubleToString(at));
            return;
        }
        // go on from where the last run left it, by the universal time since
        s_lineTime = time;
        s_lineUtc = at;
    }

    private static void StoreLine()
    {
        if (double.IsNaN(s_lineTime))
            return;
        CPlayerPrefs.SetDouble(LineTimeKey, s_lineTime);
        CPlayerPrefs.SetDouble(LineUtcKey, s_lineUtc);
    }

    private static string StampKey(string action)
    {
        if (!s_stampKeys.TryGetValue(action, out var key))
        {
            key = action + _stampSuffix;
            s_stampKeys.Add(action, key);
        }
        return key;
    }
}
