using System.Globalization;
using System.Text;

namespace Engine.Raylib;

/// <summary>A monitor's rectangle on the desktop, in pixels.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where the window was and how big, and whether fullscreen, when the game last closed: a few
/// lines in a small text file. The file may be damaged or come from another desktop, so a
/// placement is only used when it fits one of the monitors there are now.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen, bool Maximised)
{
    public const string FileName = "window.txt";

    // beyond any real desktop: a number this large is damage, and sums of it would overflow
    private const int Far = 1 << 20;

    // the window's top strip, where a title bar sits, must be on a monitor to be grabbed
    private const int TitleStrip = 16;

    /// <summary>The placement in the file, or null when there is none or it does not read.</summary>
    public static WindowPlacement? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            // a few lines: anything larger is not ours
            if (!info.Exists || info.Length > 4096)
                return null;
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static WindowPlacement? Parse(string text)
    {
        int? x = null, y = null, width = null, height = null;
        bool? fullscreen = null, maximised = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
                || Math.Abs(v) > Far)
                return null;
            switch (parts[0])
            {
                case "x": x = v; break;
                case "y": y = v; break;
                case "width": width = v; break;
                case "height": height = v; break;
                case "fullscreen" when v is 0 or 1: fullscreen = v == 1; break;
                case "maximised" when v is 0 or 1: maximised = v == 1; break;
                default: return null;
            }
        }
        if (x == null || y == null || width == null || height == null)
            return null;
        return new WindowPlacement(x.Value, y.Value, width.Value, height.Value, fullscreen ?? false, maximised ?? false);
    }

    public string Format()
    {
        var b = new StringBuilder("# the game window when the game last closed: its place, size and state\n");
        b.Append(CultureInfo.InvariantCulture, $"x {X}\ny {Y}\nwidth {Width}\nheight {Height}\n");
        b.Append(CultureInfo.InvariantCulture, $"fullscreen {(Fullscreen ? 1 : 0)}\nmaximised {(Maximised ? 1 : 0)}\n");
        return b.ToString();
    }

    /// <summary>Why the placement can't be used on these monitors, or null when it can.</summary>
    public string? Problem(IReadOnlyList<ScreenRect> monitors, int minWidth, int minHeight)
    {
        if (monitors.Count == 0)
            return "no monitor to place it on";
        if (Width < minWidth || Height < minHeight)
            return $"{Width}x{Height} is below the smallest window, {minWidth}x{minHeight}";
        var widest = 0;
        var tallest = 0;
        foreach (var m in monitors)
        {
            widest = Math.Max(widest, m.Width);
            tallest = Math.Max(tallest, m.Height);
        }
        if (Width > widest || Height > tallest)
            return $"{Width}x{Height} is larger than the screen";
        var grabX = X + (Width / 2);
        var grabY = Y + (Math.Min(Height, 2 * TitleStrip) / 2);
        foreach (var m in monitors)
            if (grabX >= m.X && grabX < m.X + m.Width && grabY >= m.Y && grabY < m.Y + m.Height)
                return null;
        return $"{X},{Y} is off every monitor";
    }

    /// <summary>Writes the placement, replacing the file in one step; false when it could not be written.</summary>
    public bool Save(string path)
    {
        var temp = path + ".new";
        try
        {
            File.WriteAllText(temp, Format());
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
