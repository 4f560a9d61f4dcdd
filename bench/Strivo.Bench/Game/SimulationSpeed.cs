#pragma warning disable RS0030 // a benchmark times itself on the machine clock
using System.Diagnostics;
using Engine;
using Quobel.Strivo;

namespace Strivo.Bench.Game;

/// <summary>How many times faster than real time the headless host plays the busiest home scene, and what it allocates.</summary>
public static class SimulationSpeed
{
    /// <param name="stores">"disk", "memory", or empty for both, one after the other.</param>
    public static int Run(string[] stores)
    {
        // the first board plays while the JIT is still compiling the hot paths at their best: it
        // would make whichever store comes first look twice as slow
        WarmUp();
        if (stores.Length == 0)
            stores = ["disk", "memory"];
        foreach (var store in stores)
            Measure(writeStore: store == "disk");
        return 0;
    }

    // On a busy machine the JIT's background tiers come late; play until a minute of play stops
    // getting faster, so what is measured is the code as it stays.
    private static void WarmUp()
    {
        using var board = new BusyBoard(draw: false, writeStore: false);
        var best = double.MaxValue;
        var steady = 0;
        var total = Stopwatch.StartNew();
        while ((steady < 3 || total.Elapsed.TotalSeconds < 5) && total.Elapsed.TotalSeconds < 20)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < 3600; i++)
                board.Frame();
            var took = watch.Elapsed.TotalSeconds;
            if (took < best * 0.97)
                steady = 0;
            else
                steady++;
            best = Math.Min(best, took);
        }
        Console.WriteLine($"warmed up in {total.Elapsed.TotalSeconds:F1} s");
        board.Host.Quit();
    }

    private static void Measure(bool writeStore, int frames = 60 * 60 * 10)
    {
        using var board = new BusyBoard(draw: false, writeStore);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var everywhere = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            board.Frame();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // the store's writer thread allocates too, away from the game loop
        var allThreads = GC.GetTotalAllocatedBytes(precise: true) - everywhere;
        // which frames allocate: a lap's credit writes the encrypted balance, a frame without one should
        // not, but for the career clock's write every half minute
        const int sampled = 60 * 60 * 3;
        var allocating = 0;
        var credits = 0;
        var idleAllocating = 0;
        var credited = false;
        Action onCredit = () => credited = true;
        CurrencyController.onBalanceChanged += onCredit;
        // how long a lap's credit frame takes against the others, medians of each
        var creditTimes = new List<double>(256);
        var otherTimes = new List<double>(sampled);
        for (var i = 0; i < sampled; i++)
        {
            credited = false;
            var b = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            board.Frame();
            var took = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
            var allocates = GC.GetAllocatedBytesForCurrentThread() != b;
            if (allocates)
                allocating++;
            if (credited)
            {
                credits++;
                creditTimes.Add(took);
            }
            else
            {
                otherTimes.Add(took);
                if (allocates)
                    idleAllocating++;
            }
        }
        CurrencyController.onBalanceChanged -= onCredit;
        var played = frames / 60.0;
        Console.WriteLine(writeStore ? "store written to disk at every balance change:" : "store kept in memory:");
        Console.WriteLine($"played {played:F0} s of game time in {watch.Elapsed.TotalSeconds:F2} s: {played / watch.Elapsed.TotalSeconds:F0}x real time");
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame, {allocated / (double)frames:F1} bytes allocated a frame ({allThreads / (double)frames:F1} on all threads); {allocating} of {sampled} frames allocate, {credits} frames credit a lap, {idleAllocating} frames without a credit allocate");
        var credit = Median(creditTimes);
        var other = Median(otherTimes);
        var drag = Median(DragFrames(board));
        Console.WriteLine($"a frame crediting a lap {credit:F1} µs, a drag's frame {drag:F1} µs, any other {other:F1} µs (medians): {credit / other:F2}x, {drag / other:F2}x");
        board.Host.Quit();
    }

    // two standing runners of different levels swapped by hand, back and forth: the press, the
    // moves and the release of each drag, timed
    private static List<double> DragFrames(BusyBoard board)
    {
        var host = board.Host;
        var places = HomeController.instance.parkingManager.places;
        // the level-ups and the rest the board opened with lie over it, one after the other: taken or
        // closed, they let it be touched
        for (var i = 0; i < 30 && host.Ui.Raycast(host.WorldToScreen(places[12].Transform.Position)) != null; i++)
        {
            HomeController.instance.levelBonus.ClaimClick();
            host.Input.PressBack();
            host.RunFrames(120);
        }
        var a = places[12].Transform.Position;
        var b = places[13].Transform.Position;
        var times = new List<double>(400);
        for (var drag = 0; drag < 40; drag++)
        {
            var (from, to) = drag % 2 == 0 ? (a, b) : (b, a);
            host.PressWorld(from);
            Timed(host, times);
            for (var i = 1; i <= 6; i++)
            {
                host.MoveWorld(System.Numerics.Vector3.Lerp(from, to, i / 6f));
                Timed(host, times);
            }
            host.ReleaseWorld(to);
            Timed(host, times);
            // the swap settles before the next drag
            host.RunFrames(30);
        }
        return times;
    }

    private static void Timed(HeadlessHost host, List<double> into)
    {
        var t = Stopwatch.GetTimestamp();
        host.RunFrames(1);
        into.Add(Stopwatch.GetElapsedTime(t).TotalMicroseconds);
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
            return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
