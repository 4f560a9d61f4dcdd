/*
 * Measures the real window's frame rate with pacing off, on either the showcase or the busy home
 * scene. Run opens the window, fills a host, and subscribes to FrameShown before handing control
 * to the window's loop, which ends at the frame limit. The handler drops the warm-up frames, then
 * stores frame times and two allocation readings, from which Report prints its line once the
 * window is closed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Drawing;
using Engine.Raylib;
using Strivo.Showcase;

namespace Strivo.Bench.Window;

#pragma warning disable RS0030 // a benchmark reads the machine clock: that is what it measures

/// <summary>
/// Frames per second of the showcase in the real window, with vertical sync and the frame cap off:
/// `--bench-window [frames] [extra sprites]`, or of the busiest home scene: `--bench-window [frames] game`.
/// Prints the rate, the mean and 95th-percentile frame time, and what a frame allocates.
/// </summary>
public static class WindowBench
{
    private const int WarmUpFrames = 120;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1200;
        // The second argument is either the word game or a sprite count, so the game scene gets no
        // extra sprites.
        var game = args.Length > 1 && args[1] == "game";
        var extra = args.Length > 1 && !game ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
        // The limit covers warm-up as well: the default 1200 measured frames make 1320.
        var window = DesktopWindow.TryOpen(new WindowOptions { VSync = false, TargetFps = 0, FrameLimit = WarmUpFrames + frames });
        if (window == null)
        {
            Console.Error.WriteLine("no window could be opened (is DISPLAY set?)");
            return 2;
        }
        var dataDir = Directory.CreateTempSubdirectory("strivo-bench-").FullName;
        var times = new double[frames];
        var shown = 0;
        var last = 0L;
        var allocatedBefore = 0L;
        var allocatedAfter = 0L;
        using (window)
        {
            var host = new GameHost { Audio = new SilentAudioDevice() };
            // Declared inside the window's block, so it is disposed before the window closes.
            using var text = new global::Engine.Text.SkiaTextRenderer();
            host.Text = text;
            if (game)
                Game.BusyBoard.Populate(host, dataDir, writeStore: true);
            else
                ShowcaseScene.Load(host, new ShowcaseSettings(dataDir, null));
            AddSprites(host, extra);
            window.FrameShown += _ =>
            {
                var now = Stopwatch.GetTimestamp();
                // Negative during warm-up: the first frame shown gives -120, the 120th gives -1
                // and the 121st fills times[0].
                var i = shown++ - WarmUpFrames;
                // Read at the end of the last warm-up frame, so that loading and warm-up stay out
                // of the figure and exactly the measured frames lie between the two readings.
                if (i == -1)
                    allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                if (i >= 0)
                    times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                if (i == frames - 1)
                    allocatedAfter = GC.GetAllocatedBytesForCurrentThread();
                // Set during warm-up too, so times[0] is counted from the last warm-up frame and
                // not from zero.
                last = now;
            };
            window.Run(host);
        }
        Directory.Delete(dataDir, recursive: true);
        Report(times, game ? "busy home scene" : $"showcase + {extra} sprites", (allocatedAfter - allocatedBefore) / (double)frames);
        return 0;
    }

    private static void AddSprites(GameHost host, int count)
    {
        // The fixed seed gives the same layout on every run, which keeps results comparable.
        var random = new Random(7);
        var textures = new[]
        {
            Shapes.Circle("bench-a", 48, Color.FromHex(0xFF5D73)),
            Shapes.RoundedRect("bench-b", 64, 40, 12, Color.FromHex(0x4FD1C5)),
            Shapes.Circle("bench-c", 32, Color.FromHex(0xB794F4)),
        };
        for (var i = 0; i < count; i++)
        {
            var go = host.World.CreateObject($"bench {i}");
            // Spreads the sprites over x from -2.7 to 2.7 and y from -4.8 to 4.8, centred on the
            // origin.
            go.Transform.LocalPosition = new Vector3(random.NextSingle() * 5.4f - 2.7f, random.NextSingle() * 9.6f - 4.8f, 0);
            go.Transform.LocalRotation = random.NextSingle() * 360f;
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Whole(textures[i % textures.Length]);
            r.SortingOrder = random.Next(0, 30);
        }
    }

    private static void Report(double[] times, string scene, double bytesPerFrame)
    {
        var total = times.Sum();
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        // The smallest time that at least 95% of frames don't exceed: for 1200 frames, ceil(1140)
        // - 1 is index 1139.
        var p95 = sorted[(int)Math.Ceiling(sorted.Length * 0.95) - 1];
        // The total is in milliseconds, so 1200 frames in 6000 ms print as 200 fps and a 5.000 ms
        // mean.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{scene}, {times.Length} frames: {times.Length / (total / 1000):0} fps, frame time mean {total / times.Length:0.000} ms, p95 {p95:0.000} ms, max {sorted[^1]:0.000} ms, {bytesPerFrame:0.#} bytes allocated a frame"));
    }
}
