#pragma warning disable RS0030 // a benchmark times itself on the machine clock
using System.Diagnostics;

namespace Strivo.Bench.Game;

/// <summary>How many times faster than real time the headless host plays the busiest home scene, and what it allocates.</summary>
public static class SimulationSpeed
{
    public static int Run()
    {
        Measure(writeStore: true);
        Measure(writeStore: false);
        return 0;
    }

    private static void Measure(bool writeStore)
    {
        using var board = new BusyBoard(draw: false, writeStore);
        const int frames = 60 * 60 * 10;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            board.Frame();
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // which frames allocate: a lap's credit writes the encrypted balance, an idle frame should not
        var allocating = 0;
        for (var i = 0; i < 3600; i++)
        {
            var b = GC.GetAllocatedBytesForCurrentThread();
            board.Frame();
            if (GC.GetAllocatedBytesForCurrentThread() != b)
                allocating++;
        }
        var played = frames / 60.0;
        Console.WriteLine(writeStore ? "store written to disk at every balance change:" : "store kept in memory:");
        Console.WriteLine($"played {played:F0} s of game time in {watch.Elapsed.TotalSeconds:F2} s: {played / watch.Elapsed.TotalSeconds:F0}x real time");
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} µs a frame, {allocated / (double)frames:F1} bytes allocated a frame; {allocating} of 3600 frames allocate");
    }
}
