using Engine;
using Engine.Raylib;
using Engine.Text;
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
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine($"{AppName} opens a window and needs a graphical desktop, but no display is set (DISPLAY is empty).");
            return 2;
        }
        var dataDir = DataFolder.Resolve(options.DataDir, AppName);
        Directory.CreateDirectory(dataDir);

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
            host.Text = new NullTextRenderer(); // the text renderer: the Skia one takes this line's place
            var audio = RaylibAudioDevice.Open();
            host.Audio = audio;
            try
            {
                ShowcaseScene.Load(host, new ShowcaseSettings(dataDir, options.Language));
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
