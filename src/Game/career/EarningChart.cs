using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Quobel.Strivo;

/// <summary>
/// The coins a second of the last seven days as bars, three hours a bar, oldest on the left; the
/// day's short name under each day and the highest rate, in the player's notation, over the bars.
/// </summary>
public sealed class EarningChart : Behaviour
{
    public const int HoursPerBar = 3;
    public const int Bars = HourlyEarnings.Hours / HoursPerBar;
    public const int Days = HourlyEarnings.Hours / 24;

    /// <summary>Made by the page's builder: one image a bar, one label a day, and the top label.</summary>
    public Image[] bars = [];
    public Text[] days = [];
    public Text top = null!;
    public float height;

    private readonly float[] _values = new float[Bars];

    /// <summary>The bars' values from the record, oldest first: the mean rate of each bar's hours the window ran.</summary>
    public static void Fill(HourlyEarnings record, Span<float> values)
    {
        for (var b = 0; b < Bars; b++)
        {
            float sum = 0;
            var counted = 0;
            for (var h = 0; h < HoursPerBar; h++)
            {
                var back = HourlyEarnings.Hours - 1 - (b * HoursPerBar + h);
                var v = record.PerSecond(back);
                if (v > 0)
                {
                    sum += v;
                    counted++;
                }
            }
            values[b] = counted == 0 ? 0 : sum / counted;
        }
    }

    public void Show(HourlyEarnings record, DateTime now)
    {
        record.MoveTo(HourlyEarnings.HourOf(now));
        Fill(record, _values);
        float max = 0;
        foreach (var v in _values)
            max = MathF.Max(max, v);
        for (var i = 0; i < bars.Length && i < Bars; i++)
        {
            var rt = bars[i].RectTransform;
            var h = max <= 0 ? 0 : MathF.Max(_values[i] > 0 ? 4 : 0, height * _values[i] / max);
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, h);
        }
        top.Content = UiText.Format("TxtNumSecond", NumberAbbreviation.Write(max));
        var culture = NumberAbbreviation.LanguageCulture();
        var newest = HourlyEarnings.StartOf(record.NewestHour);
        var names = culture.DateTimeFormat;
        // where the short names of days are whole words, the days of the month say it shorter
        var numbers = false;
        foreach (var name in names.AbbreviatedDayNames)
            numbers |= name.Length > 5;
        for (var d = 0; d < days.Length; d++)
        {
            var day = newest.AddDays(d - (Days - 1));
            days[d].Content = numbers ? day.Day.ToString(culture) : names.GetAbbreviatedDayName(day.DayOfWeek);
        }
    }
}
