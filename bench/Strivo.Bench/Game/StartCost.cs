/*
 * Runs start-up once, in order, and prints a line after each stage. Run resets a shared stopwatch,
 * CPU reading and allocation reading before a stage, and Report prints the differences. The asset
 * stages come first, then one text, the home scene and three frames on a headless host whose text
 * calls go through TimedText.
 */
#pragma warning disable RS0030 // a benchmark times itself on the machine clock
using System.Diagnostics;
using Engine;
using Engine.Device;
using Engine.Text;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Game;

/// <summary>
/// What start-up costs without a window: making the pictures and sounds, then building the home
/// scene and its first frames, in wall time, process CPU time and bytes the main thread allocated:
/// `--start-cost [cache folder]` (with a folder, the second run reads what the first made).
/// </summary>
public static class StartCost
{
    public static int Run(string[] args)
    {
        GameAssets.CacheDirectory = args.Length > 0 ? args[0] : null;
        var folder = Directory.CreateTempSubdirectory("strivo-start-").FullName;
        try
        {
            var watch = Stopwatch.StartNew();
            var cpu0 = Cpu();
            // Blocking instead of awaiting keeps Run on one thread, which the per-thread
            // allocation differences depend on.
            var assets = GameAssets.BuildShared(null).GetAwaiter().GetResult();
            // A zero baseline makes the MB figure all that this thread has allocated since it
            // began.
            Report($"pictures and sounds ({assets.Pictures.LoadedCount} pictures read)", watch, cpu0, 0);
            assets.MusicReady.GetAwaiter().GetResult();
            // The watch was not restarted, so this time includes the pictures and sounds above.
            Report("and the music", watch, cpu0, 0);
            using var text = new SkiaTextRenderer();
            var timed = new TimedText(text);
            var host = new HeadlessHost { Text = timed, DrawEveryFrame = true };
            GameBoot.Configure(host, folder, new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0)));
            watch.Restart();
            cpu0 = Cpu();
            var alloc0 = GC.GetAllocatedBytesForCurrentThread();
            // Goes to the inner renderer directly, so timed.Spent and timed.Calls leave this first
            // text out.
            text.Render(new global::Engine.Text.TextRequest("Tap 123", 40f, global::Engine.Drawing.Color.White));
            Report("first text", watch, cpu0, alloc0);
            watch.Restart();
            cpu0 = Cpu();
            alloc0 = GC.GetAllocatedBytesForCurrentThread();
            host.Scenes.LoadNow(SceneNames.Home);
            Report($"home scene built ({assets.Pictures.DrawnCount} pictures drawn, text {timed.Spent.TotalMilliseconds:F0} ms in {timed.Calls})", watch, cpu0, alloc0);
            for (var i = 0; i < 3; i++)
            {
                watch.Restart();
                cpu0 = Cpu();
                alloc0 = GC.GetAllocatedBytesForCurrentThread();
                host.RunFrames(1);
                // The text figures keep adding up from the scene build; subtract the previous
                // line's to get one frame's share.
                Report($"frame {i + 1} (text {timed.Spent.TotalMilliseconds:F0} ms in {timed.Calls} so far)", watch, cpu0, alloc0);
            }
            host.Quit();
            // Runs after the last report, so its cost is in no figure.
            assets.KeepPictures().GetAwaiter().GetResult();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    /// <summary>
    /// CPU time covers all the process's threads and can exceed wall time: four threads busy for
    /// 100 ms give about 400 ms.
    /// </summary>
    private static void Report(string what, Stopwatch watch, TimeSpan cpu0, long alloc0) =>
        Console.WriteLine($"{what}: {watch.Elapsed.TotalMilliseconds:F0} ms wall, {(Cpu() - cpu0).TotalMilliseconds:F0} ms CPU, {(GC.GetAllocatedBytesForCurrentThread() - alloc0) / 1e6:F1} MB");

    private static TimeSpan Cpu() => Process.GetCurrentProcess().TotalProcessorTime;
}
