using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The day each runner level was first reached: a level's badge stands at its day across and its
/// level up, from the first day on record to today; the two days are written under the ends.
/// </summary>
public sealed class LevelChart : Behaviour
{
    public const int MinDays = 7;

    /// <summary>Made by the page's builder: a badge for each level, and the labels of the axes.</summary>
    public Image[] badges = [];
    public Text first = null!;
    public Text last = null!;
    public Text lowest = null!;
    public Text highest = null!;
    public Vector2 size;

    /// <summary>Where, in the chart, a level reached on a day stands: 0..1 across and up.</summary>
    public static Vector2 Place(DateOnly day, int level, DateOnly start, int spanDays, int topLevel)
    {
        var across = spanDays <= 0 ? 1 : Math.Clamp((day.DayNumber - start.DayNumber) / (float)spanDays, 0, 1);
        var up = topLevel <= 1 ? 0 : Math.Clamp((level - 1) / (float)(topLevel - 1), 0, 1);
        return new Vector2(across, up);
    }

    public void Show(LevelDays record, DateOnly today)
    {
        var start = today.AddDays(-(MinDays - 1));
        var topLevel = 1;
        foreach (var (level, day) in record.Days)
        {
            if (day < start)
                start = day;
            topLevel = Math.Max(topLevel, level);
        }
        if (start > today)
            start = today;
        var span = today.DayNumber - start.DayNumber;
        for (var i = 0; i < badges.Length; i++)
        {
            var level = i + 1;
            var shown = record.TryGet(level, out var day) && day <= today;
            badges[i].GameObject.SetActive(shown);
            if (!shown)
                continue;
            var at = Place(day, level, start, span, topLevel);
            badges[i].RectTransform.AnchoredPosition = new Vector2(at.X * size.X, at.Y * size.Y);
        }
        var culture = NumberAbbreviation.LanguageCulture();
        var pattern = culture.DateTimeFormat.MonthDayPattern;
        first.Content = start.ToString(pattern, culture);
        last.Content = today.ToString(pattern, culture);
        lowest.Content = 1.ToString(culture);
        highest.Content = topLevel.ToString(culture);
    }
}
