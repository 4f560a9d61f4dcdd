/*
 * Runs the program from command line to exit code. Main first deals with what needs no window
 * (help, version, icons, export and import), then resolves the data folder, opens the log and
 * starts either the showcase or the game. The game must hold the folder's lock before its store is
 * opened, and a store that can't be read stops it. RunInWindow builds the window and the host for
 * them all, and a callback fills the host before the loop starts. The exit code is 0 when all went
 * well, 1 when an icon, screenshot or last save failed, and 2 when the run was refused.
 */
using Engine;
using Engine.Raylib;
using Engine.Device;
using Engine.Storage;
using Engine.Text;
using Quobel.Strivo.Content.Art;
using Quobel.Strivo.Scenes;
using Strivo.Showcase;

namespace Strivo;

public static class Program
{
    public const string AppName = "Strivo";

    public static int Main(string[] args)
    {
        var (options, error) = LaunchOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"{AppName}: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{AppName} {GameVersion.Text}");
            return 0;
        }
        // Comes before the data folder is resolved, so writing icons needs neither a store nor a
        // display.
        if (options.IconDir != null)
            return IconCommand.Run(options.IconDir, Console.Out, Console.Error);
        if (options.Verbose)
            Engine.Diagnostics.Log.TerminalLevel = Engine.Diagnostics.LogLevel.Info;
        ZentrikEngine.Localization.Language? language = null;
        // The showcase gets the name as typed, through ShowcaseSettings. For all else a bad name
        // stops the run here, even an export; null means no --lang was given.
        if (!options.Showcase && options.Language != null)
        {
            var (chosen, problem) = ZentrikEngine.Localization.LanguageOption.Parse(options.Language);
            if (chosen == null)
            {
                Console.Error.WriteLine($"{AppName}: --lang {options.Language}: {problem}");
                return 2;
            }
            language = chosen;
        }
        // StoreCommand resolves the folder and takes its lock itself, so this must stay ahead of
        // the lock taken below.
        if (options.ExportPath != null || options.ImportPath != null)
            return StoreCommand.Run(options, Console.Out, Console.Error, SystemClock.Instance);
        if (!DataFolder.TryResolve(options.DataDir, out var dataDir, out var folderProblem))
        {
            Console.Error.WriteLine($"{AppName}: {folderProblem}.");
            return 2;
        }
        // May be null, which using accepts. It is disposed after the folder lock, since using
        // declarations unwind in reverse order.
        using var logFile = GameLog.Open(dataDir);
        // Opens no store and takes no lock, so it can run beside a game on the same folder; the
        // null path means no window place is kept.
        if (options.Showcase)
            return RunInWindow(options, null, host => ShowcaseScene.Load(host, new ShowcaseSettings(dataDir, options.Language)));

        // a second game on the folder would save over the first one's progress
        using var folderLock = FolderLock.TryTake(dataDir, out var lockProblem);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"{AppName}: {lockProblem}; nothing was changed. Close the other game first.");
            // Without this test RunInWindow would add its own complaint about the display. Its
            // result is dropped: the exit code is 2 even if the notice was shown and closed
            // normally.
            if (HasDisplay())
                RunInWindow(options, null, host => GameBoot.ShowAlreadyRunning(host, lockProblem));
            return 2;
        }

        // the clock may be set ahead to try offline earnings and the daily reward
        var clock = OffsetClock.FromEnvironment(SystemClock.Instance);
        var store = PreferenceStore.InFolder(dataDir, clock);
        if (store.Opened.Kind == StoreOpenKind.Inaccessible)
        {
            // never a new game over a saved one that merely can't be read now
            Console.Error.WriteLine($"{AppName}: the saved game can't be opened: {store.Opened.Problem}. Nothing was changed.");
            if (HasDisplay())
                RunInWindow(options, null, host => GameBoot.ShowStoreProblem(host, store.Opened.Problem!));
            return 2;
        }
        GameAssets.CacheDirectory = CacheFolder.Default();
        // The callback runs once the host has its text, clipboard and audio. The host must be
        // configured before the first scene loads.
        var code = RunInWindow(options, Path.Combine(dataDir, WindowPlacement.FileName), host =>
        {
            GameBoot.Configure(host, store, dataDir, clock, language, options.Ads);
            host.Scenes.LoadNow(SceneNames.First);
        });
        // the quit's own save failed (the game has said so): the exit says it too
        return code == 0 && !store.Flush() ? 1 : code;
    }

    private static List<WindowIcon> Icons()
    {
        var icons = new List<WindowIcon>(GameIconArt.Sizes.Length);
        foreach (var size in GameIconArt.Sizes)
            icons.Add(new WindowIcon(size, GameIconArt.Rgba(size)));
        return icons;
    }

    /// <summary>
    /// DISPLAY is looked at on Linux only; other systems count as having a display.
    /// </summary>
    private static bool HasDisplay() => !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    // the window's place is kept beside the store, for the game only
    private static int RunInWindow(LaunchOptions options, string? placementPath, Action<GameHost> start)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine($"{AppName} opens a window and needs a graphical desktop, but no display is set (DISPLAY is empty).");
            return 2;
        }
        var window = DesktopWindow.TryOpen(new WindowOptions
        {
            Title = AppName,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
            PlacementPath = placementPath,
            Icons = Icons(),
        });
        if (window == null)
        {
            Console.Error.WriteLine($"{AppName} could not open its window on display '{Environment.GetEnvironmentVariable("DISPLAY")}'.");
            return 2;
        }
        // Things close from the inside out: audio in the finally, then the text renderer, and the
        // window last.
        using (window)
        {
            var host = new GameHost { SystemLanguage = LanguageDetector.Detect() };
            using var text = new SkiaTextRenderer();
            host.Text = text;
            host.Clipboard = new RaylibClipboard();
            var audio = RaylibAudioDevice.Open(quiet: !options.Verbose);
            host.Audio = audio;
            // The finally closes the audio also when start or the loop throws, and on the early
            // return for a failed screenshot.
            try
            {
                start(host);
                window.Run(host);
                if (window.ScreenshotFailed)
                    return 1;
            }
            finally
            {
                (audio as IDisposable)?.Dispose();
            }
        }
        return 0;
    }
}
