using System.Globalization;
using System.Text;

namespace Quobel.Strivo;

/// <summary>The day each runner level was first reached: "level=yyyy-MM-dd" pairs; a level reached twice keeps its first day.</summary>
public sealed class LevelDays
{
    public const int MaxLevels = 200;
    private const string DayFormat = "yyyy-MM-dd";

    private readonly SortedDictionary<int, DateOnly> _days = [];

    public int Count => _days.Count;

    public IEnumerable<KeyValuePair<int, DateOnly>> Days => _days;

    public bool TryGet(int level, out DateOnly day) => _days.TryGetValue(level, out day);

    /// <summary>True when the level had no day yet and now has <paramref name="day"/>.</summary>
    public bool Reached(int level, DateOnly day)
    {
        if (level < 1 || level > MaxLevels || _days.ContainsKey(level))
            return false;
        _days[level] = day;
        return true;
    }

    public string Encode()
    {
        var text = new StringBuilder();
        foreach (var (level, day) in _days)
        {
            if (text.Length > 0)
                text.Append(',');
            text.Append(level.ToString(CultureInfo.InvariantCulture)).Append('=').Append(day.ToString(DayFormat, CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The pairs a text holds; a pair that is no level and day is left out.</summary>
    public static LevelDays Decode(string? text)
    {
        var days = new LevelDays();
        if (string.IsNullOrEmpty(text))
            return days;
        foreach (var pair in text.Split(','))
        {
            var at = pair.IndexOf('=');
            if (at > 0 && int.TryParse(pair.AsSpan(0, at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                && DateOnly.TryParseExact(pair.AsSpan(at + 1), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
                days.Reached(level, day);
        }
        return days;
    }
}
