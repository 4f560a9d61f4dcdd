using System.Globalization;
using Quobel.Strivo;

namespace Quobel.Plus;

/// <summary>
/// The daily reward's calendar: today's date, the date of the last claim and the streak claimed so
/// far. Days are whole calendar dates, year included, so month ends, leap days and a claim a year
/// ago all count as the calendar does. Today is read once per run.
/// </summary>
public sealed class DialyReweardProxy
{
    public const int Days = 7;

    private static DialyReweardProxy? s_instance;

    // 0 for the parts of a date when there was no claim
    public int _last_day;
    public int _last_month;
    public int _last_year;
    public int _last_reward_day;
    public int _curr_day;
    public int _curr_month;
    public int _curr_year;

    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private DateOnly? _last;
    private readonly DateOnly _today;

    private DialyReweardProxy(DateTime localNow)
    {
        _today = DateOnly.FromDateTime(localNow);
        _curr_day = _today.Day;
        _curr_month = _today.Month;
        _curr_year = _today.Year;
        _find_last_time();
        _find_last_day();
        _init_dialy_reward();
    }

    public static DialyReweardProxy Instance => s_instance ??= new DialyReweardProxy(CUtils.Clock.LocalNow);

    /// <summary>A new run of the scene reads the date and the stored streak again.</summary>
    public static void Forget() => s_instance = null;

    /// <summary>Whether today's claim is due.</summary>
    public E_Reward HasRewardDay()
    {
        if (_last_reward_day == 0)
            return E_Reward.has_reward;
        // today's claim made, or one on a later day with the clock put back since
        if (_last >= _today)
            return E_Reward.no_reward;
        return ClaimedYesterday() ? E_Reward.has_reward : E_Reward.no_reward;
    }

    /// <summary>The state of calendar day <paramref name="day"/>, 1..8; the eighth repeats after the seventh.</summary>
    public E_Reward RewardState(int day)
    {
        var r = _last_reward_day;
        if (day == 1 && r == 0)
            return E_Reward.has_reward;
        if (r >= day)
            return E_Reward.already_reward;
        if (day == r + 1 || (day > Days && r == Days))
            return ClaimedYesterday() ? E_Reward.has_reward : E_Reward.no_reward;
        return E_Reward.no_reward;
    }

    /// <summary>Records a claim made today: the streak grows by one, up to seven.</summary>
    public void GetReward()
    {
        var next = Math.Min(_last_reward_day + 1, Days);
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_TIME, Format(_today));
        PlayerManager.Instance.Save(PlayerManager.DAILY_REWARD_DAY, next.ToString(CultureInfo.InvariantCulture));
        SetLast(_today);
        _last_reward_day = next;
    }

    /// <summary>Today is the first of a month and the last claim was on the last day of the month before.</summary>
    public bool IsNextDay() => ClaimedYesterday() && _today.Day == 1;

    private bool ClaimedYesterday() => _last is { } last && last.DayNumber + 1 == _today.DayNumber;

    /// <summary>Year, month and day joined by "_" (14 March 2026: 2026_3_14).</summary>
    public static string Format(DateOnly date) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Year}_{date.Month}_{date.Day}");

    /// <summary>
    /// A stored date: year, month and day, or month and day alone, the latest such date not after
    /// <paramref name="latest"/>; anything else is no claim.
    /// </summary>
    public static DateOnly? Parse(string text, DateOnly latest)
    {
        var parts = text.Split('_');
        if (parts.Length == 2)
        {
            if (!Number(parts[0], out var m) || !Number(parts[1], out var d))
                return null;
            // 29 February goes back to the last leap year
            for (var year = latest.Year; year > latest.Year - 8 && year >= 1; year--)
            {
                if (Date(year, m, d) is { } date && date <= latest)
                    return date;
            }
            return null;
        }
        if (parts.Length != 3)
            return null;
        if (!Number(parts[0], out var y) || !Number(parts[1], out var month) || !Number(parts[2], out var day))
            return null;
        return Date(y, month, day);
    }

    private static DateOnly? Date(int year, int month, int day) =>
        year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)
            ? null
            : new DateOnly(year, month, day);

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private void _find_last_time()
    {
        // the latest day the game has seen: a clock put back since does not make a claim nonsense
        var line = CUtils.GetCurrentTime();
        var latest = CUtils.IsTime(line) ? DateOnly.FromDateTime(s_epoch.AddSeconds(line)) : _today;
        if (latest < _today)
            latest = _today;
        var text = PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_TIME);
        var last = Parse(text, latest);
        // a claim after any day the game has seen (a day of slack for a new time zone) was never made
        if (last is { } claimed && claimed.DayNumber > latest.DayNumber + 1)
        {
            StoredValueRepair.SetAside(PlayerManager.DAILY_REWARD_TIME, text);
            last = null;
        }
        SetLast(last);
    }

    private void _find_last_day()
    {
        var text = PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_DAY);
        _last_reward_day = Number(text, out var streak) && streak <= Days ? streak : 0;
    }

    /// <summary>The streak lives on through a claim yesterday or today; anything else starts it again.</summary>
    private void _init_dialy_reward()
    {
        if (_last_reward_day > 0 && (_last >= _today || ClaimedYesterday()))
            return;
        PlayerManager.Instance.Clear(PlayerManager.DAILY_REWARD_TIME);
        PlayerManager.Instance.Clear(PlayerManager.DAILY_REWARD_DAY);
        SetLast(null);
        _last_reward_day = 0;
    }

    private void SetLast(DateOnly? date)
    {
        _last = date;
        _last_day = date?.Day ?? 0;
        _last_month = date?.Month ?? 0;
        _last_year = date?.Year ?? 0;
    }
}
