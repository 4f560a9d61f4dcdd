using System.Globalization;
using Engine.Serialization;
using Quobel.Plus;
using Quobel.Strivo;
using Quobel.Strivo.Scenes;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>
/// Presses in a real window with the real mouse, against what opens by itself: a popup that comes
/// due in the middle of a merge drag waits until the runner is dropped, and a click on a runner
/// running on the track calls it back.
/// </summary>
public sealed class PressWindowTests(ITestOutputHelper output) : IDisposable
{
    // the level-up popup from its new place to its claim button
    private static readonly Region s_popupFace = new(160, 500, 190, 200);
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    private SceneLayout Layout => _built ??= new SceneLayout();

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void A_level_up_due_in_the_middle_of_a_merge_drag_opens_after_the_drop_and_takes_no_part_of_the_press()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-press-").FullName;
        try
        {
            // two runners to merge, one on the track whose first lap brings level 2
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetXPPoint(Utils.GetPassLevelPoint() - 1);
                var record = new SaveObject
                {
                    listPlanes =
                    [
                        new PlaneObject { level = 1, parkingIndex = 0 },
                        new PlaneObject { level = 1, parkingIndex = 1 },
                        new PlaneObject { level = 1, flying = true, parkingIndex = 2 },
                    ],
                };
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var w = app.WindowId;
            _screen.WaitForBoard(app, "press-board");

            // lift the runner on place 0 and hold it over the grass until the lap has made level 2
            var halfway = ((Places[0].X + Places[1].X) / 2, Places[0].Y + 60);
            Tools.Xdo("mousemove", "--window", w, N(Places[0].X), N(Places[0].Y), "sleep", "0.1", "mousedown", "1", "sleep", "0.12",
                "mousemove", "--window", w, N(Places[0].X + 10), N(Places[0].Y + 20), "sleep", "0.05",
                "mousemove", "--window", w, N(halfway.Item1), N(halfway.Item2), "sleep", "0.05");
            app.WaitForLine("popup level bonus waits for the press to end");
            // the press is held on: a popup that wrongly opened would have had time to show
            Tools.Xdo("sleep", "0.8");
            Directory.CreateDirectory(Folder);
            var held = Tools.Capture(w, Path.Combine(Folder, "press-held.png"));
            Assert.DoesNotContain("popup level bonus opened", app.Log);

            // over the other runner, and let go
            Tools.Xdo("mousemove", "--window", w, N(Places[1].X), N(Places[1].Y), "sleep", "0.1", "mouseup", "1");
            Assert.DoesNotContain("popup level bonus opened", app.Log);
            app.WaitForLine("popup level bonus opened");

            Pointer.Rest(w, Grass);
            app.WaitForLine("level 2 bonus shown");
            HomeScreen.WaitForStill(app, "press-popup-after-drop", s_popupFace);
            var popup = Tools.Capture(w, Path.Combine(Folder, "press-popup-after-drop.png"));
            _screen.AssertChanged(popup, held, "the level-up popup over the board", Region.Around(270, 480, 60));
            var board = SavedGame.Read(dir).Board!;
            var merged = Assert.Single(board.listPlanes, p => !p.flying);
            Assert.Equal((2, 1), (merged.level, merged.parkingIndex));
            // the reveal of level 2 waits behind the level-up, in the order they came
            Assert.Contains("popup reveal waits for the press to end", app.Log);
            Assert.DoesNotContain("popup reveal opened", app.Log);
            // the press ended on the board: the popup's claim is still to be taken
            Assert.Equal([2], SavedGame.Read(dir, UnclaimedBonuses.Levels));
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_click_under_way_when_a_level_up_comes_due_lands_on_the_button_it_began_on()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-click-").FullName;
        try
        {
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetXPPoint(Utils.GetPassLevelPoint() - 1);
                CurrencyController.SetBalance(0, 1000);
                var record = new SaveObject { listPlanes = [new PlaneObject { level = 1, flying = true, parkingIndex = 3 }] };
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var w = app.WindowId;
            _screen.WaitForBoard(app, "click-board");

            // the buy button held down until the lap brings level 2, then let go
            Tools.Xdo("mousemove", "--window", w, N(Buy.X), N(Buy.Y), "sleep", "0.1", "mousedown", "1");
            app.WaitForLine("popup level bonus waits for the press to end");
            Tools.Xdo("mouseup", "1");
            app.WaitForLine("popup level bonus opened");
            Pointer.Rest(w, Grass);
            HomeScreen.WaitForStill(app, "click-popup-after-buy", s_popupFace);
            Directory.CreateDirectory(Folder);
            Tools.Capture(w, Path.Combine(Folder, "click-popup-after-buy.png"));

            var saved = SavedGame.WaitFor(dir, s => s.Board?.listPlanes.Count + s.Board?.listBoxes.Count == 2, "the bought runner");
            // the runner was bought (the laps meanwhile paid a little), in its gift box or out of it
            Assert.InRange(saved.Coins, 900, 990);
            Assert.Equal(1, saved.Board!.listBoxes.Count + saved.Board.listPlanes.Count(p => !p.flying));
            Assert.Equal([2], SavedGame.Read(dir, UnclaimedBonuses.Levels));
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_click_on_the_runner_running_on_the_track_calls_it_back_to_its_mat()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-recall-").FullName;
        try
        {
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                var record = new SaveObject { listPlanes = [new PlaneObject { level = 1, flying = true, parkingIndex = 3 }] };
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            // halfway round, on the left-hand straight: far from every mat
            var lane = Layout.Screen(TrackShape.PointAt(TrackShape.Length / 2));
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var w = app.WindowId;
            _screen.WaitForBoard(app, "recall-board");
            Assert.True(SavedGame.Read(dir).Board!.listPlanes[0].flying);

            // clicks on one spot of the lane, ten a second, for more than a lap: the runner passes under them
            var args = new List<string> { "mousemove", "--window", w, N(lane.X), N(lane.Y), "sleep", "0.05" };
            for (var i = 0; i < 120; i++)
                args.AddRange(["mousedown", "1", "sleep", "0.05", "mouseup", "1", "sleep", "0.05"]);
            Tools.Xdo([.. args]);
            Pointer.Rest(w, Grass);
            // the runner is called back by one of the clicks and is home a moment later
            var back = SavedGame.WaitFor(dir, s => s.Board?.listPlanes is [{ flying: false }], "the runner back on its mat");
            Directory.CreateDirectory(Folder);
            Tools.Capture(w, Path.Combine(Folder, "recall-clicked.png"));
            var runner = Assert.Single(back.Board!.listPlanes);
            Assert.False(runner.flying, $"the runner still runs after the clicks at {lane}; the log:\n{app.Log}");
            Assert.Equal(3, runner.parkingIndex);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_app_in_the_corner_stays_while_the_pointer_is_over_it_and_is_the_one_its_click_opens()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-corner-").FullName;
        try
        {
            // a full track past level ten: the corner draws at every lap; nothing else comes by itself
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetUnlockedPlaneLevel(12);
                Utils.SetPlayerLevel(5);
                Utils.SetPassLevelPoint(1_000_000);
                Utils.SetNumOfSlot(8);
                Utils.SetNumOfPlaces(8);
                CPlayerPrefs.Store.SetInt(RateUsManger.AutoShowRateKey, 1);
                var record = new SaveObject();
                for (var i = 0; i < 8; i++)
                    record.listPlanes.Add(new PlaneObject { level = 12, flying = true, parkingIndex = i });
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            var w = app.WindowId;
            _screen.WaitForBoard(app, "corner-board");
            var line = app.WaitForLine("promotion corner shows ");
            var shown = line[(line.IndexOf("shows ", StringComparison.Ordinal) + 6)..].Trim();
            var icon = Layout.Box("HudCanvas/BottomBtns/RandomApps/Holder");
            // the icon stands at the top of the corner
            var over = (icon.Centre.X, icon.Y + (icon.Height / 3));
            Pointer.Rest(w, over);
            var draws = Count(app.Log, "promotion corner shows ");
            Directory.CreateDirectory(Folder);
            var first = Tools.Capture(w, Path.Combine(Folder, "corner-hovered.png"));
            // a dozen laps pass under the pointer
            Tools.Xdo("sleep", "12");
            var later = Tools.Capture(w, Path.Combine(Folder, "corner-hovered-later.png"));
            Assert.Equal(draws, Count(app.Log, "promotion corner shows "));
            _screen.AssertAlike(later, first, "the app in the corner", Region.Around(over.Item1, over.Item2, 20));

            Pointer.Click(w, over);
            app.WaitForLine("promotion panel asks for " + shown);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Count(string log, string text)
    {
        var n = 0;
        for (var at = log.IndexOf(text, StringComparison.Ordinal); at >= 0; at = log.IndexOf(text, at + 1, StringComparison.Ordinal))
            n++;
        return n;
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => _built?.Dispose();
}
