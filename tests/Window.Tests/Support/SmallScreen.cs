using System.Globalization;

namespace Window.Tests.Support;

/// <summary>
/// A desktop of the test's own, a laptop's screen: a display of the given size with a window
/// manager, and a display scale set as the desktop sets it (Xft.dpi). While it lasts it is the
/// display of everything the test starts: the game, xdotool and the screenshots.
/// </summary>
internal sealed class SmallScreen : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly WindowManager _manager;
    private readonly string? _previous;

    private SmallScreen(VirtualDisplay display, WindowManager manager, string? previous, int width, int height)
    {
        _display = display;
        _manager = manager;
        _previous = previous;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    public static bool Installed => VirtualDisplay.Installed && WindowManager.Installed
        && Tools.TryRun("sh", "-c", "command -v xrdb").Code == 0;

    public static SmallScreen Start(int width, int height, double scale = 1)
    {
        var display = VirtualDisplay.Start($"{width}x{height}x24");
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        try
        {
            // the window manager holds the display open, so the scale set after it stays
            var manager = WindowManager.Start();
            if (scale != 1)
            {
                var file = Path.Combine(Path.GetTempPath(), $"strivo-dpi-{Guid.NewGuid():N}");
                File.WriteAllText(file, "Xft.dpi: " + (96 * scale).ToString("0.##", CultureInfo.InvariantCulture) + "\n");
                try
                {
                    Tools.Run("xrdb", "-merge", file);
                }
                finally
                {
                    File.Delete(file);
                }
            }
            return new SmallScreen(display, manager, previous, width, height);
        }
        catch
        {
            Environment.SetEnvironmentVariable("DISPLAY", previous);
            display.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _manager.Dispose();
        Environment.SetEnvironmentVariable("DISPLAY", _previous);
        _display.Dispose();
    }
}
