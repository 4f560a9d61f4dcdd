/*
 * Drives the daily reward and the sharing buttons in a running game and checks the results in
 * pictures, log lines, files and the store. The positions to click come from a SceneLayout, a
 * second copy of the scene inside the test process. That copy does not see the mouse, so a dialog
 * opened in the game is opened there too, through Layout.Do, before its controls are looked up.
 * Every test works in its own temporary data folder, seeded before the game starts.
 */
using Engine.Device;
using Quobel.Plus;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>
/// The daily reward and sharing in a real window with the real mouse: the calendar that opens on a
/// fresh day and pays its boost, a shared picture that lands in the pictures folder while a toast
/// names it, and an invitation another program pastes from the window's clipboard.
/// </summary>
public sealed class ServicesWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string Daily = "DialogCanvas/PanelDailyReward/UI/Window";
    private const string Career = "DialogCanvas/StatsInfo/UI/Window";
    /// <summary>
    /// Start of a log line that ends in True or False; the test appends the value it expects. It
    /// has to match the game's text to the letter.
    /// </summary>
    private const string FreshDay = "---------------------resultmeiridenglujianglijieguo";

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    /// <summary>
    /// Built on first use, so a skipped test does not pay for loading the scene.
    /// </summary>
    private SceneLayout Layout => _built ??= new SceneLayout();

    [SkippableFact]
    public void The_daily_reward_opens_on_a_fresh_day_and_its_claim_pays_boost_and_closes_it_for_the_day()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-daily-").FullName;
        try
        {
            // Unlike the sharing test, this seed does not mark the daily reward as taken, so the
            // game finds a fresh day and opens the calendar.
            SavedGame.Seed(dir, Utils.SetReturnedPlane);
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                app.WaitForLine(FreshDay + "True");
                Pointer.Rest(app.WindowId, Grass);
                Tools.Xdo("sleep", "0.6");
                // The calendar opens by itself in the game, so only the layout's copy needs this
                // call. Inactive objects are included because the panel may still be closed there,
                // and Single fails if there is not exactly one.
                Layout.Do(() => Layout.World.FindObjectsOfType<PanelDailyReward>(includeInactive: true).Single().UIShow());
                var open = Shot(app, "daily-open");
                var title = Layout.Box(Daily + "/Title");
                Assert.True(IsOrange(open, title.Centre), "no calendar over the board: " + open.Describe(title.Centre.X, title.Centre.Y));

                Pointer.Click(app.WindowId, Layout.Centre(Daily + "/Body/Receive"));
                Pointer.Rest(app.WindowId, Grass);
                var board = _screen.WaitForBoardInView(app, "daily-claimed");
                // Looks at the same pixel as before the click, so losing the orange means the
                // calendar has gone.
                Assert.False(IsOrange(board, title.Centre), "the calendar stayed open");
                // Read while the game still runs, so the claim must already be in the store and
                // not wait for the quit.
                var (streak, on, boost, online) = SavedGame.Read(dir, () => (
                    PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_DAY),
                    PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_TIME),
                    CUtils.GetActionTime(SpeedX2Dialog.Action),
                    MissionData.GetBalance(MissionData.Online)));
                // The streak is stored as text, and the day is compared in the format the game's
                // own proxy gives it.
                Assert.Equal(("1", DialyReweardProxy.Format(DateOnly.FromDateTime(SystemClock.Instance.LocalNow))), (streak, on));
                Assert.True(boost > 0, "no boost time was paid");
                Assert.Equal(1, online);
                Assert.Contains("Day1", File.ReadAllText(Path.Combine(dir, "analytics.log")));
                Assert.Equal(0, app.Quit());
            }

            // A second start on the same folder and day: the stored claim must turn the fresh-day
            // line to False.
            using (var again = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                again.WaitForLine(FreshDay + "False");
                _screen.WaitForBoardInView(again, "daily-same-day");
                Assert.Equal(0, again.Quit());
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_shared_picture_is_written_as_a_png_in_the_pictures_folder_the_toast_names_it_and_the_invitation_can_be_pasted()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-share-").FullName;
        // Lies inside the data folder, so the final delete removes the pictures as well.
        var pictures = Directory.CreateDirectory(Path.Combine(dir, "pictures")).FullName;
        try
        {
            // The reward is marked as taken to keep the calendar off the board, and level 4 is
            // unlocked because the shared picture's name is built from it.
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetUnlockedPlaneLevel(4);
            });
            // Points the game at the test's folder, so nothing is written to the pictures folder
            // of whoever runs the tests.
            using var app = StrivoApp.Start(showcase: false, dataDir: dir, environment: info => info.Environment["XDG_PICTURES_DIR"] = pictures);
            _screen.WaitForBoard(app, "share-board");
            Pointer.Click(app.WindowId, Layout.Centre("HudCanvas/BalanceUI/StatsButton"));
            Layout.Do(() => StatsInfo.instance.UIShow());
            Pointer.Rest(app.WindowId, Grass);
            Tools.Xdo("sleep", "0.5");
            // Taken with the career already open, so the later difference in the strip comes from
            // the toast and not from the dialog.
            var before = Shot(app, "share-career");

            Pointer.Click(app.WindowId, Layout.Centre(Career + "/Body/SharePicture"));
            // The unlocked level 4 appears as two digits, 04.
            var saved = Path.Combine(pictures, "strivo-runner-04.png");
            app.WaitForLine("share: picture saved to " + saved);
            Tools.Xdo("sleep", "0.4");
            var toast = Shot(app, "share-toast");

            Assert.True(File.Exists(saved), $"no picture in {pictures}");
            // The first four bytes of the PNG signature; a file with the right name but another
            // format fails here.
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(saved)[..4]);
            // the toast lies over the career's lower part, two lines: the saying and the file
            var strip = Region.Around(270, 750, 60) with { X = 60, Width = 420 };
            // The strip runs from x 60 to 480, wide enough for both lines of the toast.
            _screen.AssertChanged(toast, before, "the toast", strip);
            Assert.Equal(1, SavedGame.Read(dir, () => MissionData.GetBalance(MissionData.Share)));

            // the invitation goes to the window's own clipboard, where another program can paste it
            Pointer.Click(app.WindowId, Layout.Centre(Career + "/Body/ShareInvite"));
            app.WaitForLine("share: Invitation copied to the clipboard.");
            // Must run before the quit, because the clipboard's text is served by the game's own
            // window.
            var pasted = Tools.Run("xclip", "-o", "-selection", "clipboard");
            Assert.Contains("  Google Play  https://play.google.com/store/apps/details?id=com.quobel.strivo", pasted, StringComparison.Ordinal);
            Assert.EndsWith("  App Store  https://apps.apple.com/app/id6470000000", pasted, StringComparison.Ordinal);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Nothing to release when the test was skipped before the layout was built.
    /// </summary>
    public void Dispose() => _built?.Dispose();

    /// <summary>
    /// Red and green must be high and blue low: (230, 150, 40) passes, while white fails on its
    /// blue. The sample lies 180 pixels left of the centre so that it meets the band and not the
    /// title's letters.
    /// </summary>
    private static bool IsOrange(Picture shot, (int X, int Y) at)
    {
        // the calendar's title band, left of its centred title
        var (r, g, b) = shot[at.X - 180, at.Y];
        return r > 200 && g > 120 && b < 100;
    }

    private static Picture Shot(StrivoApp app, string name) => HomeScreen.Shot(app, name);
}
