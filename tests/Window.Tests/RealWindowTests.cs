/*
 * Starts the game as its own process, acts on it with xdotool and judges it from outside: by
 * window captures, the recorded sound, the terminal text and the exit code. What the game itself
 * counted or placed is read with ReadState, after the process has ended. A window point (x, y) at
 * design size is world ((x - 270) / 100, (480 - y) / 100), the rule behind the expected positions.
 * Tests skip when the display, audio server or window manager they need is missing.
 */
using System.Globalization;
using Window.Tests.Support;

namespace Window.Tests;

/// <summary>
/// The game in a real window on the virtual display, driven by real X input events. Positions are
/// window pixels of the showcase at its design size: world units are 100 pixels, the origin at the
/// view's centre.
/// </summary>
public class RealWindowTests
{
    /// <summary>
    /// Colours are written red, green, blue from the high byte down. Bar is the black beside the
    /// view once the window no longer has the design's proportions.
    /// </summary>
    private const uint Background = 0x1E2A4A;
    private const uint Orange = 0xFF7A1A;
    private const uint Green = 0x2EC46B;
    private const uint IdleBlue = 0x2B62B2;
    private const uint Bar = 0x000000;

    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    [SkippableFact]
    public void Dragging_the_sprite_moves_it_and_escape_is_the_back_key_not_quit()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start();
        var w = app.WindowId;
        // The pointer goes from the sprite's start to (390, 700) in short moves with pauses, so
        // the game has time to read the positions in between as a drag. The focus is set before
        // Escape because keys go to the focused window.
        Tools.Xdo("mousemove", "--window", w, "150", "740", "sleep", "0.1", "mousedown", "1", "sleep", "0.1",
            "mousemove", "--window", w, "200", "730", "sleep", "0.05",
            "mousemove", "--window", w, "260", "720", "sleep", "0.05",
            "mousemove", "--window", w, "330", "710", "sleep", "0.05",
            "mousemove", "--window", w, "390", "700", "sleep", "0.1",
            "mouseup", "1", "sleep", "0.1",
            "windowfocus", "--sync", w, "keydown", "Escape", "sleep", "0.1", "keyup", "Escape", "sleep", "0.2");
        var shot = Tools.Capture(w, Path.Combine(app.DataDir, "dragged.png"));

        Assert.Equal(0, app.Quit());
        var state = app.ReadState();
        // The drop at (390, 700) gives x = (390 - 270) / 100 = 1.2 and y = (480 - 700) / 100 =
        // -2.2.
        AssertNear(1.2, -2.2, state["draggable"]);
        Assert.Equal("1", state["back"][0]);
        Assert.True(shot.Is(390, 700, Orange), shot.Describe(390, 700));
        // The place the sprite left must be bare, which shows it moved and was not drawn twice.
        Assert.True(shot.Is(150, 740, Background), shot.Describe(150, 740));
    }

    [SkippableFact]
    public void Pressing_the_button_sounds_a_click_on_the_audio_device()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, "no audio server: tools/test.sh starts a silent one");
        using var app = StrivoApp.Start();
        var w = app.WindowId;
        using var recording = Recording.Start(Path.Combine(app.DataDir, "sound.wav"));
        Tools.Xdo("sleep", "0.8");
        // Silence is checked before the first press, so a peak found later can be put down to the
        // button. Below 0.01 counts as silent and from 0.05 as sound.
        Assert.True(recording.Peak() < 0.01, $"sound before any press: peak {recording.Peak()}");

        // the device's first sound can take a couple of seconds to come through: press until it does
        var heard = 0.0;
        // At most twelve presses, ending at the first one whose peak reaches 0.05.
        for (var press = 0; press < 12 && heard < 0.05; press++)
        {
            Tools.Xdo("mousemove", "--window", w, "270", "880", "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.4");
            heard = recording.Peak();
        }

        Assert.True(heard >= 0.05, $"no click reached the sink (peak {heard}); the log:\n{app.Log}");
        Assert.Equal(0, app.Quit());
        // The number of presses depends on when the sound came through, so only a minimum can be
        // asked for.
        Assert.True(int.Parse(app.ReadState()["presses"][0], CultureInfo.InvariantCulture) >= 1);
    }

    [SkippableFact]
    public void Minimising_pauses_the_game_and_its_music_and_restoring_resumes_them()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, "no audio server: tools/test.sh starts a silent one");
        Skip.IfNot(WindowManager.Installed, "no window manager (openbox) to minimise the window: tools/setup.sh installs one");
        // Started before the game and, being declared first, disposed after it, so the window is
        // managed for its whole life.
        using var wm = WindowManager.Start();
        using var app = StrivoApp.Start();
        var w = app.WindowId;
        using var recording = Recording.Start(Path.Combine(app.DataDir, "music.wav"));
        Tools.Xdo("mousemove", "--window", w, "420", "805", "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        // Mark 0 takes in the recording from its beginning.
        Assert.True(HeardWithin(recording, 0), $"the music never reached the sink; the log:\n{app.Log}");

        Retry(() => Tools.Xdo("windowminimize", w), () => app.TryWaitForLine("window minimised", s_beat) != null, app, "minimise the window");
        // what was already on its way out drains first, the later the busier the machine: a whole
        // second of silence must come, and music that goes on never gives one
        var peak = 1.0;
        for (var look = 0; look < 20 && peak >= 0.01; look++)
        {
            // A new mark in each round limits the peak to the second that follows; measured from
            // an older mark, the earlier music would keep it high.
            var quietFrom = recording.Mark();
            Tools.Xdo("sleep", "1.0");
            peak = recording.Peak(quietFrom);
        }
        Assert.True(peak < 0.01, $"music went on while minimised: peak {peak} in every second of twenty");

        // Taken before the window is mapped again, so music from before the pause cannot pass for
        // its return.
        var restoredAt = recording.Mark();
        Retry(() => Tools.Xdo("windowmap", w), () => app.TryWaitForLine("window restored", s_beat) != null, app, "restore the window");
        Assert.True(HeardWithin(recording, restoredAt), "the music did not come back after the restore");

        // closing the window through the window manager ends the game, which saves first
        Retry(() => Tools.Xdo("windowactivate", w, "sleep", "0.1", "keydown", "alt+F4", "sleep", "0.1", "keyup", "alt+F4"),
            () => app.TryWaitForExit(s_beat), app, "close the window");
        // The window manager has already ended the process, so its exit code is read without
        // asking it to quit.
        Assert.Equal(0, app.ExitCode);
        // The whole sequence is compared: one pause from minimising, one resume from restoring,
        // and no further change from closing.
        Assert.Equal(["True", "False"], app.ReadState()["pauses"]);
    }

    [SkippableFact]
    public void Without_an_audio_device_the_game_runs_silent_and_says_so_once()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.If(Directory.Exists("/dev/snd"), "this machine has a sound card, so a device always opens");
        // a private runtime folder finds no audio server, and the client may not start one
        var runtime = Directory.CreateTempSubdirectory("strivo-noaudio-").FullName;
        var config = Path.Combine(runtime, "client.conf");
        File.WriteAllText(config, "autospawn = no\n");
        try
        {
            // not verbose: the terminal shows what a player sees, the sound library's own lines hidden
            using var app = StrivoApp.Start(verbose: false, environment: info =>
            {
                info.Environment["XDG_RUNTIME_DIR"] = runtime;
                info.Environment["PULSE_CLIENTCONFIG"] = config;
                // An inherited PULSE_SERVER would lead the client straight to a server, past the
                // empty runtime folder.
                info.Environment.Remove("PULSE_SERVER");
            });
            var w = app.WindowId;
            // Two presses ask for a sound twice, so a warning repeated for each sound would show
            // up as an extra line. The count of 2 below shows the button still works without a
            // device.
            for (var press = 0; press < 2; press++)
                Tools.Xdo("mousemove", "--window", w, "270", "880", "sleep", "0.05", "mousedown", "1", "sleep", "0.1", "mouseup", "1", "sleep", "0.1");
            Assert.Equal(0, app.Quit());
            Assert.Equal("2", app.ReadState()["presses"][0]);
            Assert.Equal(["Warning: no audio device, playing silently"], app.Log.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            // The app is declared inside the try, so it is disposed before its runtime folder
            // goes.
            Directory.Delete(runtime, recursive: true);
        }
    }

    [SkippableFact]
    public void The_window_opens_portrait_and_a_resized_window_keeps_the_layout_letterboxed()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start();
        var w = app.WindowId;
        var geometry = Tools.Xdo("getwindowgeometry", "--shell", w);
        Assert.Contains("WIDTH=540", geometry);
        Assert.Contains("HEIGHT=960", geometry);
        var full = Tools.Capture(w, Path.Combine(app.DataDir, "design.png"));
        Assert.Equal((540, 960), (full.Width, full.Height));
        // Background two or three pixels from every corner means the view fills the window, with
        // no bars at design size.
        foreach (var (x, y) in new[] { (2, 2), (537, 2), (2, 957), (537, 957) })
            Assert.True(full.Is(x, y, Background), full.Describe(x, y));

        Tools.Xdo("windowmove", "--sync", w, "0", "0", "windowsize", w, "1000", "800");
        // The scale is the smaller of 1000/540 and 800/960, so 0.833: the view is 450 wide and 800
        // high, and (1000 - 450) / 2 = 275 is left on each side. The line tells that the new size
        // has been taken in; the pause after it leaves time to paint.
        app.WaitForLine("view 450x800 at 275,0");
        Tools.Xdo("sleep", "0.3");
        var wide = Tools.Capture(w, Path.Combine(app.DataDir, "wide.png"));
        Assert.Equal((1000, 800), (wide.Width, wide.Height));
        // bars left and right, the view's own corners inside, everything at 800/960 of its size
        var expected = new (int X, int Y, uint Colour)[]
        {
            (100, 400, Bar), (900, 400, Bar), (273, 10, Bar), (727, 790, Bar),
            (278, 3, Background), (721, 796, Background),
            (400, 617, Orange), (500, 733, Green), (625, 671, IdleBlue),
        };
        // A design point (x, y) now lies at (275 + x * 0.833, y * 0.833): the sprite's (150, 740)
        // at (400, 617), the button's (270, 880) at (500, 733). The points at x 273 and 727 are
        // just outside the view's edges at 275 and 725, those at 278 and 721 just inside.
        foreach (var (x, y, colour) in expected)
            Assert.True(wide.Is(x, y, colour), wide.Describe(x, y));

        // the mouse maps into the scaled view: this drag ends at world (0, -2.2)
        Tools.Xdo("mousemove", "--window", w, "400", "617", "sleep", "0.1", "mousedown", "1", "sleep", "0.1",
            "mousemove", "--window", w, "450", "600", "sleep", "0.05",
            "mousemove", "--window", w, "500", "583", "sleep", "0.1",
            "mouseup", "1", "sleep", "0.1");
        Assert.Equal(0, app.Quit());
        // Dropped at (500, 583), which is design point (270, 699.6) and so world (0, -2.196). A
        // window pixel now spans 1.2 design pixels, hence the wider tolerance.
        AssertNear(0, -2.2, app.ReadState()["draggable"], tolerance: 0.03);
    }

    [SkippableFact]
    public void A_screenshot_option_saves_the_window_and_quits_saving_the_game()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        // The test does not create this folder, so the game has to make it before it can save the
        // picture.
        var file = Path.Combine(Path.GetTempPath(), $"strivo-shot-{Guid.NewGuid():N}", "shot.png");
        // The game closes by itself after half a second, so the test waits for its exit and not
        // for its window.
        using var app = StrivoApp.Start(["--screenshot", file, "--after", "0.5"], waitForWindow: false);
        try
        {
            Assert.Equal(0, app.WaitForExit());
            var shot = Picture.Load(file);
            Assert.Equal((540, 960), (shot.Width, shot.Height));
            Assert.True(shot.Is(150, 740, Orange), shot.Describe(150, 740));
            Assert.True(shot.Is(270, 880, Green), shot.Describe(270, 880));
            // The untouched sprite's place, (150, 740) in the window, shows that the state is
            // saved on this way out too.
            AssertNear(-1.2, -2.6, app.ReadState()["draggable"]);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    /// <summary>
    /// No skip here: both cases set their own DISPLAY, so they run on a machine without one.
    /// </summary>
    [Theory]
    [InlineData(null, "no display is set")]
    [InlineData(":7321", "could not open its window on display ':7321'")]
    public void Without_a_display_the_game_says_so_and_exits_without_a_stack_trace(string? display, string message)
    {
        using var app = StrivoApp.Start(environment: info =>
        {
            // The child would otherwise inherit the test run's own DISPLAY, so the unset case has
            // to remove it.
            if (display == null)
                info.Environment.Remove("DISPLAY");
            else
                info.Environment["DISPLAY"] = display;
        }, waitForWindow: false);
        Assert.Equal(2, app.WaitForExit());
        Assert.Contains(message, app.Log);
        Assert.DoesNotContain("Exception", app.Log);
    }

    /// <summary>
    /// How long one try in Retry may take; with four tries an action gets about twelve seconds
    /// before the test fails.
    /// </summary>
    private static readonly TimeSpan s_beat = TimeSpan.FromSeconds(3);

    // the window manager may not have taken the window on yet when it is first asked
    private static void Retry(Action act, Func<bool> done, StrivoApp app, string what)
    {
        for (var attempt = 0; attempt < 4; attempt++)
        {
            // Done again on each try, so an action passed in must bear repeating when an earlier
            // one took effect late.
            act();
            if (done())
                return;
        }
        Assert.Fail($"could not {what}; the log:\n{app.Log}");
    }

    // polls the recording between short waits, for at most a few seconds
    private static bool HeardWithin(Recording recording, int fromMark)
    {
        // Thirty looks 0.2 seconds apart, about six seconds in all. Each look covers everything
        // since the mark, so a short sound between two looks is not missed.
        for (var i = 0; i < 30; i++)
        {
            if (recording.Peak(fromMark) >= 0.05)
                return true;
            Tools.Xdo("sleep", "0.2");
        }
        return false;
    }

    private static void AssertNear(double x, double y, string[] actual, double tolerance = 0.02)
    {
        // The state's numbers are parsed with the invariant culture, so a decimal point reads the
        // same under any locale.
        var ax = double.Parse(actual[0], CultureInfo.InvariantCulture);
        var ay = double.Parse(actual[1], CultureInfo.InvariantCulture);
        // Each axis is held to the tolerance by itself, with the limit included. A NaN fails,
        // since it compares false.
        Assert.True(Math.Abs(ax - x) <= tolerance && Math.Abs(ay - y) <= tolerance, $"expected about ({x}, {y}), got ({ax}, {ay})");
    }
}
