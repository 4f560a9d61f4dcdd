/*
 * Draws one playthrough's PlayLog as two PNG files, progress.png and waiting.png. Write hands
 * Progress and Waiting to ChartCanvas as callbacks, and each turns log values into pixels with
 * small local functions for its axes. Progress stacks two panels, money above and levels below,
 * over one time axis, and leaves the lines and their legend entries to Series. Waiting draws a
 * pair of bars for each runner level after the first. Both rely on the log's lists being in time
 * order, since the last entry is taken as the latest or highest, and both stop after the title
 * when there are fewer than two entries.
 */
using System.Globalization;
using SkiaSharp;

namespace Strivo.Bench.Autoplay;

/// <summary>The report's two charts, drawn straight onto a SkiaSharp canvas.</summary>
public static class Charts
{
    private const int Width = 1200;
    private const int Height = 700;
    /// <summary>
    /// Margins in pixels around the plot, which leaves an area 1080 wide and 570 high for the data.
    /// </summary>
    private const float Left = 90, Right = 30, Top = 60, Bottom = 70;

    public static void Write(PlayLog log, string folder)
    {
        // The folder must already exist, as creating the file does not create it.
        Save(Path.Combine(folder, "progress.png"), c => Progress(c, log));
        Save(Path.Combine(folder, "waiting.png"), c => Waiting(c, log));
    }

    /// <summary>Coins, gems and earning per second over the days on a log scale; below them both levels.</summary>
    private static void Progress(SKCanvas c, PlayLog log)
    {
        var s = log.Samples;
        Title(c, "Progress over time: money on a log scale, levels below");
        if (s.Count < 2)
            return;
        // The floor keeps X from dividing by zero when the last sample lies at second 0.
        var days = Math.Max(s[^1].Elapsed / 86400, 1e-6);
        // Starting at 10 guarantees at least one decade. A highest value of 25,000 has a logarithm
        // of about 4.4, so the axis gets 5 decades and ends at 100k.
        var top = 10.0;
        foreach (var p in s)
            top = Math.Max(top, Math.Max(p.Earned, Math.Max(p.Coins, Math.Max(p.Gems, p.EarningPerSec))));
        var decades = Math.Max(1, (int)Math.Ceiling(Math.Log10(top)));
        // The money panel takes 62 % of the plot, from y 60 down to 413.4; the level panel starts
        // 40 pixels lower and ends at 630.
        const float split = Top + (Height - Top - Bottom) * 0.62f;
        const float lower = split + 40;
        // Both level lines are drawn against this one maximum, which comes from the runner levels.
        var maxRunner = Math.Max(1, LevelsTop(log.RunnerLevels));
        float X(double elapsed) => Left + (float)(elapsed / 86400 / days) * (Width - Left - Right);
        // Values below 1 are lifted to 1, because the logarithm of zero is minus infinity; an
        // empty purse therefore sits on the panel's bottom line. With 5 decades, 1000 lies three
        // fifths of the way up.
        float Y(double v) => split - (float)(Math.Log10(Math.Max(v, 1)) / decades) * (split - Top);
        float L(double level, double of) => Height - Bottom - (float)(level / of) * (Height - Bottom - lower);

        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1, IsAntialias = true };
        for (var d = 0; d <= decades; d++)
        {
            var y = Y(Math.Pow(10, d));
            c.DrawLine(Left, y, Width - Right, y, grid);
            Label(c, Power(d), Left - 10, y + 5, SKTextAlign.Right);
        }
        for (var l = 0; l <= maxRunner; l += 5)
        {
            c.DrawLine(Left, L(l, maxRunner), Width - Right, L(l, maxRunner), grid);
            Label(c, l.ToString(CultureInfo.InvariantCulture), Left - 10, L(l, maxRunner) + 5, SKTextAlign.Right);
        }
        // Grid spacing widens with the length of the run: every 2 hours up to one day, every 12 up
        // to three days, then daily.
        var stepHours = days <= 1 ? 2 : days <= 3 ? 12 : 24;
        // The small tolerance keeps the last grid line when rounding puts the end of the run just
        // under a whole step.
        for (var h = 0; h <= days * 24 + 1e-9; h += stepHours)
        {
            var x = X(h * 3600.0);
            c.DrawLine(x, Top, x, Height - Bottom, grid);
            // Hours count from the first start, not from midnight: hour 36 is labelled "12:00" and
            // hour 48 "day 2".
            var name = h % 24 == 0 ? "day " + (h / 24).ToString(CultureInfo.InvariantCulture) : (h % 24).ToString("00", CultureInfo.InvariantCulture) + ":00";
            Label(c, name, x, Height - Bottom + 22, SKTextAlign.Center);
        }
        Label(c, "time since the first start (clock); flat stretches are breaks", Width / 2f, Height - 20, SKTextAlign.Center);
        // The row sets only the legend position; the level panel below starts its own legend at
        // row 0 again.
        var row = 0;
        Series(c, s, p => Y(p.Earned), X, new SKColor(0x90, 0x60, 0x00), "coins earned in all", row++, Top);
        Series(c, s, p => Y(p.Coins), X, new SKColor(0xE8, 0xB0, 0x20), "coins held", row++, Top);
        Series(c, s, p => Y(p.EarningPerSec), X, new SKColor(0x20, 0x80, 0x20), "earning per second", row++, Top);
        Series(c, s, p => Y(p.Gems), X, new SKColor(0xC0, 0x20, 0x60), "gems held", row++, Top);
        Series(c, s, p => L(p.RunnerLevel, maxRunner), X, new SKColor(0x20, 0x50, 0xC0), "best runner level", 0, lower - 4);
        Series(c, s, p => L(p.PlayerLevel, maxRunner), X, new SKColor(0x70, 0x40, 0xA0), "player level", 1, lower - 4);
    }

    /// <summary>
    /// Rounds the last level up to a multiple of 5 so that the top grid line falls on it: 11 gives
    /// 15, and 15 stays 15. An empty list gives 1.
    /// </summary>
    private static int LevelsTop(List<PlayLog.Reached> levels) => levels.Count == 0 ? 1 : (levels[^1].Level + 4) / 5 * 5;

    /// <summary>
    /// Short names for powers of ten; exponents without one, such as 7 and 8, use the "1e7" form.
    /// </summary>
    private static string Power(int d) => d switch
    {
        0 => "1",
        1 => "10",
        2 => "100",
        3 => "1k",
        4 => "10k",
        5 => "100k",
        6 => "1M",
        9 => "1G",
        _ => "1e" + d.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A line through the samples that holds its value over a break rather than sloping across it.</summary>
    private static void Series(SKCanvas c, List<PlayLog.Sample> s, Func<PlayLog.Sample, float> y, Func<double, float> x, SKColor color, string name, int row, float legendTop)
    {
        using var paint = new SKPaint { Color = color, StrokeWidth = 2.5f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var b = new SKPathBuilder();
        // Needs at least one sample, which Progress ensures by returning early.
        b.MoveTo(x(s[0].Elapsed), y(s[0]));
        for (var i = 1; i < s.Count; i++)
        {
            // A gap of more than 300 seconds counts as a break. The line first runs level to the
            // new time at the old value, then jumps to the new value. Samples closer together are
            // joined directly.
            if (s[i].Elapsed - s[i - 1].Elapsed > 300)
                b.LineTo(x(s[i].Elapsed), y(s[i - 1]));
            b.LineTo(x(s[i].Elapsed), y(s[i]));
        }
        using var path = b.Detach();
        c.DrawPath(path, paint);
        // Legend rows are 22 pixels apart; with legendTop at 60, row 0 lies at y 74 and row 3 at y
        // 140.
        var ly = legendTop + 14 + row * 22;
        c.DrawLine(Left + 20, ly, Left + 50, ly, paint);
        Label(c, name, Left + 58, ly + 5, SKTextAlign.Left);
    }

    /// <summary>For each runner level: the time at the screen it took, and how much of it the player only waited.</summary>
    private static void Waiting(SKCanvas c, PlayLog log)
    {
        var levels = log.RunnerLevels;
        Title(c, "Time at the screen to each runner level, and the part spent waiting (log scale)");
        if (levels.Count < 2)
            return;
        // The first entry is only the starting point, so there is one bar fewer than there are
        // levels.
        var n = levels.Count - 1;
        // The floor of 60 s gives at least 2 decades, so the axis reaches 100 s or more; a longest
        // step of 2000 s gives 4 decades.
        var top = 60.0;
        for (var i = 1; i <= n; i++)
            top = Math.Max(top, levels[i].Played - levels[i - 1].Played);
        // minutes on a log scale from 1 s up
        var decades = Math.Max(1, Math.Ceiling(Math.Log10(top)));
        float Y(double seconds) => Height - Bottom - (float)(Math.Log10(Math.Max(seconds, 1)) / decades) * (Height - Top - Bottom);
        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1 };
        foreach (var (t, name) in new[] { (1.0, "1 s"), (10.0, "10 s"), (60.0, "1 min"), (600.0, "10 min"), (3600.0, "1 h"), (36000.0, "10 h"), (360000.0, "100 h") })
        {
            // The marks are in rising order, so the first one above the axis ends the loop. With 2
            // decades, 1 s, 10 s and 1 min are drawn.
            if (t > Math.Pow(10, decades))
                break;
            c.DrawLine(Left, Y(t), Width - Right, Y(t), grid);
            Label(c, name, Left - 10, Y(t) + 5, SKTextAlign.Right);
        }
        // Each level gets an equal share of the width: 10 bars get 108 pixels each, of which the
        // wide bar fills 80 % and the narrow one 40 %.
        var slot = (Width - Left - Right) / n;
        using var total = new SKPaint { Color = new SKColor(0x90, 0xB8, 0xE8), IsAntialias = true };
        using var waited = new SKPaint { Color = new SKColor(0xE0, 0x50, 0x40), IsAntialias = true };
        for (var i = 1; i <= n; i++)
        {
            var x = Left + (i - 1) * slot;
            // Played is a running total, so the time for one level is the difference from the
            // entry before.
            var step = levels[i].Played - levels[i - 1].Played;
            c.DrawRect(new SKRect(x + slot * 0.1f, Y(step), x + slot * 0.9f, Height - Bottom), total);
            // Waited needs no subtraction, since PlayLog resets that counter at each level. This
            // bar must come second to stay visible on the wide one. Heights are logarithmic, not
            // proportional: with 3 decades, a wait of 100 s within a step of 1000 s reaches two
            // thirds of its height.
            c.DrawRect(new SKRect(x + slot * 0.3f, Y(levels[i].Waited), x + slot * 0.7f, Height - Bottom), waited);
            Label(c, levels[i].Level.ToString(CultureInfo.InvariantCulture), x + slot / 2, Height - Bottom + 22, SKTextAlign.Center);
        }
        Label(c, "runner level reached", Width / 2f, Height - 20, SKTextAlign.Center);
        c.DrawRect(new SKRect(Left + 20, Top + 4, Left + 40, Top + 16), total);
        Label(c, "at the screen since the level before", Left + 48, Top + 15, SKTextAlign.Left);
        c.DrawRect(new SKRect(Left + 20, Top + 26, Left + 40, Top + 38), waited);
        Label(c, "of it with nothing to do", Left + 48, Top + 37, SKTextAlign.Left);
    }

    private static void Save(string path, Action<SKCanvas> draw) => ChartCanvas.Save(path, Width, Height, draw);

    private static void Title(SKCanvas c, string text) => ChartCanvas.Title(c, text, Width / 2f);

    private static void Label(SKCanvas c, string text, float x, float y, SKTextAlign align) => ChartCanvas.Label(c, text, x, y, align);
}
