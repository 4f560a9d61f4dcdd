/*
 * Drives one AutoGame through hours of simulated play and fails the run when memory, pools or
 * counts grow, or when anything is thrown or logged as a warning or worse. Run parses the options
 * and calls Play, which takes each hour through Session, Dialogs, Session and Weigh before a
 * break, and hands the collected Result to Judge. The Result is the shared state: the log sink and
 * the exception handler raise its counters, Weigh copies them into the hour's Weighing, and Judge
 * fills Failures. Weigh also fills s_caps, which Judge reads, so weighing comes first. Write then
 * turns the Result into a CSV, a report and a chart.
 */
#pragma warning disable RS0030 // a soak times itself on the machine clock
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Text;
using Quobel.Plus;
using Quobel.Strivo;
using ZentrikEngine;
using ZentrikEngine.Localization;
using ZentrikEngine.ResourceManagement;

namespace Strivo.Bench.Autoplay;

/// <summary>
/// A day and a night of play without a pause in one process: every hour forty minutes at the screen
/// with every feature in use, the dialogs opened and closed and the language switched away and back,
/// then twenty minutes minimised, or closed and started again every fourth hour. At each hour's end
/// the process is weighed: the managed heap after a full collection, the working set, every pool and
/// cache the game and the engine keep, and what was logged or thrown.
/// </summary>
public static class Soak
{
    private static readonly CultureInfo s_inv = CultureInfo.InvariantCulture;
    /// <summary>
    /// Given to game.Watch around the dialog steps, so that game time passes between one step and
    /// the next.
    /// </summary>
    private const double Slide = 0.45;

    /// <summary>How far the end may lie above the first hour before it counts as growth.</summary>
    public const double Tolerance = 0.05;

    /// <summary>
    /// Hours may be a fraction: the loop runs while the hour's index is below it, so 1.5 plays two
    /// full hours and 0 plays none.
    /// </summary>
    public sealed record Options(double Hours = 24, string Out = "bench/autoplay/soak");

    /// <summary>One hour's weighing.</summary>
    public sealed record Weighing(int Hour, double Clock, double Played, int Openings, long Heap, long WorkingSet, int Warnings, int Errors, int Exceptions,
        SortedDictionary<string, long> Pools, SortedDictionary<string, long> Statics);

    public sealed class Result
    {
        public List<Weighing> Hours { get; } = new();
        public SortedDictionary<string, int> Features { get; } = new(StringComparer.Ordinal);
        /// <summary>
        /// Holds the text of the first 20 exceptions only, while Thrown counts them all. Written
        /// under a lock, because exceptions can come from worker threads.
        /// </summary>
        public List<string> Exceptions { get; } = new();
        /// <summary>
        /// Filled by Judge, and the one thing that decides between pass and fail; an empty list is
        /// a pass.
        /// </summary>
        public List<string> Failures { get; } = new();
        public PlayLog Log { get; } = new();
        public double RealSeconds { get; set; }
        /// <summary>
        /// Plain fields and not properties, because Interlocked.Increment needs a reference to
        /// Thrown.
        /// </summary>
        public int Warnings, Errors, Thrown;

        public void Used(string feature) => Features[feature] = Features.TryGetValue(feature, out var n) ? n + 1 : 1;
    }

    /// <summary>
    /// Returns 0 when nothing failed and 1 otherwise. The report is written before the failures are
    /// printed, so a failed run leaves one too.
    /// </summary>
    public static int Run(string[] args)
    {
        var o = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option given last without its value does not match this case and ends in the
                // default, which throws.
                case "--hours" when i + 1 < args.Length:
                    o = o with { Hours = double.Parse(args[++i], s_inv) };
                    break;
                case "--out" when i + 1 < args.Length:
                    o = o with { Out = args[++i] };
                    break;
                default:
                    throw new ArgumentException($"unknown option '{args[i]}': --hours N, --out DIR");
            }
        }
        var result = Play(o, Console.WriteLine);
        Directory.CreateDirectory(o.Out);
        Write(result, o);
        Console.WriteLine($"soak of {o.Hours} h in {result.RealSeconds:F0} s; report in {Path.GetFullPath(o.Out)}");
        foreach (var f in result.Failures)
            Console.WriteLine("FAIL: " + f);
        return result.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Replaces three process-wide settings for its duration, the log sink, the first-chance
    /// handler and the picture folder, and puts them back in the finally block. Two calls must
    /// therefore not overlap.
    /// </summary>
    public static Result Play(Options o, Action<string>? progress = null)
    {
        var r = new Result();
        var log = r.Log;
        var sink = global::Engine.Diagnostics.Log.Sink;
        // A warning raises Warnings, and an error or worse raises Errors. Both also become a
        // problem in the play log, which Judge turns into a failure; the log stops at 200
        // problems, but these counters go on.
        global::Engine.Diagnostics.Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
                r.Warnings++;
            if (level >= LogLevel.Error)
                r.Errors++;
            if (level >= LogLevel.Warning)
                log.Problem($"game log {level}: {line}");
        };
        var mainThread = Environment.CurrentManagedThreadId;
        // The runtime raises this event at the throw, before any catch is looked for, so
        // exceptions that the game catches itself count as well. It runs on the thread that threw,
        // hence the interlocked counter and the lock.
        EventHandler<System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs> thrown = (_, e) =>
        {
            Interlocked.Increment(ref r.Thrown);
            lock (r.Exceptions)
                if (r.Exceptions.Count < 20)
                    r.Exceptions.Add($"{e.Exception.GetType().Name}: {e.Exception.Message} (thread {(Environment.CurrentManagedThreadId == mainThread ? "main" : "worker")}) {e.Exception.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
        };
        AppDomain.CurrentDomain.FirstChanceException += thrown;
        var pictures = ShareManager.Pictures;
        var watch = Stopwatch.StartNew();
        // One renderer serves the whole soak, across closed and reopened games, so its cache is
        // weighed over the full run.
        using var text = new SkiaTextRenderer();
        try
        {
            // Disposed on leaving the try block, before the finally block runs, so what the game
            // logs or throws while shutting down is still counted.
            using var game = new AutoGame(Autoplay.DefaultFrame, videos: true, text);
            // the picture goes beside the store; the invitation finds no clipboard (no window) and says so
            var folder = Directory.CreateDirectory(Path.Combine(game.Folder, "Pictures")).FullName;
            // The getter is redirected into the game's own folder, so shared pictures stay with
            // this run's files.
            ShareManager.Pictures = _ => folder;
            log.Observe(game);
            var languages = OtherLanguages();
            for (var hour = 0; hour < o.Hours; hour++)
            {
                // a player who pays gems and one who takes every video offered take turns by the hour; each
                // hour's is new, so none holds what it last saw of a world closed since
                var player = new AutoPlayer(game, videos: hour % 2 == 1, log);
                // Two sessions of 1200 s each, with the dialogs between them, make up the forty
                // minutes at the screen.
                Session(game, player, r, 20 * 60);
                Dialogs(game, r, languages[hour % languages.Length]);
                Session(game, player, r, 20 * 60);
                // Weighed before the break, while the game is still open and its pools can be
                // read.
                r.Hours.Add(Weigh(game, r, hour + 1, text));
                progress?.Invoke(Line(r.Hours[^1], watch.Elapsed.TotalSeconds));
                // Measured to the full hour on the run's clock, so an overrun is made up in the
                // next break and does not add up. After 2430 s in the first hour the gap is 1170
                // s; the later floor of 60 s keeps a break even when play ran past the mark.
                var gap = (hour + 1) * 3600 - game.Elapsed;
                // True for indexes 3, 7, 11 and so on. NewOpening must follow the restart, or a
                // mission step claimed again in the new opening would be reported as claimed
                // twice.
                if (hour % 4 == 3)
                {
                    game.Closed(Math.Max(gap, 60));
                    log.NewOpening();
                    r.Used("reopened");
                }
                else
                {
                    game.Away(Math.Max(gap, 60));
                    r.Used("minimised");
                }
            }
        }
        catch (Exception e)
        {
            // Recorded and not passed on, so the hours weighed up to here are still judged and
            // reported.
            log.Problem("the game threw: " + e);
        }
        finally
        {
            r.RealSeconds = watch.Elapsed.TotalSeconds;
            global::Engine.Diagnostics.Log.Sink = sink;
            AppDomain.CurrentDomain.FirstChanceException -= thrown;
            ShareManager.Pictures = pictures;
        }
        // Runs after the handlers are taken off, so nothing it does itself can add to the counters
        // it judges.
        Judge(r);
        return r;
    }

    /// <summary>
    /// Keeps the locales whose name TransManager can read as a language. English is left out
    /// because Dialogs switches back to it, and switching to it would test nothing.
    /// </summary>
    private static Language[] OtherLanguages()
    {
        var list = new List<Language>();
        foreach (var l in Locale.AllLocales)
            if (TransManager.TryRead(l.Name, out var language) && language != Language.English)
                list.Add(language);
        return list.ToArray();
    }

    /// <summary>Play as the autoplayer does, answering the rating prompt with "later" so it keeps coming; a frame drawn every second.</summary>
    private static void Session(AutoGame game, AutoPlayer player, Result r, double seconds)
    {
        var log = r.Log;
        var host = game.Host;
        var start = host.Time.Time;
        var nextSample = start;
        var nextDraw = start;
        // Measured in game time, not real time. The last action may run past the limit, since the
        // test comes only between actions.
        while (host.Time.Time - start < seconds)
        {
            var before = host.Time.Time;
            // Answered before the player acts. This branch calls neither Busy nor Idle, so its
            // time counts as played but not as waited, and a wait already running is not cut.
            if (RateUsManger.instance is { IsOpen: true } rate)
            {
                game.Watch(Slide);
                rate.RateUIHide();
                r.Used("rating prompt");
                game.Watch(Slide);
            }
            else if (player.Act())
            {
                log.Busy();
            }
            else
            {
                // The player found nothing to do, so the game runs on for a second. Idle gets the
                // time that really passed, read from the clock, not an assumed 1.
                game.Play(1);
                log.Idle(host.Time.Time - before);
            }
            // Added before the sampling below, so that samples and newly reached levels carry a
            // played time that includes this step.
            log.Played += host.Time.Time - before;
            if (host.Time.Time >= nextDraw)
            {
                host.Render();
                // Counted from now, so a long action is followed by one drawn frame and not by a
                // row of late ones.
                nextDraw = host.Time.Time + 1;
            }
            if (host.Time.Time >= nextSample)
            {
                log.Check(game);
                log.Record(game);
                // Stepped from the last due time, not from now, so samples keep to a grid of 60 s;
                // after an action of 130 s the following rounds sample until they have caught up.
                nextSample += 60;
            }
            else
            {
                // Record already observes, so this call covers the rounds without a sample.
                // Without it a level would be noted up to a minute late.
                log.Observe(game);
            }
        }
        // Ends the current wait, so idling before the dialogs and idling after them are not joined
        // into one stretch.
        log.Break();
    }

    /// <summary>The settings with the language menu (a switch away and back), the career dialog and both shares.</summary>
    private static void Dialogs(AutoGame game, Result r, Language away)
    {
        // The steps depend on each other: the language menu opens from the settings and is closed
        // before them. Game time passes here, but log.Played is not raised.
        var home = game.Home;
        home.OpenSetting();
        Look(game);
        SettingManager.Instance.OpenTrans();
        Look(game);
        TransManager.instance.Changelanguage(away.ToString());
        Look(game);
        // Tested before the switch back, as the current language would otherwise be English again.
        // A failed switch becomes a problem and so fails the soak.
        if (QelLocalization.CurrentLanguage != away)
            r.Log.Problem($"the language menu did not switch to {away}");
        // Each hour must end in English, so that the hours are weighed in the same language and
        // the next switch is a real one.
        TransManager.instance.Changelanguage(nameof(Language.English));
        Look(game);
        TransManager.instance.UIHide();
        Look(game);
        SettingManager.Instance.UIHide();
        Look(game);
        r.Used("settings");
        r.Used("language switch");

        home.ShowCareerDialog();
        Look(game);
        // Inactive objects are searched too. Without a ShareManager both shares are skipped, and
        // "sharing" is missing from the report's list of what was used.
        var share = game.Host.World.FindObjectOfType<ShareManager>(includeInactive: true);
        if (share != null)
        {
            share.ShareImg();
            Look(game);
            share.ShareString();
            Look(game);
            r.Used("sharing");
        }
        StatsInfo.instance.UIHide();
        Look(game);
        r.Used("career");
    }

    private static void Look(AutoGame game)
    {
        // Watched first and drawn after, so the frame shows the dialog after its time has passed
        // and its texts go through the real renderer and its cache.
        game.Watch(Slide);
        game.Host.Render();
    }

    // ---- weighing

    private static Weighing Weigh(AutoGame game, Result r, int hour, SkiaTextRenderer text)
    {
        // Taken first, before the dictionaries and the process object below add to the heap. The
        // full collection leaves what is still referenced, so hours can be compared.
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var pools = new SortedDictionary<string, long>(StringComparer.Ordinal);
        var host = game.Host;
        var world = host.World;
        var recover = Recover.Instance;
        // a pool holds what is not in use now; what it made is what is in it and what plays
        var playing = world.Find("PSPool")?.Transform.ChildCount ?? 0;
        // Waiting and playing effects are added up because one that starts to play leaves the
        // pool: 12 waiting and 3 playing are 15 made. Judge tests this total and passes over the
        // two parts, which shift from moment to moment.
        pools["effects made"] = recover.PSPool.ChildCount + playing;
        pools["effects in the pool"] = recover.PSPool.ChildCount;
        pools["effects playing"] = playing;
        pools["gift boxes in the pool"] = recover.BoxPool.ChildCount;
        pools["board runners in the pool"] = recover.IdleManPool.ChildCount;
        pools["track runners in the pool"] = recover.RunningManPool.ChildCount;
        var flying = FlyAniManager.instance.Transform.ChildCount;
        pools["reward icons made"] = recover.FlyAniPool.ChildCount + flying;
        pools["reward icons in the pool"] = recover.FlyAniPool.ChildCount;
        pools["reward icons flying"] = flying;
        // When the object is missing its keys are left out altogether; readers of the dictionary
        // take an absent key as 0.
        if (world.FindObjectOfType<PoolManager>(includeInactive: true) is { poolers: { } poolers })
        {
            pools["package pools"] = poolers.Count;
            long all = 0;
            foreach (var p in poolers.Values)
                all += p.allObjects.Count;
            pools["package pooled objects"] = all;
        }
        if (world.FindObjectOfType<Zentrik>(includeInactive: true) is { } zentrik)
        {
            pools["interpolation pools"] = zentrik.InterpolationManager.pools.Count;
            long made = 0, free = 0;
            foreach (var p in zentrik.InterpolationManager.pools.Values)
            {
                // The pools are read by reflection through their public fields "all" and
                // "availables". Renaming either field would make GetField return null and this
                // line throw.
                made += ((ICollection)p.GetType().GetField("all")!.GetValue(p)!).Count;
                free += ((ICollection)p.GetType().GetField("availables")!.GetValue(p)!).Count;
            }
            pools["interpolations made"] = made;
            pools["interpolations free"] = free;
            pools["interpolations running"] = Zentrik.RunningInterpolations;
        }
        pools["text cache images"] = text.CachedCount;
        pools["text cache bytes"] = text.CachedBytes;
        // Judge excuses a cache whose count is within its limit. The key must equal the one in
        // pools, or the cache is tested for growth like any other pool.
        s_caps["text cache images"] = text.Capacity;
        s_caps["text cache bytes"] = global::Engine.Text.SkiaTextRenderer.DefaultMaxCachedBytes;
        pools["engine root objects"] = world.RootCount;
        pools["engine objects"] = CountObjects(world);
        pools["engine tweens"] = host.Tweens.ActiveCount;
        pools["engine routines"] = world.Routines.Count;
        pools["engine colliders"] = host.Physics.ColliderCount;
        pools["engine canvases"] = host.Ui.CanvasCount;
        pools["engine drawables"] = host.Renderer.WorldDrawableCount;
        var board = game.Home.parkingManager;
        // Board pieces are places, slots and runners on places together: 20 places, 10 slots and
        // 12 runners give 42. Grew divides by this number to tell growth of the board from a leak.
        long runners = 0;
        foreach (var place in board.places)
            if (place.GetRunner() != null)
                runners++;
        pools[BoardPieces] = board.places.Count + game.Home.slotManager.listSlot.Count + runners;
        if (host.Audio is SilentAudioDevice audio)
            pools["audio voices"] = audio.PlayingCount;
        // Warnings, errors and exceptions are totals since the start of the run, not of this hour
        // alone.
        return new Weighing(hour, game.Elapsed, r.Log.Played, game.Openings, heap, process.WorkingSet64, r.Warnings, r.Errors, r.Thrown, pools, StaticCollections());
    }

    private static long CountObjects(World world)
    {
        long n = 0;
        for (var i = 0; i < world.RootCount; i++)
            n += Count(world.GetRoot(i));
        return n;
    }

    /// <summary>
    /// Counts the object itself and everything below it: a root with two children, one of which has
    /// a child, gives 4.
    /// </summary>
    private static long Count(Transform t)
    {
        long n = 1;
        for (var i = 0; i < t.ChildCount; i++)
            n += Count(t.GetChild(i));
        return n;
    }

    /// <summary>Every static collection of the game and the engine, by its count: what a process keeps across runs.</summary>
    private static SortedDictionary<string, long> StaticCollections()
    {
        var found = new SortedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var assembly in new[] { typeof(global::Engine.GameHost).Assembly, typeof(HomeController).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                // A static field of an open generic type has no value until its type arguments are
                // known, so reading it would throw.
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Constants are skipped, and so are types that are neither an ICollection nor
                    // generic. Generic ones stay in because a HashSet, for one, does not implement
                    // the non-generic ICollection; its Count is read through reflection below.
                    if (field.IsLiteral || !typeof(ICollection).IsAssignableFrom(field.FieldType) && !field.FieldType.IsGenericType)
                        continue;
                    // Arrays are left out in both branches, as their length is fixed once made. A
                    // field that is null adds no entry.
                    if (field.GetValue(null) is ICollection c && c is not Array)
                        found[type.Name + "." + field.Name] = c.Count;
                    else if (field.GetValue(null) is { } v && v.GetType().GetProperty("Count") is { } count && count.PropertyType == typeof(int) && v is not Array)
                        found[type.Name + "." + field.Name] = (int)count.GetValue(v)!;
                }
            }
        }
        // Stored beside the statics so that Judge can hold the tables keyed by the store against
        // the same hour's number of keys.
        found[StoreKeys] = CPlayerPrefs.Store.Count;
        return found;
    }

    // ---- judging and the report

    /// <summary>
    /// Nothing thrown, logged or broken; the heap within the tolerance of the first hour's. A pool or
    /// a count may fill once to what the game asks of it (it ends at most at its peak of the run's
    /// first half), and what follows the board grows only as the board does (per place, slot and
    /// runner). A static table keyed by the store's keys holds at most one entry a key.
    /// </summary>
    private static void Judge(Result r)
    {
        var log = r.Log;
        foreach (var p in log.Problems)
            r.Failures.Add(p);
        // A single exception fails the run, even one that the game caught.
        if (r.Thrown > 0)
            r.Failures.Add($"{r.Thrown} exceptions were thrown");
        // Growth needs two hours to compare; a shorter run is judged by its problems and
        // exceptions alone.
        if (r.Hours.Count < 2)
            return;
        var first = r.Hours[0];
        var last = r.Hours[^1];
        // A heap of 100 MB in the first hour may end at up to about 105 MB. Only the first and
        // last hours count here, not a peak between them.
        if (last.Heap > first.Heap * (1 + Tolerance))
            r.Failures.Add($"the managed heap grew from {Mb(first.Heap)} in the first hour to {Mb(last.Heap)} at the end");
        // The last hour's names are used, so a pool that first appears later is compared with a
        // start of 0.
        foreach (var name in last.Pools.Keys)
        {
            // the parts of a pool's total move with what plays at the moment of weighing
            if (name.StartsWith("board ", StringComparison.Ordinal) || name.EndsWith(" playing", StringComparison.Ordinal) || name.EndsWith(" flying", StringComparison.Ordinal)
                || name.StartsWith("effects in", StringComparison.Ordinal) || name.StartsWith("reward icons in", StringComparison.Ordinal))
                continue;
            // a cache that evicts by its own limits cannot grow past them: which texts it holds
            // moves with the languages seen lately
            if (s_caps.TryGetValue(name, out var cap) && last.Pools[name] <= cap)
                continue;
            if (Grew(r.Hours, h => h.Pools.GetValueOrDefault(name), h => h.Pools.GetValueOrDefault(BoardPieces)) is { } why)
                r.Failures.Add($"{name} {why}");
        }
        foreach (var name in last.Statics.Keys)
        {
            if (name == StoreKeys)
                continue;
            // These tables may grow as the store does, so they are held against the number of keys
            // and not against their first hour.
            if (s_keyedByStore.Contains(name))
            {
                if (last.Statics[name] > last.Statics.GetValueOrDefault(StoreKeys))
                    r.Failures.Add($"the static {name} holds {last.Statics[name]} entries for {last.Statics.GetValueOrDefault(StoreKeys)} keys in the store");
                continue;
            }
            // No board measure is given for statics, so a larger board does not excuse their
            // growth.
            if (Grew(r.Hours, h => h.Statics.GetValueOrDefault(name), null) is { } why)
                r.Failures.Add($"the static {name} {why}");
        }
    }

    // the limits of the caches that evict by themselves, by the name they are weighed under
    private static readonly Dictionary<string, long> s_caps = new(StringComparer.Ordinal);

    /// <summary>
    /// The leading "board " is also what makes Judge pass over this entry, since the board is
    /// expected to grow.
    /// </summary>
    private const string BoardPieces = "board pieces";
    private const string StoreKeys = "store keys";

    // one entry per key the game reads or writes, so as many as the store has at most
    private static readonly HashSet<string> s_keyedByStore = new(StringComparer.Ordinal) { "CPlayerPrefs.s_ciphers", "CPlayerPrefs.s_keyHashs", "CPlayerPrefs.s_xorOperands" };

    /// <summary>Why the count at the end is growth, or null when it is not.</summary>
    private static string? Grew(List<Weighing> hours, Func<Weighing, long> value, Func<Weighing, long>? pieces)
    {
        // A count must fail each test in turn to be growth. From 100 to 104 is within the
        // tolerance and ends here; 110 goes on to the peak and then to the board.
        var start = value(hours[0]);
        var end = value(hours[^1]);
        // a count of a few may move by one without growing
        if (end <= start * (1 + Tolerance) || end - start <= 1)
            return null;
        // The first half is rounded up: 5 hours look at the first 3, 24 at the first 12. With two
        // hours or more the last hour is never in it, so the end is not compared with itself.
        long peak = 0;
        for (var i = 0; i < (hours.Count + 1) / 2; i++)
            peak = Math.Max(peak, value(hours[i]));
        // a pool made to the most ever in use at once may meet a new high by one piece late on
        if (end <= peak + 1)
            return null;
        // Compares the count per board piece: 100 for 40 pieces and 130 for 52 are both 2.5, so
        // that is no growth. Zeros are ruled out first, as they would give no usable ratio, and
        // the casts prevent integer division.
        if (pieces != null && start > 0 && pieces(hours[0]) > 0 && pieces(hours[^1]) > 0
            && (double)end / pieces(hours[^1]) <= (double)start / pieces(hours[0]) * (1 + Tolerance))
            return null;
        return $"grew from {start} in the first hour to {end} at the end, above its peak of {peak} in the first half" + (pieces != null ? " and faster than the board" : "");
    }

    /// <summary>
    /// Counts 1048576 bytes to the megabyte.
    /// </summary>
    private static string Mb(long bytes) => (bytes / 1048576.0).ToString("F1", s_inv) + " MB";

    private static string Line(Weighing w, double real) =>
        string.Format(s_inv, "hour {0,2}: heap {1}, working set {2}, {3} objects, {4} openings, {5} warnings, {6} errors, {7} exceptions ({8:F0} s)",
            w.Hour, Mb(w.Heap), Mb(w.WorkingSet), w.Pools.GetValueOrDefault("engine objects"), w.Openings, w.Warnings, w.Errors, w.Exceptions, real);

    /// <summary>
    /// The output folder must exist already; Run creates it before calling.
    /// </summary>
    private static void Write(Result r, Options o)
    {
        // One sorted list of names gives each CSV row the same columns, and a pool missing in some
        // hour is written as 0. A name found only in hours between the first and the last gets no
        // column.
        var names = r.Hours.Count > 0 ? r.Hours[^1].Pools.Keys.Union(r.Hours[0].Pools.Keys).OrderBy(k => k, StringComparer.Ordinal).ToList() : new List<string>();
        var csv = new StringBuilder("hour,clock_s,played_s,openings,managed_heap_bytes,working_set_bytes,warnings,errors,exceptions");
        foreach (var n in names)
            csv.Append(',').Append(n.Replace(' ', '_'));
        csv.Append('\n');
        foreach (var h in r.Hours)
        {
            // These nine values must keep the order of the fixed header above, as the pool columns
            // follow directly after them.
            csv.Append(s_inv, $"{h.Hour},{h.Clock:F0},{h.Played:F0},{h.Openings},{h.Heap},{h.WorkingSet},{h.Warnings},{h.Errors},{h.Exceptions}");
            foreach (var n in names)
                csv.Append(',').Append(h.Pools.GetValueOrDefault(n).ToString(s_inv));
            csv.Append('\n');
        }
        File.WriteAllText(Path.Combine(o.Out, "hours.csv"), csv.ToString(), Encoding.UTF8);
        File.WriteAllText(Path.Combine(o.Out, "report.md"), Markdown(r, o, names), Encoding.UTF8);
        SoakChart.Write(r, Path.Combine(o.Out, "memory.png"));
    }

    private static string Markdown(Result r, Options o, List<string> names)
    {
        var b = new StringBuilder();
        var log = r.Log;
        b.Append(s_inv, $"# Soak: {o.Hours:F0} hours of play in one process\n\n");
        // The number of languages is fixed text here, as are the text cache's limits below, while
        // the code takes both from the game and the renderer. A change there has to be repeated in
        // this wording.
        b.Append(s_inv, $"Every hour: forty minutes at the screen (twenty, then the settings, the language menu with a switch to another of the 34 languages and back, the career dialog with both shares, then twenty more), then twenty minutes minimised, or closed and started again in the same process every fourth hour. ");
        b.Append("The hours take turns between a player who watches every video offered and one who pays gems. Frames as long as the fastest runner allows, one drawn every second with the real text renderer; the store in memory.\n\n");
        // Without a weighed hour, as when the game threw early, the clock and the openings are
        // shown as 0.
        b.Append(s_inv, $"Ran {AutoplayReport.Span(r.Hours.Count > 0 ? r.Hours[^1].Clock : 0)} of clock ({AutoplayReport.Span(log.Played)} at the screen, {(r.Hours.Count > 0 ? r.Hours[^1].Openings : 0)} openings) in {r.RealSeconds:F0} s.\n\n");
        b.Append(r.Failures.Count == 0 ? "**Passed**" : "**Failed** (see the end of this report)");
        b.Append(s_inv, $". The rule: nothing thrown, nothing logged as a warning or an error, no rule of the board broken; the managed heap at the end within {Tolerance * 100:F0} % of the first hour's; ");
        b.Append("every pool, cache and count at the end within that of the first hour's (or one more), or no higher than its peak in the run's first half, or one above it (a pool fills once to what the game asks of it), a cache that evicts by its own limits (the text cache: 256 pictures, 64 MB) within them, ");
        b.Append("or, for what follows the board, no more per place, slot and runner than in the first hour; a static table keyed by the store's keys no longer than the store. ");
        b.Append("A pool's own count is what waits in it at the hour's end; what it made is that and what is in use.\n\n");
        if (r.Hours.Count > 0)
        {
            var f = r.Hours[0];
            var l = r.Hours[^1];
            b.Append("| | first hour | end | change |\n| --- | ---: | ---: | ---: |\n");
            b.Append(s_inv, $"| managed heap | {Mb(f.Heap)} | {Mb(l.Heap)} | {Pct(f.Heap, l.Heap)} |\n");
            b.Append(s_inv, $"| working set | {Mb(f.WorkingSet)} | {Mb(l.WorkingSet)} | {Pct(f.WorkingSet, l.WorkingSet)} |\n");
            foreach (var n in names)
            {
                var a = f.Pools.GetValueOrDefault(n);
                var z = l.Pools.GetValueOrDefault(n);
                // The peak of the whole run, for the reader; Grew judges by the first half only,
                // so the two numbers can differ.
                long peak = 0;
                foreach (var h in r.Hours)
                    peak = Math.Max(peak, h.Pools.GetValueOrDefault(n));
                b.Append(s_inv, $"| {n} (peak {peak}) | {a} | {z} | {Pct(a, z)} |\n");
            }
            b.Append(s_inv, $"| warnings, errors, exceptions | {f.Warnings}, {f.Errors}, {f.Exceptions} | {l.Warnings}, {l.Errors}, {l.Exceptions} | |\n\n");
            b.Append("![memory](memory.png)\n\n## Hour by hour\n\n| hour | openings | managed heap | working set | engine objects | text cache | effects made | reward icons made | interpolations made | warnings | errors | exceptions |\n| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |\n");
            foreach (var h in r.Hours)
                b.Append(s_inv, $"| {h.Hour} | {h.Openings} | {Mb(h.Heap)} | {Mb(h.WorkingSet)} | {h.Pools.GetValueOrDefault("engine objects")} | {h.Pools.GetValueOrDefault("text cache images")} ({Mb(h.Pools.GetValueOrDefault("text cache bytes"))}) | {h.Pools.GetValueOrDefault("effects made")} | {h.Pools.GetValueOrDefault("reward icons made")} | {h.Pools.GetValueOrDefault("interpolations made")} | {h.Warnings} | {h.Errors} | {h.Exceptions} |\n");
            b.Append("\nEvery pool and count of every hour is in [hours.csv](hours.csv).\n\n## Static collections that changed\n\n");
            var changed = false;
            foreach (var (n, z) in l.Statics)
            {
                // A collection absent in the first hour counts as 0 there, so one first filled
                // later is listed as changed.
                var a = f.Statics.GetValueOrDefault(n);
                if (a == z)
                    continue;
                changed = true;
                b.Append(s_inv, $"- {n}: {a} in the first hour, {z} at the end\n");
            }
            if (!changed)
                b.Append(s_inv, $"None: the {l.Statics.Count} static collections of the game and the engine hold as many entries at the end as in the first hour.\n");
        }
        b.Append("\n## What was used\n\n| what | times |\n| --- | ---: |\n");
        // A copy, so that the rows added below do not alter r.Features. The prefixes keep a claim,
        // a gem payment and a video of the same kind apart.
        var used = new SortedDictionary<string, int>(r.Features, StringComparer.Ordinal);
        foreach (var (k, v) in log.Claims)
            used["claimed: " + k] = v;
        foreach (var (k, v) in log.GemsSpent)
            used["gems spent on " + k] = v;
        foreach (var (k, v) in log.Videos)
            used["video for " + k] = v;
        used["runners bought"] = log.Buys;
        used["pairs merged"] = log.Merges;
        used["runners sold"] = log.SoldRunners;
        foreach (var (k, v) in used)
            b.Append(s_inv, $"| {k} | {v} |\n");
        // Without samples the default sample stands in, and the line below shows zeros.
        var last = log.Samples.Count > 0 ? log.Samples[^1] : default;
        b.Append(s_inv, $"\nAt the end: runner level {last.RunnerLevel}, player level {last.PlayerLevel}, track upgrade {last.Upgrade}, {last.Places} places, {last.Slots} slots.\n\n");
        b.Append("## Problems\n\n");
        if (r.Failures.Count == 0)
            b.Append("None.\n");
        // A problem can hold a whole exception with its stack trace; its line breaks are replaced
        // so that it stays one list item.
        foreach (var p in r.Failures)
            b.Append("- ").Append(p.Replace("\n", " ", StringComparison.Ordinal)).Append('\n');
        foreach (var e in r.Exceptions)
            b.Append("- thrown: ").Append(e.Replace("\n", " ", StringComparison.Ordinal)).Append('\n');
        return b.ToString();
    }

    /// <summary>
    /// A start of 0 allows no percentage, so it gives "0 %" when the end is 0 too and "new"
    /// otherwise. From 200 to 210 gives "+5.0 %".
    /// </summary>
    private static string Pct(long a, long z) => a == 0 ? (z == 0 ? "0 %" : "new") : string.Format(s_inv, "{0:+0.0;-0.0;0.0} %", 100.0 * (z - a) / a);
}
