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

    private static readonly DateTime _epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Stamp keys by action, so a per-frame check builds no string.
    private static readonly Dictionary<string, string> _stampKeys = new(StringComparer.Ordinal);

    public const string LineTimeKey = "clock_line_time";
    public const string LineUtcKey = "clock_line_utc";

    private static IClock? _clock;
    // the clock's own time and the universal time it was last read at; NaN until first read
    private static double _lineTime = double.NaN;
    private static double _lineUtc;
    private static readonly List<string> _keptCurrent = new();

    /// <summary>The wall clock; set once at start-up. Setting it starts the clock afresh from the store.</summary>
    public static IClock Clock
    {
        get => _clock ?? throw new InvalidOperationException("CUtils.Clock is not set; the game sets it at start-up.");
        set
        {
            _clock = value;
            _lineTime = double.NaN;
            _keptCurrent.Clear();
        }
    }

    public static double GetCurrentTime()
    {
        var utc = UtcSeconds();
        if (double.IsNaN(_lineTime))
            StartLine(utc);
        // only universal time past the latest ever seen counts: a clock put back stands the line
        // still until the wall clock is past that again, so back and forward again pays no time twice
        var passed = utc - _lineUtc;
        if (passed > 0)
        {
            _lineTime += passed;
            _lineUtc = utc;
        }
        return _lineTime;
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
    public static bool IsTime(double seconds) => seconds >= 0 && seconds <= _lastTime;

    private static readonly double _lastTime = (new DateTime(9999, 12, 1, 0, 0, 0, DateTimeKind.Unspecified) - _epoch).TotalSeconds;

    /// <summary>Keeps the stamp of <paramref name="action"/> at the current time at every save, until <see cref="StopKeepingCurrent"/>.</summary>
    public static void KeepCurrent(string action)
    {
        if (!_keptCurrent.Contains(action))
            _keptCurrent.Add(action);
    }

    public static void StopKeepingCurrent(string action) => _keptCurrent.Remove(action);

    /// <summary>Called just before the store is written: the clock's place and the stamps kept current go with it.</summary>
    public static void BeforeSave()
    {
        if (_clock == null)
            return;
        for (var i = 0; i < _keptCurrent.Count; i++)
            CPlayerPrefs.SetDouble(StampKey(_keptCurrent[i]), GetCurrentTime());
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

    private static double UtcSeconds() => (Clock.LocalNow - Clock.UtcOffset - _epoch).TotalSeconds;

    private static void StartLine(double utc)
    {
        var localNow = (Clock.LocalNow - _epoch).TotalSeconds;
        var store = CPlayerPrefs.Store;
        _lineTime = localNow;
        _lineUtc = utc;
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
        _lineTime = time;
        _lineUtc = at;
    }

    private static void StoreLine()
    {
        if (double.IsNaN(_lineTime))
            return;
        CPlayerPrefs.SetDouble(LineTimeKey, _lineTime);
        CPlayerPrefs.SetDouble(LineUtcKey, _lineUtc);
    }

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
