using System.Globalization;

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
        if (_last == _today)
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

    private bool ClaimedYesterday() => _last is { } last && last.AddDays(1) == _today;

    /// <summary>Year, month and day joined by "_" (14 March 2026: 2026_3_14).</summary>
    public static string Format(DateOnly date) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Year}_{date.Month}_{date.Day}");

    /// <summary>A stored date; anything but three numbers that make a real date is no claim.</summary>
    public static DateOnly? Parse(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 3)
            return null;
        if (!Number(parts[0], out var year) || !Number(parts[1], out var month) || !Number(parts[2], out var day))
            return null;
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            return null;
        return new DateOnly(year, month, day);
    }

    private static bool Number(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private void _find_last_time() => SetLast(Parse(PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_TIME)));

    private void _find_last_day()
    {
        var text = PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_DAY);
        _last_reward_day = Number(text, out var streak) && streak <= Days ? streak : 0;
    }

    /// <summary>The streak lives on through a claim yesterday or today; anything else starts it again.</summary>
    private void _init_dialy_reward()
    {
        if (_last_reward_day > 0 && (_last == _today || ClaimedYesterday()))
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
