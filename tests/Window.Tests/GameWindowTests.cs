/*
 * Plays the game through real clicks and drags, and judges it by screenshots, the saved game and a
 * recording of the sound it puts out. Each test works in its own temporary folder, deleted at the
 * end whether it passes or not. Pictures are compared place by place against an earlier shot of
 * the same test, so the order of the shots matters. Sound is judged from a mark in the recording
 * onward, with the peak read only after a wait that lets the sound arrive.
 */
using Quobel.Strivo;
using Window.Tests.Support;
using static Window.Tests.Support.HomeScreen;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The game itself in a real window, played with real X input.</summary>
public class GameWindowTests(ITestOutputHelper output)
{
    private readonly HomeScreen _screen = new(output);

    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string NoAudio = "no audio server: tools/test.sh starts a silent one";

    private static readonly Region s_coinDigits = new(100, 28, 50, 30);

    // peaks of the recording, 0 to 1: silence, and a sound that was heard
    private const double Quiet = 0.01;
    /// <summary>
    /// Peaks from 0.01 up to 0.05 count as neither: too loud to pass as silence, too faint to pass
    /// as music.
    /// </summary>
    private const double Heard = 0.05;

    /// <summary>
    /// The second runner costs more than the first, so two buys from 1000 coins leave 1000 - 100 -
    /// 150 = 750.
    /// </summary>
    private const float FreshCoins = 10000, FirstPrice = 100, SecondPrice = 150, LapPay = 20;
    // below a thousand the counter shows every coin, so one lap's pay shows in it
    private const float StartCoins = 1000;

    [SkippableFact]
    public void Bought_runners_merge_and_the_merged_runner_earns_a_lap_that_the_counter_and_the_save_show()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-game-").FullName;
        try
        {
            // the tutorial done, so no pointer crosses the places compared
            SavedGame.Seed(dir, () =>
            {
                CurrencyController.SetBalance(0, StartCoins);
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
            });
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var w = app.WindowId;
            // The baseline for the place comparisons below, so it has to be taken before the first
            // buy.
            var empty = _screen.WaitForBoard(app, "empty");

            Pointer.Click(w, Buy);
            Pointer.Click(w, Buy);
            // Moves the pointer off the button and onto the grass, so that it doesn't alter the
            // areas compared.
            Pointer.Rest(w, Grass);
            var bought = Shot(app, "bought");
            _screen.AssertChanged(bought, empty, "a runner on place 0", Place(0));
            _screen.AssertChanged(bought, empty, "a runner on place 1", Place(1));
            _screen.AssertAlike(bought, empty, "place 2 still empty", Place(2));
            _screen.AssertAlike(bought, empty, "place 3 still empty", Place(3));
            var afterBuying = StartCoins - FirstPrice - SecondPrice;
            // Read while the game still runs, so both purchases must already be in the store, not
            // only written at quit.
            Assert.Equal(afterBuying, SavedGame.Read(dir).Coins);

            // Dropping one level 1 runner on its equal merges them on the target: place 0 empties
            // and place 1 holds the level 2 runner.
            Pointer.Drag(w, Places[0], Places[1]);
            // the first level-2 runner is revealed in a popup over the board: close it
            app.WaitForLine("dialog Strivo open");
            Pointer.Click(w, RevealOk);
            Pointer.Rest(w, Grass);
            // the new level's confetti falls over the board for a moment after the popup closes
            app.WaitForLine("dialog Strivo closed");
            // Falling confetti would count as change on place 0, so the shot is taken only once
            // that place holds still.
            var merged = HomeScreen.WaitForStill(app, "merged", Place(0));
            _screen.AssertAlike(merged, empty, "place 0 emptied by the merge", Place(0));
            _screen.AssertChanged(merged, empty, "a runner on place 1 after the merge", Place(1));
            // Place 1 was occupied before the merge as well, so differing from the empty board
            // proves nothing about the level; it must also differ from the shot with the level 1
            // runner.
            _screen.AssertChanged(merged, bought, "the level-2 runner in place of the level-1 one", Place(1));

            // A runner sent to the track keeps its place, drawn faded there; the save at the end
            // still gives it parkingIndex 1.
            Pointer.Drag(w, Places[1], Pad);
            Pointer.Rest(w, Grass);
            var running = Shot(app, "running");
            _screen.AssertChanged(running, merged, "the runner on place 1 faded while it runs", Place(1));

            // a level-2 runner needs about ten seconds for the 28-unit lap
            SavedGame.WaitFor(dir, s => s.Coins > afterBuying, "the first lap's coins");
            var paid = Shot(app, "paid");
            _screen.AssertChanged(paid, running, "the coin counter after the lap", s_coinDigits);

            // Quit before the final read, so the balance and the board can't change between the
            // checks that follow.
            Assert.Equal(0, app.Quit());
            var saved = SavedGame.Read(dir);
            Assert.NotNull(saved.Board);
            var runner = Assert.Single(saved.Board.listPlanes);
            // In order: level 2 from the merge, still running at the quit, and parked on place 1
            // where the drag dropped it.
            Assert.Equal((2, true, 1), (runner.level, runner.flying, runner.parkingIndex));
            Assert.Empty(saved.Board.listBoxes);
            var earned = saved.Coins - afterBuying;
            // More laps may finish between the first pay and the quit, so any whole number passes:
            // 770 saved coins give 20 and 790 give 40, while 780 would give 30 and fail. The
            // remainder is exact because floats hold whole numbers this small without rounding.
            Assert.True(earned >= LapPay && earned % LapPay == 0, $"{earned} coins earned is no whole number of {LapPay}-coin laps");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_title_shows_while_the_game_prepares_and_the_home_scene_then_plays_its_music()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, NoAudio);
        var dir = Directory.CreateTempSubdirectory("strivo-game-").FullName;
        try
        {
            // the pictures and sounds take about a second to make: a fifth of one in, the title shows
            var file = ShotPath(dir, "title");
            // This start takes its own picture and exits by itself, so the test waits for exit
            // code 0 instead of quitting it.
            using (var early = StrivoApp.Start(["--screenshot", file, "--after", "0.2"], waitForWindow: false, showcase: false))
                Assert.Equal(0, early.WaitForExit());
            var title = Picture.Load(file);
            var expected = new (int X, int Y, uint Colour)[]
            {
                (20, 100, 0x3FA34D), (20, 900, 0x3FA34D),
                (20, 330, 0xD9643A), (520, 510, 0xD9643A), (270, 500, 0xD9643A),
            };
            foreach (var (x, y, colour) in expected)
                Assert.True(title.Is(x, y, colour), title.Describe(x, y));
            // the moving bar, still empty there or, with the pictures cached, already filled
            Assert.True(title.Is(420, 690, 0x2B5D3F) || title.Is(420, 690, 0xF7C431), title.Describe(420, 690));

            // Recording starts before the game so that its first sound can't be missed. Being
            // declared first, it is also disposed after the game, and both are gone before the
            // folder is deleted.
            using var recording = Recording.Start(Path.Combine(dir, "music.wav"));
            using var app = StrivoApp.Start(showcase: false);
            app.WaitForLine("scene Home loaded");
            // Sound from the loading phase lies before this mark and doesn't count as the home
            // scene's music.
            var loadedAt = recording.Mark();
            // Forty polls with 0.2 s between them allow the music at least 8 seconds to be heard.
            var waited = HeardWithin(recording, loadedAt, polls: 40);
            output.WriteLine($"music heard {waited * 0.2:0.0} s after the home scene loaded; peak {recording.Peak(loadedAt):0.000}");
            Assert.True(waited >= 0, $"the home scene's music never reached the sink; the log:\n{app.Log}");
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_music_and_sound_switches_silence_the_game_and_stay_off_after_a_restart()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, NoAudio);
        var dir = Directory.CreateTempSubdirectory("strivo-game-").FullName;
        try
        {
            // Declared outside the first run because the second run's icons are compared with the
            // shot taken here with both switches off.
            Picture on, off;
            using (var recording = Recording.Start(Path.Combine(dir, "first.wav")))
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                var w = app.WindowId;
                _screen.WaitForBoard(app, "first");
                // Without this check the silence asserted later would also pass on a game that
                // never made a sound.
                Assert.True(HeardWithin(recording, 0, polls: 40) >= 0, $"no music to switch off; the log:\n{app.Log}");
                on = Shot(app, "switches-on");

                Pointer.Click(w, MusicSwitch);
                Pointer.Rest(w, Grass);
                // The argument is evaluated first, so the tail of the music has drained before the
                // quiet stretch begins.
                AssertQuiet(recording, Drained(recording), "after the music was switched off");

                Pointer.Click(w, SoundSwitch);
                Pointer.Rest(w, Grass);
                // This mark is used again after the buy, so the silent stretch covers the
                // screenshot, the purchase and the wait after it.
                var beforeBuying = Drained(recording);
                off = Shot(app, "switches-off");
                _screen.AssertChanged(off, on, "the music switch's icon once off", Switch(MusicSwitch));
                _screen.AssertChanged(off, on, "the sound switch's icon once off", Switch(SoundSwitch));

                // buying sounds a chime, unless sound is off
                Pointer.Click(w, Buy);
                Pointer.Rest(w, Grass);
                AssertQuiet(recording, beforeBuying, "after a buy with sound off");

                Assert.Equal(0, app.Quit());
            }
            var saved = SavedGame.Read(dir);
            // Both switches must be in the store after the quit, since the second run starts from
            // nothing else.
            Assert.Equal((false, false), (saved.MusicEnabled, saved.SoundEnabled));
            // the silent buy went through, from a fresh game's balance
            Assert.Equal(FreshCoins - FirstPrice, saved.Coins);

            using (var recording = Recording.Start(Path.Combine(dir, "again.wav")))
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                _screen.WaitForBoard(app, "again");
                // longer than the music takes to come through with the switch on
                Tools.Xdo("sleep", "4");
                Assert.True(recording.Peak() < Quiet, $"music played with the music switched off: peak {recording.Peak():0.000}");
                var again = Shot(app, "switches-again");
                // Compared with the first run's shot after switching off, so the icons have to
                // come back in the off state as well as the stored values.
                _screen.AssertAlike(again, off, "the music switch still off", Switch(MusicSwitch));
                _screen.AssertAlike(again, off, "the sound switch still off", Switch(SoundSwitch));
                Assert.Equal(0, app.Quit());
            }
            saved = SavedGame.Read(dir);
            Assert.Equal((false, false), (saved.MusicEnabled, saved.SoundEnabled));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The area around a switch's click point, small enough to hold little beyond its icon.
    /// </summary>
    private static Region Switch((int X, int Y) at) => Region.Around(at.X, at.Y, 20);

    /// <summary>A mark once what was already on its way to the sink, a switch's own click among it, has played.</summary>
    private static int Drained(Recording recording)
    {
        // The pause comes before the mark: sound still on its way would otherwise land after it
        // and be taken for new.
        Tools.Xdo("sleep", "0.8");
        return recording.Mark();
    }

    private static void AssertQuiet(Recording recording, int fromMark, string when)
    {
        // Gives a sound that should not have been made time to reach the recording; reading the
        // peak at once would pass too easily.
        Tools.Xdo("sleep", "1.5");
        Assert.True(recording.Peak(fromMark) < Quiet, $"sound {when}: peak {recording.Peak(fromMark):0.000}");
    }

    /// <summary>How many fifth-of-a-second polls passed before the sink played something loud; -1 when none did.</summary>
    private static int HeardWithin(Recording recording, int fromMark, int polls)
    {
        // Looks before it sleeps, so 0 means the sound was already there at the first look.
        for (var i = 0; i < polls; i++)
        {
            if (recording.Peak(fromMark) >= Heard)
                return i;
            Tools.Xdo("sleep", "0.2");
        }
        // One last look after the final sleep: sound that came during it returns the full count,
        // so 40 polls read as 8.0 s, not as a miss.
        return recording.Peak(fromMark) >= Heard ? polls : -1;
    }
}
