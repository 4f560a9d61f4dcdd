/*
 * Run parses the options, lets Play carry the simulated days through, writes the report and
 * charts, and turns the problem count into the exit code. Play places the sessions on the game's
 * wall clock, skips the gaps through AutoGame and hands each session to Session, which lets
 * AutoPlayer move until it finds nothing to do. One PlayLog travels through them and collects what
 * the report needs. Play also swaps the process-wide Log.Sink while it runs, so two playthroughs
 * must not overlap.
 */
#pragma warning disable RS0030 // a benchmark times itself on the machine clock
using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// Plays days of the real game on the headless host: sessions through the day with the game
/// minimised between them and closed overnight, then writes the report and its charts.
/// </summary>
public static class Autoplay
{
    /// <summary>No cap: the frame is as long as the fastest runner allows.</summary>
    public const double DefaultFrame = 0;

    /// <summary>The day's sessions: when they start (hours after midnight) and how many minutes each lasts.</summary>
    public static readonly (double Hour, double Minutes)[] Day = { (8, 20), (12.5, 15), (18, 30), (21.5, 25) };

    public sealed record Options(double Days = 7, bool Videos = false, string Out = "autoplay", double Frame = DefaultFrame, bool Quiet = false);

    public static int Run(string[] args)
    {
        var o = Parse(args);
        var log = Play(o, out var seconds);
        Directory.CreateDirectory(o.Out);
        AutoplayReport.Write(log, o, seconds, o.Out);
        Charts.Write(log, o.Out);
        // The last sample gives the clock time covered; there is none when the game threw before
        // the first was recorded, and the days are then 0.
        var days = (log.Samples.Count > 0 ? log.Samples[^1].Elapsed : 0) / 86400;
        Console.WriteLine($"played {days:F2} days ({log.Played / 3600:F1} h at the screen) in {seconds:F1} s: {days / seconds:F2} game days a second");
        Console.WriteLine($"{log.IdleFrameSeconds:F1} s of it running the waits' frames");
        Console.WriteLine($"report in {Path.GetFullPath(o.Out)}; {log.Problems.Count} problems");
        return log.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// A value option counts only when another argument follows, which ++i consumes; a trailing
    /// "--days" therefore falls to the default case and throws like an unknown option.
    /// </summary>
    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--days" when i + 1 < args.Length:
                    o = o with { Days = double.Parse(args[++i], CultureInfo.InvariantCulture) };
                    break;
                case "--videos":
                    o = o with { Videos = true };
                    break;
                case "--out" when i + 1 < args.Length:
                    o = o with { Out = args[++i] };
                    break;
                case "--frame" when i + 1 < args.Length:
                    o = o with { Frame = double.Parse(args[++i], CultureInfo.InvariantCulture) };
                    break;
                default:
                    throw new ArgumentException($"unknown option '{args[i]}': --days N, --videos, --out DIR, --frame SECONDS");
            }
        }
        return o;
    }

    /// <summary>The whole playthrough; the game's own log lines are kept only when they warn.</summary>
    public static PlayLog Play(Options o, out double realSeconds)
    {
        var log = new PlayLog();
        var sink = Log.Sink;
        // A warning from the game becomes a problem, so it alone is enough to make Run return 1;
        // lower levels are dropped.
        Log.Sink = (level, line) =>
        {
            if (level >= LogLevel.Warning)
                log.Problem($"game log {level}: {line}");
        };
        var watch = Stopwatch.StartNew();
        try
        {
            using var game = new AutoGame(o.Frame, o.Videos);
            var player = new AutoPlayer(game, o.Videos, log);
            log.Observe(game);
            var end = o.Days * 86400;
            var day = 0;
            while (true)
            {
                for (var s = 0; s < Day.Length; s++)
                {
                    // Elapsed counts from the first start at 08:00, hence the 8 hours taken off:
                    // 12.5 on day 0 gives 16200 s, and 8 on day 1 gives 86400 s.
                    var start = (day * 24 + Day[s].Hour) * 3600 - 8 * 3600;
                    if (start >= end)
                        return log;
                    // A session can overrun, so the gap is measured from the real clock position;
                    // when it is zero or negative the next session starts at once.
                    var gap = start - game.Elapsed;
                    if (gap > 0)
                    {
                        // overnight the game is closed; between the day's sessions it is minimised
                        if (s == 0 && day > 0)
                        {
                            game.Closed(gap);
                            log.NewOpening();
                        }
                        else
                        {
                            game.Away(gap);
                        }
                    }
                    // The last session is cut so that it does not aim past the requested end.
                    Session(game, player, log, Math.Min(Day[s].Minutes * 60, end - start));
                    if (s == Day.Length - 1)
                        log.Weigh(game);
                }
                day++;
            }
        }
        catch (Exception e)
        {
            // An exception ends the run but keeps what was logged so far, so a report can still be
            // written.
            log.Problem("the game threw: " + e);
            return log;
        }
        finally
        {
            // The game is disposed before this runs, so its quit is timed and still logs to the
            // temporary sink.
            realSeconds = watch.Elapsed.TotalSeconds;
            Log.Sink = sink;
        }
    }

    /// <summary>
    /// Length is measured in game time, and tested only between rounds of moves, so the last round
    /// may run past it.
    /// </summary>
    private static void Session(AutoGame game, AutoPlayer player, PlayLog log, double seconds)
    {
        var start = game.Host.Time.Time;
        var nextSample = start;
        while (game.Host.Time.Time - start < seconds)
        {
            var before = game.Host.Time.Time;
            var moves = 0;
            // a player makes moves until none is left, then waits a second and looks again
            var mark = before;
            // The cap of 50 returns control to the sampling and the time check even if moves never
            // run out.
            while (moves < 50 && player.Act())
            {
                moves++;
                log.Played += game.Host.Time.Time - mark;
                mark = game.Host.Time.Time;
                log.Observe(game);
            }
            if (moves == 0)
            {
                var t0 = Stopwatch.GetTimestamp();
                game.Play(1);
                log.IdleFrameSeconds += Stopwatch.GetElapsedTime(t0).TotalSeconds;
                log.Idle(game.Host.Time.Time - before);
            }
            else
            {
                log.Busy();
            }
            // Adds what the loop above has not counted: the idle second, or time spent in a last
            // look that made no move.
            log.Played += game.Host.Time.Time - mark;
            if (game.Host.Time.Time >= nextSample)
            {
                log.Check(game);
                log.Record(game);
                // Stepping from the previous mark keeps the marks 60 s apart; after a long round
                // the following rounds each sample until they catch up.
                nextSample += 60;
            }
            else
            {
                log.Observe(game);
            }
        }
        log.Break();
        log.Record(game);
    }
}
