using System.Globalization;

namespace Window.Tests.Support;

/// <summary>The real mouse on a window: clicks held long enough to count, drags in small steps.</summary>
internal static class Pointer
{
    public static void Click(string window, (int X, int Y) at) =>
        Tools.Xdo("mousemove", "--window", window, N(at.X), N(at.Y), "sleep", "0.05",
            "mousedown", "1", "sleep", "0.12", "mouseup", "1", "sleep", "0.1");

    /// <summary>Presses at one point, moves to the other in steps, holds still a moment and lets go.</summary>
    public static void Drag(string window, (int X, int Y) from, (int X, int Y) to, int steps = 6)
    {
        var args = new List<string> { "mousemove", "--window", window, N(from.X), N(from.Y), "sleep", "0.1", "mousedown", "1", "sleep", "0.12" };
        for (var i = 1; i <= steps; i++)
        {
            var x = from.X + (to.X - from.X) * i / steps;
            var y = from.Y + (to.Y - from.Y) * i / steps;
            args.AddRange(["mousemove", "--window", window, N(x), N(y), "sleep", "0.05"]);
        }
        args.AddRange(["sleep", "0.1", "mouseup", "1", "sleep", "0.1"]);
        Tools.Xdo([.. args]);
    }

    /// <summary>Leaves the pointer over a spot with nothing to light up, so pictures compare alike.</summary>
    public static void Rest(string window, (int X, int Y) at) =>
        Tools.Xdo("mousemove", "--window", window, N(at.X), N(at.Y), "sleep", "0.05");

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
