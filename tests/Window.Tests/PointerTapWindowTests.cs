using System.Globalization;
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>
/// Taps as short as a touchpad's, sent as real X button events on the showcase's button: each one
/// counts, whatever rate the window paints at when it comes.
/// </summary>
public class PointerTapWindowTests
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private static readonly (int X, int Y) s_button = (270, 880);

    // how long the button is held, in milliseconds: a touchpad's tap is often under a frame
    private static readonly int[] s_holds = [0, 5, 10];

    private const int TapsInFocus = 4, TapsOutOfFocus = 4;

    [SkippableFact]
    public void Taps_of_no_time_and_of_5_and_10_ms_count_every_time_in_focus_left_alone_and_out_of_focus()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start(DesktopWindowTests.Talkative);
        var w = app.WindowId;
        Tools.Xdo("mousemove", "--window", w, N(s_button.X), N(s_button.Y), "windowfocus", "--sync", w, "sleep", "0.2");
        var sent = 0;

        foreach (var hold in s_holds)
            sent += Tap(hold, TapsInFocus);

        // left alone, the window paints at a lower rate until the tap wakes it: one tap per rest
        foreach (var hold in s_holds)
        {
            app.WaitForLine("window left alone");
            sent += Tap(hold, 1);
        }

        // with no window manager the focus stays where it is put, whatever the pointer does
        var root = Tools.Run("xwininfo", "-root").Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        Tools.Xdo("windowfocus", "--sync", root);
        app.WaitForLine("window out of focus");
        foreach (var hold in s_holds)
            sent += Tap(hold, TapsOutOfFocus);

        Assert.Equal(0, app.Quit());
        Assert.Equal(sent.ToString(CultureInfo.InvariantCulture), app.ReadState()["presses"][0]);
    }

    private static int Tap(int holdMs, int times)
    {
        var args = new List<string>();
        for (var i = 0; i < times; i++)
        {
            args.AddRange(["mousedown", "1"]);
            if (holdMs > 0)
                args.AddRange(["sleep", (holdMs / 1000.0).ToString("0.###", CultureInfo.InvariantCulture)]);
            // apart by more than two of the slowest frames
            args.AddRange(["mouseup", "1", "sleep", "0.15"]);
        }
        Tools.Xdo([.. args]);
        return times;
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
}
