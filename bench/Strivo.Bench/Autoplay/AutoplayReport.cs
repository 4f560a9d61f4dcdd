/*
 * Turns a PlayLog into two CSV tables and a Markdown report, reading the log without changing it.
 * Write has each text built whole by its own method and then saves it, replacing a file of the
 * same name. Markdown hands both level lists to Levels and formats its durations with Span.
 * Figures are formatted with the invariant culture, because a decimal comma would split a CSV
 * column.
 */
using System.Globalization;
using System.Text;

namespace Strivo.Bench.Autoplay;

/// <summary>The playthrough as a Markdown summary and CSV tables beside it.</summary>
public static class AutoplayReport
{
    private static readonly CultureInfo s_inv = CultureInfo.InvariantCulture;

    public static void Write(PlayLog log, Autoplay.Options o, double realSeconds, string folder)
    {
        // The folder must already exist, as WriteAllText does not create it. The report comes
        // last, so the tables are on disk even if building it throws.
        File.WriteAllText(Path.Combine(folder, "samples.csv"), SamplesCsv(log), Encoding.UTF8);
        File.WriteAllText(Path.Combine(folder, "levels.csv"), LevelsCsv(log), Encoding.UTF8);
        File.WriteAllText(Path.Combine(folder, "report.md"), Markdown(log, o, realSeconds), Encoding.UTF8);
    }

    /// <summary>"3d 04:05" of wall clock, or "12m 30s" for short spans.</summary>
    public static string Span(double seconds)
    {
        // Negative spans count as zero. Parts are cut, not rounded: 59.9 seconds reads "0m 59s".
        var t = TimeSpan.FromSeconds(Math.Max(0, seconds));
        if (t.TotalDays >= 1)
            return string.Format(s_inv, "{0}d {1:D2}:{2:D2}", (int)t.TotalDays, t.Hours, t.Minutes);
        // The middle form drops the seconds: 5400 gives "1h 30m".
        if (t.TotalHours >= 1)
            return string.Format(s_inv, "{0}h {1:D2}m", (int)t.TotalHours, t.Minutes);
        return string.Format(s_inv, "{0}m {1:D2}s", (int)t.TotalMinutes, t.Seconds);
    }

    private static string SamplesCsv(PlayLog log)
    {
        // The names must stay in the order of the values appended below; nothing else ties them
        // together.
        var b = new StringBuilder("elapsed_s,played_s,coins,coins_earned,gems,earning_per_s,runner_level,player_level,track_upgrade,places,slots,waited_s\n");
        foreach (var s in log.Samples)
            b.Append(s_inv, $"{s.Elapsed:F0},{s.Played:F0},{s.Coins:F0},{s.Earned:F0},{s.Gems:F0},{s.EarningPerSec},{s.RunnerLevel},{s.PlayerLevel},{s.Upgrade},{s.Places},{s.Slots},{s.Waited:F0}\n");
        return b.ToString();
    }

    private static string LevelsCsv(PlayLog log)
    {
        // Both lists share one table, runner rows first, and the kind column tells them apart.
        var b = new StringBuilder("kind,level,elapsed_s,played_s,waited_s,longest_wait_s\n");
        foreach (var r in log.RunnerLevels)
            b.Append(s_inv, $"runner,{r.Level},{r.Elapsed:F0},{r.Played:F0},{r.Waited:F0},{r.LongestWait:F0}\n");
        foreach (var r in log.PlayerLevels)
            b.Append(s_inv, $"player,{r.Level},{r.Elapsed:F0},{r.Played:F0},{r.Waited:F0},{r.LongestWait:F0}\n");
        return b.ToString();
    }

    private static string Markdown(PlayLog log, Autoplay.Options o, double realSeconds)
    {
        var b = new StringBuilder();
        // The last sample stands for the end of the run, so anything logged after it is missing
        // from the clock total and closing figures. With no samples the elapsed time is 0.
        var elapsed = log.Samples.Count > 0 ? log.Samples[^1].Elapsed : 0;
        var last = log.Samples.Count > 0 ? log.Samples[^1] : default;
        b.Append(s_inv, $"# Autoplay: {elapsed / 86400:F1} days, {(o.Videos ? "watching videos" : "no videos")}\n\n");
        b.Append(s_inv, $"Played {Span(elapsed)} of clock ({Span(log.Played)} at the screen, sessions at ");
        // Hour carries the minutes as its fraction: 12.5 prints as 12:30.
        b.Append(string.Join(", ", Autoplay.Day.Select(d => string.Format(s_inv, "{0:00}:{1:00} for {2} min", (int)d.Hour, (d.Hour % 1) * 60, d.Minutes))));
        // The tiny floor keeps a run of zero real seconds from dividing by zero. Seven game days
        // in 35 seconds print as 0.20 a second. A Frame of 0 means no upper limit was given.
        b.Append(s_inv, $"; minimised between them, closed overnight) in {realSeconds:F1} s: {elapsed / 86400 / Math.Max(realSeconds, 1e-9):F2} game days a second, {(o.Frame > 0 ? string.Format(s_inv, "frames of at most {0:F1} ms", o.Frame * 1000) : "frames as long as the fastest runner allows")}.\n\n");
        b.Append(s_inv, $"At the end: runner level {last.RunnerLevel}, player level {last.PlayerLevel}, track upgrade {last.Upgrade}, {last.Places} places, {last.Slots} slots, ");
        b.Append(s_inv, $"{last.Coins:N0} coins, {last.Gems:N0} gems, {last.EarningPerSec:N0}/s.\n\n");
        b.Append("Best runner level ");
        var marks = new List<string>();
        foreach (var level in new[] { 10, 20, 30 })
        {
            var r = log.RunnerLevels.Find(x => x.Level == level);
            // Find returns a default entry when the level is not in the list, so the level is
            // compared again before its times are used.
            marks.Add(r.Level == level
                ? string.Format(s_inv, "{0} after {1} at the screen ({2} of clock)", level, Span(r.Played), Span(r.Elapsed))
                : string.Format(s_inv, "{0} not reached", level));
        }
        b.Append(string.Join("; ", marks)).Append(".\n\n");
        // The share is of time at the screen, not of the clock: 900 seconds waited out of 3600 is
        // 25 %. The floor of 1 covers an empty log.
        b.Append(s_inv, $"Waited with nothing to do: {Span(log.Waited)} of {Span(log.Played)} at the screen ({100 * log.Waited / Math.Max(log.Played, 1):F0} %); the longest wait {Span(log.LongestWait)}.\n\n");
        // The price left behind is taken as one and a half times the dearest one paid: 100,000,000
        // leaves 150,000,000, or 7.0 % of the int limit.
        b.Append(s_inv, $"Bought {log.Buys} runners, merged {log.Merges} pairs, sold {log.SoldRunners}. The dearest runner cost {log.DearestPrice:N0} coins; the price it left is {100 * log.DearestPrice * 1.5 / int.MaxValue:F1} % of the {int.MaxValue:N0} where a stored price stops.\n\n");
        // These links are relative and the pictures are not drawn here; they show only if put
        // beside the report under these names.
        b.Append("![progress](progress.png)\n\n![waiting](waiting.png)\n\n");

        Levels(b, "Runner levels", log.RunnerLevels);
        Levels(b, "Player levels", log.PlayerLevels);

        b.Append("## Claimed\n\n| what | times |\n| --- | ---: |\n");
        foreach (var (k, v) in log.Claims)
            b.Append(s_inv, $"| {k} | {v} |\n");
        b.Append("\n## Gems spent\n\n| on | gems |\n| --- | ---: |\n");
        foreach (var (k, v) in log.GemsSpent)
            b.Append(s_inv, $"| {k} | {v} |\n");
        // Videos and footprints lose their whole section when empty, while the claim and gem
        // tables keep their headings.
        if (log.Videos.Count > 0)
        {
            b.Append("\n## Videos watched\n\n| for | times |\n| --- | ---: |\n");
            foreach (var (k, v) in log.Videos)
                b.Append(s_inv, $"| {k} | {v} |\n");
        }
        if (log.Footprints.Count > 0)
        {
            b.Append("\n## Footprint at the end of each day\n\n| clock | managed heap | pooled effects | boxes | board runners | track runners | coin flyers | root objects |\n| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |\n");
            foreach (var f in log.Footprints)
                b.Append(s_inv, $"| {Span(f.Elapsed)} | {f.ManagedBytes / 1048576.0:F1} MB | {f.Effects} | {f.Boxes} | {f.BoardRunners} | {f.TrackRunners} | {f.Flyers} | {f.Roots} |\n");
        }
        b.Append("\n## Problems\n\n");
        // The sentence is fixed text printed whenever the problem list is empty, so it must be
        // kept in step with the checks that fill that list.
        if (log.Problems.Count == 0)
            b.Append("None: no debt, never two pieces on a place, the saved board always the board, no claim twice, nothing thrown.\n");
        // A line break would end the list item, so a problem with several lines is joined into
        // one.
        foreach (var p in log.Problems)
            b.Append("- ").Append(p.Replace("\n", " ", StringComparison.Ordinal)).Append('\n');
        return b.ToString();
    }

    private static void Levels(StringBuilder b, string title, List<PlayLog.Reached> levels)
    {
        b.Append("## ").Append(title).Append("\n\n| level | reached after (clock) | at the screen | since the level before, at the screen | waited on the way | longest wait |\n| ---: | ---: | ---: | ---: | ---: | ---: |\n");
        for (var i = 0; i < levels.Count; i++)
        {
            var r = levels[i];
            // Needs the list in the order the levels were reached. Entries at 600 and 1500 seconds
            // played give 900, shown as "15m 00s"; the first has nothing before it and shows zero.
            var step = i == 0 ? 0 : r.Played - levels[i - 1].Played;
            b.Append(s_inv, $"| {r.Level} | {Span(r.Elapsed)} | {Span(r.Played)} | {Span(step)} | {Span(r.Waited)} | {Span(r.LongestWait)} |\n");
        }
        // The blank line ends the table, so the next heading is not read as a row.
        b.Append('\n');
    }
}
