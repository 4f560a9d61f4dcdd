/*
 * Plays a populated board in a real window with silent audio and a throwaway data folder, then
 * prints one RESULT line. The window's loop drives the host until the time limit, and the
 * measuring follows on the same thread. Window, host and text renderer are still alive then, so
 * what they hold is counted.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Audio;
using Engine.Raylib;
using Quobel.Strivo.Scenes;

namespace Strivo.Bench.Window;

/// <summary>
/// Memory after a while of the busiest board at the game's own frame pace, in the real window:
/// `--play-memory [seconds]` (default 600). Prints the managed heap after a full collection, its
/// large-object and pinned parts, and the resident set.
/// </summary>
public static class PlayMemory
{
    public static int Run(string[] args)
    {
        // Parsed with the invariant culture: "2.5" means two and a half seconds under any locale.
        var seconds = args.Length > 0 && double.TryParse(args[0], CultureInfo.InvariantCulture, out var s) ? s : 600;
        var window = DesktopWindow.TryOpen(new WindowOptions());
        if (window == null)
        {
            Console.Error.WriteLine("no window could be opened (is DISPLAY set?)");
            return 2;
        }
        GameAssets.CacheDirectory = global::Engine.Storage.CacheFolder.Default();
        var dataDir = Directory.CreateTempSubdirectory("strivo-play-").FullName;
        using (window)
        {
            var host = new GameHost { Audio = new SilentAudioDevice() };
            using var text = new global::Engine.Text.SkiaTextRenderer();
            host.Text = text;
            Game.BusyBoard.Populate(host, dataDir, writeStore: true);
            // Raised only after a painted frame, so the run can slightly overshoot the limit.
            window.FrameShown += _ =>
            {
                if (host.Time.RealTime >= seconds)
                    host.Quit();
            };
            window.Run(host);
            // Blocking, so the full-blocking figures read next describe this collection.
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            var gc = GC.GetGCMemoryInfo(GCKind.FullBlocking);
            // Generation 3 is the large-object heap, 4 the pinned one. Subtracting free gaps
            // leaves occupied bytes: 12 MB with 4 MB free prints 8.0.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"RESULT play-memory seconds={seconds:0} heap={GC.GetTotalMemory(false) / 1e6:0.0} loh={(gc.GenerationInfo[3].SizeAfterBytes - gc.GenerationInfo[3].FragmentationAfterBytes) / 1e6:0.0} poh={(gc.GenerationInfo[4].SizeAfterBytes - gc.GenerationInfo[4].FragmentationAfterBytes) / 1e6:0.0} rss={Process.GetCurrentProcess().WorkingSet64 / 1e6:0} textimages={text.CachedCount} textbytes={text.CachedBytes / 1e6:0.0}"));
        }
        Directory.Delete(dataDir, recursive: true);
        return 0;
    }
}
