using System.Globalization;
using Engine.Serialization;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;
using Plane = Quobel.Strivo.Plane;

namespace Window.Tests;

/// <summary>
/// Coming back to the game an hour later in a real window: the welcome-back popup, its coins doubled
/// by the stand-in video watched to its end, and a boost bought for gems that brings its music and
/// halves the lap. The hour passes on the game's wall clock, moved ahead while the window is
/// minimised. The screenshots are kept in screenshots/ beside the test output to look at.
/// </summary>
public sealed class AdsWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private const string Popup = "DialogCanvas/OfflineEarning/UI/Window";
    private const string Boost = "DialogCanvas/SpeedX2Dialog/UI/Window";
    private const string Card = "AdCanvas/AdStandIn/UI";
    private const uint CardColour = 0x1C1446;

    // a level-7 runner earns a whole number of coins a second, and laps at the catalogue's slowest pace
    private const int RunnerLevel = 7;
    private const float StartCoins = 5000, StartGems = 10;
    private const int HourAway = 3600;
    // percent of the track's pay per second that a second away earns
    private const int OfflineRate = 5;
    // the main track beats 120 to the minute, the boost's 150
    private const double MainBeat = 0.5, BoostBeat = 0.4;

    private static readonly TimeSpan s_beat = TimeSpan.FromSeconds(3);

    private readonly HomeScreen _screen = new(output);

    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void An_hour_away_pays_its_coins_doubled_by_a_video_to_its_end_and_a_bought_boost_starts_its_music_and_halves_the_lap()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Skip.IfNot(Recording.ServerRuns, "no audio server: tools/test.sh starts a silent one");
        Skip.IfNot(WindowManager.Installed, "no window manager (openbox) to minimise the window: tools/setup.sh installs one");
        var row = CatalogueParser.ParseAll(GameContent.RunnerCatalogue())[RunnerLevel - 1];
        var perSecond = Plane.EarningPerSecond(row.earnings, row.speed);
        // the track has not been upgraded
        var lapPay = (int)(row.earnings * Const.AIRLINE_INCREASE_PERCENT[0]);
        var controls = FindControls();

        var dir = Directory.CreateTempSubdirectory("strivo-ads-").FullName;
        var offset = Path.Combine(dir, "clock-offset");
        File.WriteAllText(offset, "0");
        try
        {
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                Utils.SetUnlockedPlaneLevel(RunnerLevel);
                // far from the next level: no level-up popup comes in the way of the laps
                Utils.SetPlayerLevel(5);
                Utils.SetPassLevelPoint(160);
                CurrencyController.SetBalance(0, StartCoins);
                CurrencyController.SetBalance(2, StartGems);
                var record = new SaveObject { listPlanes = [new PlaneObject { level = RunnerLevel, flying = true, parkingIndex = 0 }] };
                CPlayerPrefs.SetString(HomeController.SaveKey, Json.ToJson(record));
            });
            Directory.CreateDirectory(Folder);
            using var wm = WindowManager.Start();
            using var recording = Recording.Start(Path.Combine(dir, "sound.wav"));
            using var app = StrivoApp.Start(showcase: false, dataDir: dir,
                environment: info => info.Environment[global::Strivo.OffsetClock.Variable] = offset);
            var w = app.WindowId;
            var board = _screen.WaitForBoard(app, "ads-board");

            // the runner ran from the start: its laps until now were all at the plain pace
            var mainFrom = recording.Mark();
            var plainLap = LapSeconds(app, lapPay, skip: 0);
            var mainBeat = recording.Beat(mainFrom, Recording.After(mainFrom, 5), 0.3, 0.6);
            output.WriteLine($"plain lap {plainLap:0.00} s, the music's beat {mainBeat:0.000} s");
            Assert.Equal(MainBeat, mainBeat, 0.02);

            // an hour passes while the game waits in the background
            Retry(() => Tools.Xdo("windowminimize", w), () => app.TryWaitForLine("window minimised", s_beat) != null, app, "minimise the window");
            File.WriteAllText(offset, HourAway.ToString(CultureInfo.InvariantCulture));
            Tools.Xdo("sleep", "1");
            var left = Read(dir).LeftAt;
            Retry(() => Tools.Xdo("windowmap", w), () => app.TryWaitForLine("window restored", s_beat) != null, app, "restore the window");
            Pointer.Rest(w, Grass);
            app.WaitForLine("dialog OfflineEarning open");
            var popup = Keep(app, "offline-popup");
            var back = Read(dir);
            // the game noted the time it came back; the stamp has moved on with every save since
            var mostAway = (int)(back.LeftAt - left);
            output.WriteLine($"away {HourAway} to {mostAway} s on the game's clock");
            Assert.InRange(mostAway, HourAway, HourAway + 30);
            _screen.AssertChanged(popup, board, "the popup's title", controls.PopupTitle);
            var (least, most) = (OfflineEarning.Payout(HourAway, perSecond, OfflineRate), OfflineEarning.Payout(mostAway, perSecond, OfflineRate));

            // the video stand-in counts down, and pays only at its end
            Pointer.Click(w, controls.DoubleByVideo);
            Pointer.Rest(w, Grass);
            Tools.Xdo("sleep", "1");
            var early = Keep(app, "video-card");
            Assert.True(early.Is(20, 480, CardColour), "no video card: " + early.Describe(20, 480));
            Assert.True(early.Is(controls.CardClose.X, controls.CardClose.Y, CardColour),
                "a rewarded video offers to close: " + early.Describe(controls.CardClose.X, controls.CardClose.Y));
            var unpaid = Read(dir);
            Assert.Equal(back.Coins + ((unpaid.Points - back.Points) * lapPay), unpaid.Coins);
            Tools.Xdo("sleep", "2");
            var later = Keep(app, "video-card-later");
            _screen.AssertChanged(later, early, "the video's progress bar", controls.Progress);
            app.WaitForLine("HandleRewardBasedVideoRewarded");
            // laps went on behind the card, a point each
            float Offered(Saved s) => (s.Coins - back.Coins - ((s.Points - back.Points) * lapPay)) / 2;
            var paid = WaitFor(dir, s => Offered(s) > 0, "the doubled offer");
            var offered = Offered(paid);
            output.WriteLine($"offered {offered} coins, the rules give {least} to {most}");
            Assert.InRange(offered, (float)least, most);
            Assert.Contains("reward earned", File.ReadAllText(Path.Combine(dir, "ads.log")));

            // the paid popup slides away before the next click can reach the board's buttons
            app.WaitForLine("dialog OfflineEarning closed");

            // three gems buy two minutes of double pace, and a point
            Pointer.Click(w, controls.SpeedButton);
            Pointer.Rest(w, Grass);
            app.WaitForLine("dialog SpeedX2Dialog open");
            Keep(app, "boost-dialog");
            var before = Read(dir);
            var boughtAt = recording.Mark();
            Pointer.Click(w, controls.Buy);
            Pointer.Rest(w, Grass);
            var bought = WaitFor(dir, s => s.Gems < before.Gems, "the boost bought");
            Keep(app, "boost-bought");
            var lapsMeanwhile = (int)((bought.Coins - before.Coins) / lapPay);
            Assert.Equal(before.Gems - SpeedX2Dialog.COST, bought.Gems);
            Assert.Equal(before.Points + lapsMeanwhile + 1, bought.Points);
            Assert.InRange(bought.BoostEnd - bought.Clock, SpeedX2Dialog.BUY_TIME - 5, SpeedX2Dialog.BUY_TIME);
            Pointer.Click(w, controls.BoostClose);
            Pointer.Rest(w, Grass);

            var boostLap = LapSeconds(app, lapPay, skip: 1);
            // past the old track's fade and the dialog's clicks: the laps took longer than this
            var boostBeat = recording.Beat(Recording.After(boughtAt, 2.5), Recording.After(boughtAt, 7.5), 0.3, 0.6);
            Keep(app, "boost-running");
            output.WriteLine($"boosted lap {boostLap:0.00} s, the music's beat {boostBeat:0.000} s");
            Assert.Equal(BoostBeat, boostBeat, 0.02);
            Assert.InRange(plainLap / boostLap, 1.8, 2.2);

            Assert.Equal(0, app.Quit());
            var saved = Read(dir);
            var laps = saved.Points - 1;
            Assert.Equal(StartCoins + (laps * lapPay) + (2 * offered), saved.Coins);
            Assert.Equal(StartGems - SpeedX2Dialog.COST, saved.Gems);
            output.WriteLine($"{laps} laps in all; screenshots in {Folder}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private sealed record Controls(Region PopupTitle, (int X, int Y) DoubleByVideo, (int X, int Y) CardClose, Region Progress, (int X, int Y) SpeedButton,
        (int X, int Y) Buy, (int X, int Y) BoostClose);

    /// <summary>Where the controls lie, found before the store is seeded: the layout's scene and the seeding share the game's statics.</summary>
    private static Controls FindControls()
    {
        using var layout = new SceneLayout();
        layout.Do(() => OfflineEarning.Instance.UIShow());
        var popupTitle = layout.Box(Popup + "/Title");
        var doubleByVideo = layout.Centre(Popup + "/Body/DoubleVideo");
        layout.Do(() => OfflineEarning.Instance.UIHide());
        layout.Do(() => layout.Find(Card).GameObject.SetActive(true));
        var cardClose = layout.Centre(Card + "/Close");
        var progress = layout.Box(Card + "/Progress");
        layout.Do(() => layout.Find(Card).GameObject.SetActive(false));
        var speedButton = layout.Centre("HudCanvas/BottomBtns/SpeedButton");
        layout.Do(() => SpeedX2Dialog.instance.UIShow());
        return new Controls(popupTitle, doubleByVideo, cardClose, progress, speedButton, layout.Centre(Boost + "/Body/Buy"), layout.Centre(Boost + "/Close"));
    }

    private sealed record Saved(float Coins, float Gems, int Points, double Clock, double LeftAt, double BoostEnd);

    /// <summary>The game's store as its last save left it: each lap's pay is saved with the game's clock in the frame it is earned.</summary>
    private static Saved Read(string dir) => SavedGame.Read(dir, () => new Saved(CurrencyController.GetBalance(0), CurrencyController.GetBalance(2),
        Utils.GetXPPoint(), CPlayerPrefs.GetDouble(CUtils.LineTimeKey, 0), CUtils.GetActionTime(HomeController.OfflineAction),
        CUtils.GetActionTime(SpeedX2Dialog.Action)));

    /// <summary>
    /// Game seconds from one lap's pay to the next, after <paramref name="skip"/> pays: a lap under way
    /// when the pace changed runs partly at the old one.
    /// </summary>
    private double LapSeconds(StrivoApp app, int lapPay, int skip)
    {
        var last = Read(app.DataDir);
        for (var i = 0; i < skip; i++)
            last = NextLap(app, last, lapPay);
        var first = NextLap(app, last, lapPay);
        return NextLap(app, first, lapPay).Clock - first.Clock;
    }

    private static Saved NextLap(StrivoApp app, Saved last, int lapPay)
    {
        for (var poll = 0; poll < 150; poll++)
        {
            var now = Read(app.DataDir);
            if (now.Coins != last.Coins)
            {
                Assert.Equal(last.Coins + lapPay, now.Coins);
                return now;
            }
            Tools.Xdo("sleep", "0.1");
        }
        throw new TimeoutException($"no lap paid in 15 s; the log:\n{app.Log}");
    }

    /// <summary>What the game saved, once it is as <paramref name="settled"/> wants it.</summary>
    private static Saved WaitFor(string dir, Func<Saved, bool> settled, string what) => SavedGame.WaitFor(dir, () => Read(dir), settled, what);

    private static Picture Keep(StrivoApp app, string name) => Tools.Capture(app.WindowId, Path.Combine(Folder, name + ".png"));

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
