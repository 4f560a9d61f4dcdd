/*
 * Loads four autoplay runs, a before and an after for each of two modes, and turns them into two
 * PNG charts and a Markdown table. Write drives it: Load parses a run's levels.csv, samples.csv
 * and report.md into a Run, and one list of before/after pairs then feeds Levels, Steps and Table.
 * A pair's position in that list follows s_modes and picks both the colour of its lines and their
 * legend rows. Both charts use the same canvas size and margins, and each hands its own X and Y
 * mapping to the helper that draws a single run.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// Two autoplay folders side by side (each with a no-videos and a videos run): the runner level over
/// the week and the time at the screen each level took, as charts, and the headline figures as a table.
/// </summary>
public static partial class Compare
{
    private static readonly CultureInfo s_inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// Each entry is a subfolder name and, with the dash turned into a space, part of the legend
    /// text. s_colors is indexed by the same position, so a third mode needs a third colour there.
    /// </summary>
    private static readonly string[] s_modes = { "no-videos", "videos" };
    private const int Width = 1200, Height = 700;
    /// <summary>
    /// With these margins the plot area runs from x 90 to 1170 and from y 60 to 630, y growing
    /// downwards.
    /// </summary>
    private const float Left = 90, Right = 30, Top = 60, Bottom = 70;

    /// <summary>One run as its CSV files left it.</summary>
    public sealed record Run(string Name, List<(int Level, double Elapsed, double Played, double LongestWait)> Levels,
        double Elapsed, double Played, double Waited, string LongestWait, string Dearest);

    /// <summary>
    /// All four runs are loaded before the output folder is created, so a missing or malformed
    /// input throws with nothing written. A wrong argument count returns 2.
    /// </summary>
    public static int Write(string[] args)
    {
        if (args.Length != 3)
        {
            Console.Error.WriteLine("--autoplay-compare BEFORE AFTER OUT: folders holding no-videos/ and videos/ runs");
            return 2;
        }
        var runs = new List<(Run Before, Run After)>();
        foreach (var mode in s_modes)
            runs.Add((Load(Path.Combine(args[0], mode), "before, " + mode.Replace('-', ' ')), Load(Path.Combine(args[1], mode), "after, " + mode.Replace('-', ' '))));
        Directory.CreateDirectory(args[2]);
        // Table links both pictures by bare file name, so the names must match there and the three
        // outputs must share a folder.
        Save(Path.Combine(args[2], "compare.png"), c => Levels(c, runs));
        Save(Path.Combine(args[2], "compare-steps.png"), c => Steps(c, runs));
        File.WriteAllText(Path.Combine(args[2], "compare.md"), Table(runs), Encoding.UTF8);
        Console.WriteLine($"comparison in {Path.GetFullPath(args[2])}");
        return 0;
    }

    /// <summary>
    /// Rows keep the order of the file, and the rest of the class takes the last one as the highest
    /// level reached.
    /// </summary>
    public static Run Load(string folder, string name)
    {
        var levels = new List<(int, double, double, double)>();
        foreach (var line in File.ReadAllLines(Path.Combine(folder, "levels.csv")).Skip(1))
        {
            var f = line.Split(',');
            // The header and rows of another kind fail the test on the first field. The row
            // "runner,12,3600,900,40,15" becomes level 12, elapsed 3600, played 900 and longest
            // wait 15; the fifth column is not read.
            if (f.Length >= 6 && f[0] == "runner")
                levels.Add((int.Parse(f[1], s_inv), double.Parse(f[2], s_inv), double.Parse(f[3], s_inv), double.Parse(f[5], s_inv)));
        }
        double elapsed = 0, played = 0, waited = 0;
        // The last line that starts with a digit carries the totals, which passes over a text
        // header and trailing blank lines. Without such a line the three totals stay 0.
        var last = File.ReadAllLines(Path.Combine(folder, "samples.csv")).LastOrDefault(l => l.Length > 0 && char.IsDigit(l[0]));
        if (last != null)
        {
            var f = last.Split(',');
            elapsed = double.Parse(f[0], s_inv);
            played = double.Parse(f[1], s_inv);
            // Counted from the end of the row, so this column must stay last whatever is added in
            // the middle.
            waited = double.Parse(f[^1], s_inv);
        }
        var report = File.ReadAllText(Path.Combine(folder, "report.md"));
        // These two figures are picked out of the report's prose. If its wording no longer matches
        // the patterns, the table shows "?" or "not recorded" and nothing fails.
        var longest = LongestWait().Match(report);
        var dearest = Dearest().Match(report);
        return new Run(name, levels, elapsed, played, waited,
            longest.Success ? longest.Groups[1].Value : "?", dearest.Success ? dearest.Groups[1].Value + " %" : "not recorded");
    }

    /// <summary>
    /// The capture ends at the first full stop, so it takes the whole text between "the longest
    /// wait " and that stop.
    /// </summary>
    [GeneratedRegex(@"the longest wait ([^.]+)\.")]
    private static partial Regex LongestWait();

    /// <summary>
    /// Captures the number alone, without the percent sign, which Load puts back.
    /// </summary>
    [GeneratedRegex(@"the price it left is ([\d.]+) %")]
    private static partial Regex Dearest();

    /// <summary>
    /// The heading, the alignment line and each Row must have the same number of cells: one label
    /// and two per mode, five for two modes.
    /// </summary>
    public static string Table(List<(Run Before, Run After)> runs)
    {
        var b = new StringBuilder("# The week's curve, before and after\n\n");
        b.Append("![runner level over the week](compare.png)\n\n![time at the screen per level](compare-steps.png)\n\n");
        b.Append("| |");
        foreach (var (before, after) in runs)
            b.Append(' ').Append(before.Name).Append(" | ").Append(after.Name).Append(" |");
        b.Append("\n| --- |");
        foreach (var _ in runs)
            b.Append(" ---: | ---: |");
        b.Append('\n');
        foreach (var level in new[] { 10, 20, 30 })
        {
            Row(b, runs, $"runner level {level}, at the screen", r => Reached(r, level, at: true));
            Row(b, runs, $"runner level {level}, on the clock", r => Reached(r, level, at: false));
        }
        Row(b, runs, "best runner level at the end", r => r.Levels.Count > 0 ? r.Levels[^1].Level.ToString(s_inv) : "-");
        Row(b, runs, "longest wait", r => r.LongestWait);
        // The divisor is at least 1, so a run without samples gives 0 % and not a division by
        // zero. Waiting 300 s of 1200 s played gives 25 %.
        Row(b, runs, "share of the time at the screen spent waiting", r => string.Format(s_inv, "{0:F0} %", 100 * r.Waited / Math.Max(r.Played, 1)));
        Row(b, runs, "longest step at the screen from level 10 on", LongestStep);
        Row(b, runs, "dearest price left, of the stored maximum", r => r.Dearest);
        return b.ToString();
    }

    /// <summary>
    /// Calls cell for before and then after of each pair, the order of the heading, so each value
    /// lands under its run's name.
    /// </summary>
    private static void Row(StringBuilder b, List<(Run Before, Run After)> runs, string name, Func<Run, string> cell)
    {
        b.Append("| ").Append(name).Append(" |");
        foreach (var (before, after) in runs)
            b.Append(' ').Append(cell(before)).Append(" | ").Append(cell(after)).Append(" |");
        b.Append('\n');
    }

    /// <summary>
    /// Looks for a row with exactly this level and takes the first, so a list that starts above the
    /// level also reads as "not reached".
    /// </summary>
    private static string Reached(Run r, int level, bool at)
    {
        foreach (var l in r.Levels)
            if (l.Level == level)
                return AutoplayReport.Span(at ? l.Played : l.Elapsed);
        return "not reached";
    }

    /// <summary>
    /// A step is the difference in played time between neighbouring rows, so the first row has
    /// none. Level 10 at 100 s, 11 at 400 s and 12 at 500 s give 300 s (to 11); on a tie the
    /// earlier step stays.
    /// </summary>
    private static string LongestStep(Run r)
    {
        var longest = 0.0;
        var to = 0;
        for (var i = 1; i < r.Levels.Count; i++)
        {
            var step = r.Levels[i].Played - r.Levels[i - 1].Played;
            if (r.Levels[i].Level > 10 && step > longest)
                (longest, to) = (step, r.Levels[i].Level);
        }
        return to == 0 ? "-" : string.Format(s_inv, "{0} (to {1})", AutoplayReport.Span(longest), to);
    }

    private static readonly SKColor[] s_colors = { new(0x20, 0x50, 0xC0), new(0xD0, 0x70, 0x10) };

    /// <summary>Best runner level against days of clock; dashed before, solid after.</summary>
    private static void Levels(SKCanvas c, List<(Run Before, Run After)> runs)
    {
        Title(c, "Best runner level over the week: before (dashed) and after (solid)");
        // The lower bounds of one day and level 5 keep the divisors in X and Y above zero when
        // runs are short or empty.
        var days = 1.0;
        var top = 5;
        foreach (var (before, after) in runs)
            foreach (var r in new[] { before, after })
            {
                days = Math.Max(days, r.Elapsed / 86400);
                // Rounds up to a multiple of five so that the uppermost grid line lies on the
                // plot's top edge: 23 gives 27 / 5 * 5 = 25, and 25 stays 25.
                if (r.Levels.Count > 0)
                    top = Math.Max(top, (r.Levels[^1].Level + 4) / 5 * 5);
            }
        // Seconds become a share of the longest run: with 7 days on the axis, 3.5 days land at 90
        // + 0.5 * 1080 = 630.
        float X(double elapsed) => Left + (float)(elapsed / 86400 / days) * (Width - Left - Right);
        // Subtracted from the bottom edge because canvas y grows downwards: level 0 is at 630, the
        // top level at 60.
        float Y(double level) => Height - Bottom - (float)(level / top) * (Height - Top - Bottom);
        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1 };
        for (var l = 0; l <= top; l += 5)
        {
            c.DrawLine(Left, Y(l), Width - Right, Y(l), grid);
            Label(c, l.ToString(s_inv), Left - 10, Y(l) + 5, SKTextAlign.Right);
        }
        for (var d = 0; d <= (int)Math.Ceiling(days); d++)
        {
            c.DrawLine(X(d * 86400.0), Top, X(d * 86400.0), Height - Bottom, grid);
            Label(c, "day " + d.ToString(s_inv), X(d * 86400.0), Height - Bottom + 22, SKTextAlign.Center);
        }
        Label(c, "time since the first start (clock)", Width / 2f, Height - 20, SKTextAlign.Center);
        for (var m = 0; m < runs.Count; m++)
        {
            // Each pair takes two neighbouring legend rows, 2m for before and 2m + 1 for after, so
            // no two runs share one.
            Line(c, runs[m].Before, X, Y, s_colors[m], dashed: true, row: 2 * m);
            Line(c, runs[m].After, X, Y, s_colors[m], dashed: false, row: 2 * m + 1);
        }
    }

    private static void Line(SKCanvas c, Run r, Func<double, float> x, Func<double, float> y, SKColor color, bool dashed, int row)
    {
        if (r.Levels.Count == 0)
            return;
        // A null path effect leaves the stroke solid, and using accepts null.
        using var dash = dashed ? SKPathEffect.CreateDash(new[] { 10f, 6f }, 0) : null;
        using var paint = new SKPaint { Color = color, StrokeWidth = dashed ? 2f : 3f, IsAntialias = true, Style = SKPaintStyle.Stroke, PathEffect = dash };
        using var b = new SKPathBuilder();
        // The first level is drawn from time zero, whatever elapsed time its row holds.
        b.MoveTo(x(0), y(r.Levels[0].Level));
        for (var i = 1; i < r.Levels.Count; i++)
        {
            // Two points per level make a stair: the old level is held up to the moment of the
            // change, then the line rises straight to the new one. A slanted line would suggest
            // levels in between.
            b.LineTo(x(r.Levels[i].Elapsed), y(r.Levels[i - 1].Level));
            b.LineTo(x(r.Levels[i].Elapsed), y(r.Levels[i].Level));
        }
        // Holds the last level to the end of the run. The larger of the two times is taken so that
        // the line cannot turn back when the samples end before the last level, or there are none.
        b.LineTo(x(Math.Max(r.Elapsed, r.Levels[^1].Elapsed)), y(r.Levels[^1].Level));
        using var path = b.Detach();
        c.DrawPath(path, paint);
        var ly = Top + 14 + row * 22;
        c.DrawLine(Left + 20, ly, Left + 50, ly, paint);
        Label(c, r.Name, Left + 58, ly + 5, SKTextAlign.Left);
    }

    /// <summary>Time at the screen from each level to the next, on a log scale.</summary>
    private static void Steps(SKCanvas c, List<(Run Before, Run After)> runs)
    {
        Title(c, "Time at the screen to each runner level (log scale): before (dashed) and after (solid)");
        var top = 36;
        // Level 1 sits on the left edge and level 36 on the right. Unlike in Levels, the range is
        // fixed and does not follow the data.
        float X(double level) => Left + (float)((level - 1) / (top - 1)) * (Width - Left - Right);
        const double decades = 5; // 1 s to a little over a day
        // Steps under a second are raised to 1, whose logarithm is 0, so a step of zero lands on
        // the bottom edge and not at minus infinity. 60 s gives 1.78 of 5 decades, about y 427.
        float Y(double seconds) => Height - Bottom - (float)(Math.Log10(Math.Max(seconds, 1)) / decades) * (Height - Top - Bottom);
        using var grid = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), StrokeWidth = 1 };
        foreach (var (t, name) in new[] { (1.0, "1 s"), (10.0, "10 s"), (60.0, "1 min"), (600.0, "10 min"), (3600.0, "1 h"), (36000.0, "10 h") })
        {
            c.DrawLine(Left, Y(t), Width - Right, Y(t), grid);
            Label(c, name, Left - 10, Y(t) + 5, SKTextAlign.Right);
        }
        for (var l = 5; l <= top; l += 5)
            Label(c, l.ToString(s_inv), X(l), Height - Bottom + 22, SKTextAlign.Center);
        Label(c, "runner level reached", Width / 2f, Height - 20, SKTextAlign.Center);
        for (var m = 0; m < runs.Count; m++)
        {
            StepLine(c, runs[m].Before, X, Y, s_colors[m], dashed: true, row: 2 * m);
            StepLine(c, runs[m].After, X, Y, s_colors[m], dashed: false, row: 2 * m + 1);
        }
    }

    private static void StepLine(SKCanvas c, Run r, Func<double, float> x, Func<double, float> y, SKColor color, bool dashed, int row)
    {
        // A step needs two rows, so a run with a single level gets neither a line nor a legend
        // entry.
        if (r.Levels.Count < 2)
            return;
        using var dash = dashed ? SKPathEffect.CreateDash(new[] { 10f, 6f }, 0) : null;
        using var paint = new SKPaint { Color = color, StrokeWidth = dashed ? 2f : 3f, IsAntialias = true, Style = SKPaintStyle.Stroke, PathEffect = dash };
        using var b = new SKPathBuilder();
        for (var i = 1; i < r.Levels.Count; i++)
        {
            // Each point stands at the level reached, its height being the played time since the
            // row before.
            var p = new SKPoint(x(r.Levels[i].Level), y(r.Levels[i].Played - r.Levels[i - 1].Played));
            if (i == 1)
                b.MoveTo(p);
            else
                b.LineTo(p);
        }
        using var path = b.Detach();
        c.DrawPath(path, paint);
        var ly = Top + 14 + row * 22;
        c.DrawLine(Left + 20, ly, Left + 50, ly, paint);
        Label(c, r.Name, Left + 58, ly + 5, SKTextAlign.Left);
    }

    /// <summary>
    /// Passes the same width and height the X and Y mappings are computed from.
    /// </summary>
    private static void Save(string path, Action<SKCanvas> draw) => ChartCanvas.Save(path, Width, Height, draw);

    private static void Title(SKCanvas c, string text) => ChartCanvas.Title(c, text, Width / 2f);

    private static void Label(SKCanvas c, string text, float x, float y, SKTextAlign align) => ChartCanvas.Label(c, text, x, y, align);
}
