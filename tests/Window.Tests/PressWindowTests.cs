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
            Tools.Xdo("sleep", "0.8");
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
            Tools.Xdo("sleep", "1");
            Directory.CreateDirectory(Folder);
            Tools.Capture(w, Path.Combine(Folder, "recall-clicked.png"));
            var runner = Assert.Single(SavedGame.Read(dir).Board!.listPlanes);
            Assert.False(runner.flying, $"the runner still runs after the clicks at {lane}; the log:\n{app.Log}");
            Assert.Equal(3, runner.parkingIndex);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => _built?.Dispose();
}
