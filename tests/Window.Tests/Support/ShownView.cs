using System.Globalization;
using System.Text.RegularExpressions;

namespace Window.Tests.Support;

/// <summary>
/// Where the game's portrait view lies in its window, as the game reports it, and where a point
/// of the design (540×960 window pixels) shows in the window at that size.
/// </summary>
internal readonly partial record struct ShownView(int X, int Y, int Width, int Height)
{
    public const int DesignWidth = 540, DesignHeight = 960;

    public static readonly ShownView Design = new(0, 0, DesignWidth, DesignHeight);

    /// <summary>The view of "window open: 540x741, view 417x741".</summary>
    public static ShownView Opened(string log)
    {
        var m = OpenLine().Match(log);
        Assert.True(m.Success, $"no 'window open' line in the log:\n{log}");
        int w = N(m, 1), h = N(m, 2), vw = N(m, 3), vh = N(m, 4);
        return new ShownView((w - vw) / 2, (h - vh) / 2, vw, vh);
    }

    /// <summary>The view of "view 450x800 at 275,0 in a 1000x800 window".</summary>
    public static ShownView Changed(string line)
    {
        var m = ChangeLine().Match(line);
        Assert.True(m.Success, $"not a line of the view: {line}");
        return new ShownView(N(m, 3), N(m, 4), N(m, 1), N(m, 2));
    }

    public (int X, int Y) At((int X, int Y) design) =>
        (X + (int)Math.Round(design.X * (double)Width / DesignWidth), Y + (int)Math.Round(design.Y * (double)Height / DesignHeight));

    public Region At(Region design)
    {
        var (x, y) = At((design.X, design.Y));
        var (r, b) = At((design.X + design.Width, design.Y + design.Height));
        return new Region(x, y, Math.Max(r - x, 1), Math.Max(b - y, 1));
    }

    public override string ToString() => $"view {Width}x{Height} at {X},{Y}";

    private static int N(Match m, int group) => int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"window open: (\d+)x(\d+), view (\d+)x(\d+)")]
    private static partial Regex OpenLine();

    [GeneratedRegex(@"view (\d+)x(\d+) at (\d+),(\d+) in a")]
    private static partial Regex ChangeLine();
}
