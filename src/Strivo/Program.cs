using Engine;
using Engine.Raylib;
using Engine.Device;
using Engine.Text;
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
        ZentrikEngine.Localization.Language? language = null;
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
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{AppName} opens a window and needs a graphical desktop, but no display is set (DISPLAY is empty).");
            return 2;
        }
        var dataDir = Engine.Storage.DataFolder.Resolve(options.DataDir);

        var window = DesktopWindow.TryOpen(new WindowOptions
        {
            Title = AppName,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
        });
        if (window == null)
        {
            Console.Error.WriteLine($"{AppName} could not open its window on display '{Environment.GetEnvironmentVariable("DISPLAY")}'.");
            return 2;
        }
        using (window)
        {
            var host = new GameHost();
            using var text = new SkiaTextRenderer();
            host.Text = text;
            var audio = RaylibAudioDevice.Open();
            host.Audio = audio;
            try
            {
                if (options.Showcase)
                    ShowcaseScene.Load(host, new ShowcaseSettings(dataDir, options.Language));
                else
                    StartGame(host, dataDir, language, options.NoAds);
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

    private static void StartGame(GameHost host, string dataDir, ZentrikEngine.Localization.Language? language, bool noAds)
    {
        var ads = noAds ? Quobel.Plus.AdSettings.NoFill : Quobel.Plus.AdSettings.Default;
        GameBoot.Configure(host, dataDir, OffsetClock.FromEnvironment(SystemClock.Instance), language, ads);
        host.Scenes.LoadNow(SceneNames.First);
    }
}
