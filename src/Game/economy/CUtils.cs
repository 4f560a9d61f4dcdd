using Engine.Device;
using Quobel.Strivo;

/// <summary>
/// The action clock: seconds since 1970 on the local wall clock, and a stored time stamp per action.
/// Local time is taken as it stands, so moving the device's clock moves every interval alike.
/// </summary>
public static class CUtils
{
    private const string _stampSuffix = "_time";
    private const string _enterScenePrefix = "numof_enter_scene_";

    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Stamp keys by action, so a per-frame check builds no string.
    private static readonly Dictionary<string, string> _stampKeys = new(StringComparer.Ordinal);

    private static IClock? _clock;

    /// <summary>The wall clock; set once at start-up.</summary>
    public static IClock Clock
    {
        get => _clock ?? throw new InvalidOperationException("CUtils.Clock is not set; the game sets it at start-up.");
        set => _clock = value;
    }

    public static double GetCurrentTime() => Since1970().TotalSeconds;

    public static double GetCurrentTimeInDays() => Since1970().TotalDays;

    public static double GetCurrentTimeInMills() => Since1970().TotalMilliseconds;

    public static void SetActionTime(string action) => SetActionTime(action, GetCurrentTime());

    public static void SetActionTime(string action, double time) => CPlayerPrefs.SetDouble(StampKey(action), time);

    /// <summary>The stamp of <paramref name="action"/>; 0 when it was never stamped.</summary>
    public static double GetActionTime(string action) => CPlayerPrefs.GetDouble(StampKey(action), 0d);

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

    private static TimeSpan Since1970() => Clock.LocalNow - _epoch;

    private static string StampKey(string action)
    {
        if (!_stampKeys.TryGetValue(action, out var key))
        {
            key = action + _stampSuffix;
            _stampKeys.Add(action, key);
        }
        return key;
    }
}
