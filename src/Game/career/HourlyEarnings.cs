using System.Globalization;
using System.Text;

namespace Quobel.Strivo;

/// <summary>
/// What the track earned a second, hour by hour, over the last seven days: for each hour the
/// coins its rate came to and the seconds the window ran. A fixed ring of hours, so the record
/// never grows; an hour further back than the ring is forgotten.
/// </summary>
public sealed class HourlyEarnings
{
    public const int Hours = 7 * 24;
    private const string Header = "h1";
    private static readonly DateTime s_epoch = new(2000, 1, 1);

    private readonly double[] _coins = new double[Hours];
    private readonly float[] _seconds = new float[Hours];

    /// <summary>The hour, counted from 2000, that the newest slot stands for.</summary>
    public long NewestHour { get; private set; } = -1;

    /// <summary>The hour a clock reading falls in; a reading before 2000 counts as 2000.</summary>
    public static long HourOf(DateTime at) => at <= s_epoch ? 0 : (long)((at - s_epoch).Ticks / TimeSpan.TicksPerHour);

    public static DateTime StartOf(long hour) => s_epoch.AddHours(Math.Clamp(hour, 0, 900_000));

    /// <summary>The track ran <paramref name="seconds"/> at <paramref name="perSecond"/> in the hour of <paramref name="at"/>.</summary>
    public void Add(DateTime at, float perSecond, float seconds)
    {
        if (!float.IsFinite(perSecond) || !float.IsFinite(seconds) || seconds <= 0 || perSecond < 0)
            return;
        var hour = HourOf(at);
        MoveTo(hour);
        // a clock set back writes into the newest hour rather than rewriting the past
        var slot = Slot(Math.Min(hour, NewestHour));
        _coins[slot] += (double)perSecond * seconds;
        _seconds[slot] = MathF.Min(_seconds[slot] + seconds, 3600f);
    }

    /// <summary>Coins a second in the hour that is <paramref name="hoursBack"/> before the newest; 0 where the window was shut.</summary>
    public float PerSecond(int hoursBack)
    {
        if (NewestHour < 0 || hoursBack < 0 || hoursBack >= Hours || hoursBack > NewestHour)
            return 0;
        var slot = Slot(NewestHour - hoursBack);
        return _seconds[slot] <= 0 ? 0 : (float)(_coins[slot] / _seconds[slot]);
    }

    /// <summary>Moves the ring on to <paramref name="hour"/>, emptying the hours it passes.</summary>
    public void MoveTo(long hour)
    {
        if (hour <= NewestHour)
            return;
        var steps = NewestHour < 0 ? Hours : Math.Min(hour - NewestHour, Hours);
        for (long i = 0; i < steps; i++)
        {
            var slot = Slot(hour - i);
            _coins[slot] = 0;
            _seconds[slot] = 0;
        }
        NewestHour = hour;
    }

    private static int Slot(long hour) => (int)(((hour % Hours) + Hours) % Hours);

    /// <summary>"h1;newest;coins:seconds,…" oldest first, empty hours as "-".</summary>
    public string Encode()
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder(Header).Append(';').Append(NewestHour.ToString(inv)).Append(';');
        for (var back = Hours - 1; back >= 0; back--)
        {
            if (NewestHour - back < 0)
            {
                text.Append('-');
            }
            else
            {
                var slot = Slot(NewestHour - back);
                if (_seconds[slot] <= 0)
                    text.Append('-');
                else
                    text.Append(_coins[slot].ToString("R", inv)).Append(':').Append(_seconds[slot].ToString("R", inv));
            }
            if (back > 0)
                text.Append(',');
        }
        return text.ToString();
    }

    /// <summary>The record a text holds; an empty one for anything else, and a nonsense hour left empty.</summary>
    public static HourlyEarnings Decode(string? text)
    {
        var record = new HourlyEarnings();
        if (string.IsNullOrEmpty(text))
            return record;
        var parts = text.Split(';');
        var inv = CultureInfo.InvariantCulture;
        if (parts.Length != 3 || parts[0] != Header || !long.TryParse(parts[1], NumberStyles.Integer, inv, out var newest)
            || newest < 0 || newest > 10_000_000)
            return record;
        var hours = parts[2].Split(',');
        if (hours.Length != Hours)
            return record;
        record.NewestHour = newest;
        for (var i = 0; i < Hours; i++)
        {
            var pair = hours[i].Split(':');
            if (pair.Length != 2 || !double.TryParse(pair[0], NumberStyles.Float, inv, out var coins)
                || !float.TryParse(pair[1], NumberStyles.Float, inv, out var seconds)
                || !double.IsFinite(coins) || coins < 0 || !float.IsFinite(seconds) || seconds <= 0 || seconds > 3600)
                continue;
            var slot = Slot(newest - (Hours - 1 - i));
            record._coins[slot] = coins;
            record._seconds[slot] = seconds;
        }
        return record;
    }
}
