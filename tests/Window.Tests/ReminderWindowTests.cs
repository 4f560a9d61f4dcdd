using System.Globalization;
using Window.Tests.Support;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Reminders in a real window: minimised, the game's frame loop sleeps, and its timer still hands
/// the reminder that falls due to the desktop's notification service on the session bus.
/// </summary>
public class ReminderWindowTests(ITestOutputHelper output)
{
    private static readonly TimeSpan s_beat = TimeSpan.FromSeconds(3);
    private readonly HomeScreen _screen = new(output);

    [SkippableFact]
    public void Minimised_the_game_delivers_the_reminder_that_falls_due_and_restoring_clears_the_rest()
    {
        Skip.IfNot(Tools.HasDisplay, "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one");
        Skip.IfNot(WindowManager.Installed, "no window manager (openbox) to minimise the window: tools/setup.sh installs one");
        Skip.IfNot(SessionBus.Installed, "no dbus-daemon, dbus-monitor or gdbus: tools/setup.sh installs them");
        using var bus = SessionBus.Start("interface='org.freedesktop.Notifications'");
        using var wm = WindowManager.Start();
        var offset = Path.Combine(Directory.CreateTempSubdirectory("strivo-clock-").FullName, "offset");
        File.WriteAllText(offset, "0");
        using var app = StrivoApp.Start(showcase: false, environment: info =>
        {
            info.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus.Address;
            info.Environment["STRIVO_CLOCK_OFFSET_FILE"] = offset;
        });
        _screen.WaitForBoard(app, "reminders-board");
        var w = app.WindowId;

        // the window says it is minimised once the game has gone to the background
        Retry(() => Tools.Xdo("windowminimize", w), () => app.TryWaitForLine("window minimised", s_beat) != null, app, "minimise the window");
        Assert.Contains("OnApplicationPause True", app.Log);
        Assert.True(ScheduleHolds(app, 8), $"the schedule never held the eight reminders; the log:\n{app.Log}");
        // an hour and a quarter later by the game's clock, the first reminder is due
        File.WriteAllText(offset, (4500 + 60).ToString(CultureInfo.InvariantCulture));

        string call;
        try
        {
            call = bus.ReadUntil("int32 -1", TimeSpan.FromSeconds(20));
        }
        finally
        {
            output.WriteLine(app.Log);
        }
        Assert.Contains("member=Notify", call);
        Assert.Contains("string \"Strivo\"", call);
        // the small icon: the bell in the reminder red, drawn into the data folder
        var icon = Path.Combine(app.DataDir, "reminder-icon.png");
        Assert.Contains($"string \"{icon}\"", call);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(icon)[..4]);
        Assert.Contains("string \"Your runners are waiting!\"", call);
        Assert.Contains("string \"Your runners have earned lots of coins. Come back and collect them!\"", call);

        Retry(() => Tools.Xdo("windowmap", w), () => app.TryWaitForLine("window restored", s_beat) != null, app, "restore the window");
        Assert.Contains("OnApplicationPause False", app.Log);
        Assert.True(ScheduleHolds(app, 0), $"the schedule was not cleared; the log:\n{app.Log}");
        Assert.Equal(0, app.Quit());
    }

    /// <summary>Whether the schedule's file comes to hold that many reminders within a few seconds.</summary>
    private static bool ScheduleHolds(StrivoApp app, int count)
    {
        var path = Path.Combine(app.DataDir, "reminders.tsv");
        for (var look = 0; look < 50; look++)
        {
            if (File.Exists(path) && File.ReadAllLines(path).Count(l => !l.StartsWith('#')) == count)
                return true;
            Tools.Xdo("sleep", "0.1");
        }
        return false;
    }

    // the window manager may not have taken the window on yet when it is first asked
    private static void Retry(Action act, Func<bool> done, StrivoApp app, string what)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            act();
            if (done())
                return;
        }
        Assert.Fail($"could not {what}; the log:\n{app.Log}");
    }
}
