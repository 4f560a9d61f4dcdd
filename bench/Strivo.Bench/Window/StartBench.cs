using System.Globalization;
using Engine;
using Engine.Device;
using Engine.Raylib;
using Engine.Text;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Window;

#pragma warning disable RS0030 // a benchmark reads the machine clock: that is what it measures

/// <summary>
/// Start-up as a player sees it, in the real window with the game's own frame pace: milliseconds
/// from the process start to the first frame and to the first home frame, and the longest gap
/// between two painted frames (wall and main-thread CPU) after the first, until three seconds after
/// home: `--bench-start`. Point XDG_CACHE_HOME at an empty folder for a start with nothing cached;
/// set STRIVO_BENCH_GAPS to list every gap over 30 ms. A gap is not always a long frame: a window at
/// rest paints nothing for a while. Ends with the heaps after a full collection and the resident set.
/// </summary>
public static class StartBench
{
    private const double WatchAfterHome = 3;

    public static int Run(string[] args)
    {
        var window = DesktopWindow.TryOpen(new WindowOptions());
        if (window == null)
        {
            Console.Error.WriteLine("no window could be opened (is DISPLAY set?)");
            return 2;
        }
        var dataDir = Directory.CreateTempSubdirectory("strivo-start-").FullName;
        GameAssets.CacheDirectory = global::Engine.Storage.CacheFolder.Default();
        double first = 0, home = 0, longest = 0, longestCpu = 0, homeAt = 0;
        var painted = 0;
        var homeLoaded = false;
        var lastCpu = 0.0;
        var lastTick = 0L;
        using (window)
        {
            var host = new GameHost { SystemLanguage = LanguageDetector.Detect() };
            using var text = new SkiaTextRenderer();
            host.Text = text;
            var audio = RaylibAudioDevice.Open();
            host.Audio = audio;
            GameBoot.Configure(host, dataDir, SystemClock.Instance);
            host.Scenes.SceneLoaded += name => homeLoaded |= name == SceneNames.Home;
            host.Scenes.LoadNow(SceneNames.First);
            window.FrameShown += _ =>
            {
                var now = System.Diagnostics.Stopwatch.GetTimestamp();
                var cpu = FrameStats.ThreadCpuMs();
                if (painted++ == 0)
                    first = FrameStats.SinceProcessStart();
                else
                {
                    var gap = System.Diagnostics.Stopwatch.GetElapsedTime(lastTick, now).TotalMilliseconds;
                    if (gap > 30 && Environment.GetEnvironmentVariable("STRIVO_BENCH_GAPS") != null)
                        Console.WriteLine($"gap {gap:0} ms wall {cpu - lastCpu:0} ms cpu before frame {painted} at {FrameStats.SinceProcessStart():0} ms, home {homeLoaded}");
                    longest = Math.Max(longest, gap);
                    longestCpu = Math.Max(longestCpu, cpu - lastCpu);
                }
                lastTick = now;
                lastCpu = cpu;
                if (homeLoaded && home == 0)
                {
                    home = FrameStats.SinceProcessStart();
                    homeAt = host.Time.RealTime;
                }
                if (home > 0 && host.Time.RealTime - homeAt > WatchAfterHome)
                    host.Quit();
            };
            window.Run(host);
            (audio as IDisposable)?.Dispose();
        }
        Directory.Delete(dataDir, recursive: true);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        var gc = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var rss = System.Diagnostics.Process.GetCurrentProcess().WorkingSet64;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"RESULT game-start first={first:0} home={home:0} longest={longest:0.0} longestcpu={longestCpu:0.0} gcheap={GC.GetTotalMemory(false) / 1e6:0.0} loh={gc.GenerationInfo[3].SizeAfterBytes / 1e6:0.0} lohfree={gc.GenerationInfo[3].FragmentationAfterBytes / 1e6:0.0} poh={gc.GenerationInfo[4].SizeAfterBytes / 1e6:0.0} pohfree={gc.GenerationInfo[4].FragmentationAfterBytes / 1e6:0.0} pinned={gc.PinnedObjectsCount} rss={rss / 1e6:0}"));
        return 0;
    }
}
