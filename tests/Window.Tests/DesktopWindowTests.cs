/*
 * Runs the game on a virtual screen with a window manager and checks that clicks and drags land
 * where the controls appear at that size. Positions start as design coordinates, from HomeScreen
 * or from a SceneLayout that repeats the window's dialog changes, and ShownView.At turns them into
 * window pixels. A ShownView holds for one window size, so after each resize a new one is read
 * from the game's log before the next click. Results are read from the log, from the saved store
 * through Settle, and from screenshots.
 */
using Quobel.Plus;
using Quobel.Strivo;
using Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>
/// The game on a laptop's desktop: a screen smaller than the window asks for, under a window
/// manager that shrinks it, at the display scales desktops use, resized in the middle of a drag and
/// made fullscreen by its keys. Every click and drag goes where the player sees the control.
/// </summary>
public sealed class DesktopWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string NoScreen = "no Xvfb, openbox or xrdb: tools/setup.sh installs them";

    private const string Hud = "HudCanvas";
    private const string Shop = "DialogCanvas/ShopDialog/UI/Window";

    /// <summary>
    /// The buy tests expect these exact balances in the store: 10000, then 9900 after the first
    /// buy, then 9750 after the second.
    /// </summary>
    private const float StartCoins = 10000, FirstPrice = 100, SecondPrice = 150;

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    private SceneLayout Layout => _built ??= new SceneLayout();

    // the game's info lines go to its log when it is asked to be talkative, where it can be
    internal static readonly string[] Talkative = LaunchOptions.Usage.Contains("--verbose", StringComparison.Ordinal) ? ["--verbose"] : [];

    /// <summary>
    /// Width, height and display scale. In each row the height is less than 960 times the scale, as
    /// the test asserts of the window: 768 and 720 against 960, and 1080 against 1200, 1440 and
    /// 1920.
    /// </summary>
    public static TheoryData<int, int, double> Screens => new()
    {
        { 1366, 768, 1 },
        { 1280, 720, 1 },
        { 1920, 1080, 1.25 },
        { 1920, 1080, 1.5 },
        { 1920, 1080, 2 },
    };

    /// <summary>
    /// One run of the game carries all the steps, and their order matters: the merge counts coins
    /// from an untouched 10000, and the shop step expects the single merged runner on the board.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void On_a_screen_smaller_than_the_window_the_buttons_and_the_board_answer_where_they_show(int width, int height, double scale)
    {
        Skip.IfNot(SmallScreen.Installed, NoScreen);
        // Started before the game and disposed after it, since the game's window lives on this
        // screen.
        using var screen = SmallScreen.Start(width, height, scale);
        var dir = SeedPlayed();
        try
        {
            using var app = StrivoApp.Start(Talkative, showcase: false, dataDir: dir);
            var view = ShownView.Opened(app.Log);
            output.WriteLine($"{width}x{height} at scale {scale}: {Geometry(app)}, {view}");
            // the window manager made it smaller than it asked: the case that goes wrong
            Assert.True(view.Height < 960 * scale, $"the window got the {960 * scale} pixels it asked for: {view}");

            var board = _screen.WaitForBoardInView(app, $"small-{width}x{height}@{scale}", view);
            OpenAndCloseTheDialogs(app, view, board);
            SwitchTheMusicAndSound(app, view);
            BuyTwoAndMerge(app, view);
            BuyInTheShop(app, view);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_window_resized_in_the_middle_of_a_drag_and_made_fullscreen_and_back_still_plays_and_comes_back_fullscreen()
    {
        Skip.IfNot(SmallScreen.Installed, NoScreen);
        using var screen = SmallScreen.Start(1366, 768);
        var dir = SeedPlayed();
        try
        {
            using (var app = StrivoApp.Start(Talkative, showcase: false, dataDir: dir))
            {
                var w = app.WindowId;
                var view = ShownView.Opened(app.Log);
                // xprop cuts long properties short by default; the large length lets the listing
                // reach all the icon sizes looked for below.
                var icon = Tools.Run("xprop", "-len", "1000000", "-id", w, "_NET_WM_ICON");
                foreach (var size in new[] { 16, 32, 48, 64, 128, 256 })
                    Assert.Contains($"Icon ({size} x {size})", icon);
                _screen.WaitForBoardInView(app, "resize-board", view);
                // The second buy waits until the first is in the store, so the two clicks cannot
                // run together and the runners stand on the first two places, ready for the drag.
                Click(app, view, Buy);
                WaitForCoins(dir, StartCoins - FirstPrice);
                Click(app, view, Buy);
                WaitForCoins(dir, StartCoins - FirstPrice - SecondPrice);

                // half way to the other place the window changes size under the held runner
                var (fromX, fromY) = view.At(Places[0]);
                // One xdotool call moves, presses, drags in two small steps of 10 and 25 pixels
                // and then resizes, without letting go. The button stays down when the call
                // returns, and the next call releases it.
                Tools.Xdo("mousemove", "--window", w, N(fromX), N(fromY), "sleep", "0.1", "mousedown", "1", "sleep", "0.12",
                    "mousemove", "--window", w, N(fromX + 10), N(fromY), "sleep", "0.05",
                    "mousemove", "--window", w, N(fromX + 25), N(fromY), "sleep", "0.05",
                    "windowsize", w, "700", "700");
                // The target's place in the window depends on the new size, so the drag cannot go
                // on until the game has reported it.
                var resized = ShownView.Changed(app.WaitForLine("in a 700x700 window"));
                output.WriteLine($"resized while held: {resized}");
                var (toX, toY) = resized.At(Places[1]);
                // Stops 20 pixels short before reaching the target, so the game sees the held
                // runner move at the new size before the release drops it.
                Tools.Xdo("mousemove", "--window", w, N(toX - 20), N(toY), "sleep", "0.05",
                    "mousemove", "--window", w, N(toX), N(toY), "sleep", "0.1", "mouseup", "1", "sleep", "0.1");
                AssertMerged(dir);
                // The popup has to go before the later buys, since it lies over the board.
                CloseReveal(app, resized);

                // fullscreen over the whole screen, the view letterboxed in it
                Tools.Xdo("windowfocus", "--sync", w, "key", "F11");
                app.WaitForLine("window going fullscreen");
                var full = ShownView.Changed(app.WaitForLine("in a 1366x768 window"));
                output.WriteLine($"fullscreen: {full}, {Geometry(app)}");
                // Compares the size the display server reports with the one the game logged, so
                // the log is not taken at its word.
                Assert.Equal((1366, 768), Size(app));
                Tools.Xdo("sleep", "0.3");
                HomeScreen.Shot(app, "fullscreen");
                AssertBuys(app, full);

                // The second key for the same switch: F11 went in, Alt+Return comes out.
                Tools.Xdo("windowfocus", "--sync", w, "key", "alt+Return");
                app.WaitForLine("window leaving fullscreen");
                // back to its size; the board's four places leave room for one buy at the smallest size and one after the next start
                app.WaitForLine("in a 700x700 window");

                // no smaller than where the smallest label still reads
                Tools.Xdo("windowsize", w, "100", "100");
                var smallest = ShownView.Changed(app.WaitForLine("in a 378x672 window"));
                Assert.Equal((378, 672), Size(app));
                // the frame of the new size is painted just after the game says so
                Tools.Xdo("sleep", "0.3");
                HomeScreen.Shot(app, "smallest");
                AssertBuys(app, smallest);

                // closed in fullscreen, it opens so again, over the window's remembered place
                Tools.Xdo("windowfocus", "--sync", w, "key", "F11");
                app.WaitForLine("in a 1366x768 window");
                Assert.Equal(0, app.Quit());
            }
            // Read after the game has quit, and from the same directory the next start will use.
            var remembered = File.ReadAllText(Path.Combine(dir, Engine.Raylib.WindowPlacement.FileName));
            output.WriteLine(remembered);
            Assert.Contains("fullscreen 1", remembered);
            // The width remembered is the windowed one, 378, not the 1366 of the fullscreen the
            // game was closed in; without it, leaving fullscreen later would have no smaller size
            // to return to.
            Assert.Contains("width 378", remembered);

            using (var again = StrivoApp.Start(Talkative, showcase: false, dataDir: dir))
            {
                var full = ShownView.Changed(again.WaitForLine("in a 1366x768 window"));
                Assert.Contains("window going fullscreen", again.Log);
                Assert.Contains("window placed as last time: 378x672", again.Log);
                _screen.WaitForBoardInView(again, "fullscreen-again", full);
                // This buy takes the fourth place: the merged runner has one, and the buys in
                // fullscreen and at the smallest size took two more.
                AssertBuys(again, full);
                Assert.Equal(0, again.Quit());
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_maximised_window_plays_and_opens_maximised_again()
    {
        Skip.IfNot(SmallScreen.Installed, NoScreen);
        using var screen = SmallScreen.Start(1366, 768);
        var dir = SeedPlayed();
        try
        {
            // Kept outside the first run, because the second start is expected to open at the same
            // maximised size.
            string line;
            using (var app = StrivoApp.Start(Talkative, showcase: false, dataDir: dir))
            {
                var board = _screen.WaitForBoardInView(app, "maximise-board", ShownView.Opened(app.Log));
                // a double click on the title bar, the window manager's own
                var (x, y) = TitleBar(app);
                Tools.Xdo("mousemove", N(x), N(y), "sleep", "0.1", "click", "1", "sleep", "0.1", "click", "1");
                // Matches on the width alone, because the height left under the title bar is up to
                // the window manager.
                line = app.WaitForLine("in a 1366x");
                var view = ShownView.Changed(line);
                output.WriteLine($"maximised: {view}, {Geometry(app)}");
                // The board is pictured again, since the dialog checks compare pictures pixel by
                // pixel and need one of the same size.
                board = _screen.WaitForBoardInView(app, "maximised", view);
                OpenAndCloseTheDialogs(app, view, board);
                BuyTwoAndMerge(app, view);
                Assert.Equal(0, app.Quit());
            }
            Assert.Contains("maximised 1", File.ReadAllText(Path.Combine(dir, Engine.Raylib.WindowPlacement.FileName)));

            using (var again = StrivoApp.Start(Talkative, showcase: false, dataDir: dir))
            {
                // The size from before maximising is remembered beside the maximised flag, so
                // 540x741 is expected here and not the 1366 wide one.
                Assert.Contains("window placed as last time: 540x741", again.Log);
                // Cuts the size out of the logged line: "in a 1366x745 window" gives "1366x745".
                // The 5 skips the letters of "in a " with its last space.
                var size = line[(line.IndexOf("in a ", StringComparison.Ordinal) + 5)..line.LastIndexOf(" window", StringComparison.Ordinal)];
                // maximised before its first frame, or just after
                var view = again.Log.Contains($"window open: {size},", StringComparison.Ordinal)
                    ? ShownView.Opened(again.Log)
                    : ShownView.Changed(again.WaitForLine($"in a {size} window"));
                _screen.WaitForBoardInView(again, "maximised-again", view);
                AssertBuys(again, view);
                Assert.Equal(0, again.Quit());
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Releases the layout if a test built one; the field is read directly because the Layout
    /// property would build it here.
    /// </summary>
    public void Dispose() => _built?.Dispose();

    // the middle of the title bar the window manager puts above the window
    private static (int X, int Y) TitleBar(StrivoApp app)
    {
        // xwininfo prints lines of "name: value", and Field takes the number after the colon of
        // the first line that holds the name.
        var info = Tools.Run("xwininfo", "-id", app.WindowId).Split('\n');
        int Field(string name) => int.Parse(info.First(l => l.Contains(name, StringComparison.Ordinal)).Split(':')[1].Trim(),
            System.Globalization.CultureInfo.InvariantCulture);
        // With the window's content at x 413, y 27 and 540 wide, the point is 413 + 270 = 683
        // across and 17 down, 10 pixels above the content's top edge.
        return (Field("Absolute upper-left X") + (Field("Width") / 2), Field("Absolute upper-left Y") - 10);
    }

    // the buttons at the top and the boost: each opens its card, and the card's close button takes it away
    private void OpenAndCloseTheDialogs(StrivoApp app, ShownView view, Picture board)
    {
        // Each row pairs what is clicked in the window with the calls that make the same change in
        // the layout, where the next control is then looked up.
        var dialogs = new (string Button, string Window, Action Show, Action Hide)[]
        {
            (Hud + "/BalanceUI/StatsButton", "DialogCanvas/StatsInfo/UI/Window", () => StatsInfo.instance.UIShow(), () => StatsInfo.instance.UIHide()),
            (Hud + "/BalanceUI/MissionsButton", "DialogCanvas/MissionManager/UI/Window", () => MissionManager.Instance.UIShow(), () => MissionManager.Instance.UIHide()),
            (Hud + "/BalanceUI/SettingsButton", "DialogCanvas/SettingManager/UI/Window", () => SettingManager.Instance.UIShow(), () => SettingManager.Instance.UIHide()),
            (Hud + "/BottomBtns/SpeedButton", "DialogCanvas/SpeedX2Dialog/UI/Window", () => SpeedX2Dialog.instance.UIShow(), () => SpeedX2Dialog.instance.UIHide()),
        };
        foreach (var (button, window, show, hide) in dialogs)
        {
            // The second part of the path names the screenshots:
            // "DialogCanvas/StatsInfo/UI/Window" gives "StatsInfo".
            var name = window.Split('/')[1];
            Open(app, view, button, show);
            // Measured while the layout has the card open, and used for both checks: this area
            // must differ from the bare board once the card opens, and from the open card once it
            // closes.
            var title = view.At(Layout.Box(window + "/Title"));
            var opened = HomeScreen.Shot(app, $"{name}-{view.Width}x{view.Height}");
            _screen.AssertChanged(opened, board, $"the {name} card after a click on its button", title);
            Open(app, view, window + "/Close", hide);
            var closed = HomeScreen.Shot(app, $"{name}-closed-{view.Width}x{view.Height}");
            _screen.AssertChanged(closed, opened, $"the {name} card gone after a click on its close button", title);
        }
    }

    /// <summary>
    /// Needs both switches on at the start and leaves them on again. Settle hands back its last
    /// reading even when the change never came, so the asserts after it are what fail the test.
    /// </summary>
    private static void SwitchTheMusicAndSound(StrivoApp app, ShownView view)
    {
        Click(app, view, MusicSwitch);
        Click(app, view, SoundSwitch);
        var off = Settle(app.DataDir, s => !s.MusicEnabled && !s.SoundEnabled);
        Assert.Equal((false, false), (off.MusicEnabled, off.SoundEnabled));
        Click(app, view, MusicSwitch);
        Click(app, view, SoundSwitch);
        var on = Settle(app.DataDir, s => s.MusicEnabled && s.SoundEnabled);
        Assert.Equal((true, true), (on.MusicEnabled, on.SoundEnabled));
    }

    /// <summary>
    /// Needs an empty board and the full StartCoins. The two buys fill the first two places, and
    /// the runner is dragged from the first to the second, so the merged one must end at index 1.
    /// </summary>
    private void BuyTwoAndMerge(StrivoApp app, ShownView view)
    {
        Click(app, view, Buy);
        WaitForCoins(app.DataDir, StartCoins - FirstPrice);
        Click(app, view, Buy);
        WaitForCoins(app.DataDir, StartCoins - FirstPrice - SecondPrice);
        Assert.Equal(2, SavedGame.Read(app.DataDir).Board!.listPlanes.Count);
        Pointer.Drag(app.WindowId, view.At(Places[0]), view.At(Places[1]));
        AssertMerged(app.DataDir);
        CloseReveal(app, view);
    }

    /// <summary>
    /// Expects one runner already on the board. A shop purchase first counts as a box, so listBoxes
    /// goes from 0 to 1 at the buy and back to 0 on closing, while the runners go from one to two.
    /// </summary>
    private void BuyInTheShop(StrivoApp app, ShownView view)
    {
        Open(app, view, Hud + "/BottomBtns/ShopButton", () => ShopDialog.Instance.UIShow());
        var before = SavedGame.Read(app.DataDir).Coins;
        Click(app, view, Layout.Centre(Shop + "/Body/List/Content/PlaneShopItem/Buy"));
        var bought = Settle(app.DataDir, s => s.Board?.listBoxes.Count == 1);
        Assert.True(bought.Coins < before, $"the shop's buy took no coins: {before} then {bought.Coins}");
        Assert.Single(bought.Board!.listBoxes);

        Open(app, view, Shop + "/Close", () => HomeController.instance.CloseShop());
        // closing the shop opens the box where it waits: the new runner beside the merged one
        var opened = Settle(app.DataDir, s => s.Board?.listBoxes.Count == 0);
        Assert.Equal(2, opened.Board!.listPlanes.Count);
    }

    /// <summary>
    /// Needs a free place on the board and enough coins. The price rises as runners are bought, so
    /// it checks that the balance fell and not by how much.
    /// </summary>
    private static void AssertBuys(StrivoApp app, ShownView view)
    {
        var before = SavedGame.Read(app.DataDir).Coins;
        Click(app, view, Buy);
        var after = Settle(app.DataDir, s => s.Coins < before).Coins;
        Assert.True(after < before, $"a click on Buy bought nothing in the {view}: {before} coins then {after}");
    }

    private static void AssertMerged(string dir)
    {
        var merged = Settle(dir, s => s.Board?.listPlanes.Count == 1);
        var runner = Assert.Single(merged.Board!.listPlanes);
        // Level 2 shows that two level 1 runners became one, and index 1 that it stands where the
        // drag ended and not where it began.
        Assert.Equal((2, 1), (runner.level, runner.parkingIndex));
    }

    // the first level-2 runner shows in a popup over the board
    private static void CloseReveal(StrivoApp app, ShownView view)
    {
        app.WaitForLine("dialog Strivo open");
        // its button answers once the popup has stopped growing
        var ok = view.At(RevealOk);
        HomeScreen.WaitForStill(app, "reveal", Region.Around(ok.X, ok.Y, 20));
        Click(app, view, RevealOk);
        app.WaitForLine("dialog Strivo closed");
        // and confetti falls for a moment after it closes
        var emptied = view.At(Places[0]);
        HomeScreen.WaitForStill(app, "reveal-closed", Region.Around(emptied.X, emptied.Y, 20));
    }

    /// <summary>
    /// The control is looked up before the layout changes, because a close button must be measured
    /// while its card is still shown. The pointer is then moved to the grass so that it rests on no
    /// control in the pictures, and half a second lets the card finish moving.
    /// </summary>
    private void Open(StrivoApp app, ShownView view, string control, Action sameChange)
    {
        Click(app, view, Layout.Centre(control));
        Layout.Do(sameChange);
        Pointer.Rest(app.WindowId, view.At(Grass));
        Tools.Xdo("sleep", "0.5");
    }

    private static void Click(StrivoApp app, ShownView view, (int X, int Y) design) => Pointer.Click(app.WindowId, view.At(design));

    /// <summary>
    /// Comparing floats exactly works here because these balances are whole numbers, which a float
    /// holds exactly at this size. The assert repeats the condition so that a timeout reports the
    /// balance found.
    /// </summary>
    private static void WaitForCoins(string dir, float coins)
    {
        var saved = Settle(dir, s => s.Coins == coins);
        Assert.Equal(coins, saved.Coins);
    }

    // the store is written a moment after a change: read it until it shows the change or the tools' patience is up
    private static SavedGame Settle(string dir, Func<SavedGame, bool> done)
    {
        var saved = SavedGame.Read(dir);
        // Ten polls for each second of patience, so 20 seconds would give 200. The time spent
        // reading comes on top, which makes the real wait somewhat longer.
        for (var poll = 0; poll < Tools.Patience.TotalSeconds * 10 && !done(saved); poll++)
        {
            Tools.Xdo("sleep", "0.1");
            saved = SavedGame.Read(dir);
        }
        // Returned whether or not the change arrived; the caller has to check it.
        return saved;
    }

    // the tutorial and the day's reward done, so the board is the game's first screen
    private static string SeedPlayed()
    {
        // The caller owns the directory and deletes it in its finally block, after the game using
        // it is disposed.
        var dir = Directory.CreateTempSubdirectory("strivo-desktop-").FullName;
        SavedGame.Seed(dir, () =>
        {
            CurrencyController.SetBalance(0, StartCoins);
            Utils.SetReturnedPlane();
            SavedGame.DailyRewardTaken();
        });
        return dir;
    }

    private static string Geometry(StrivoApp app) => Tools.Xdo("getwindowgeometry", app.WindowId).Replace('\n', ' ').Trim();

    private static (int, int) Size(StrivoApp app)
    {
        // The shell form prints lines such as "WIDTH=1366"; Field drops the name and the equals
        // sign, six characters here, and parses the rest.
        var shell = Tools.Xdo("getwindowgeometry", "--shell", app.WindowId).Split('\n');
        int Field(string name) => int.Parse(shell.First(l => l.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..],
            System.Globalization.CultureInfo.InvariantCulture);
        return (Field("WIDTH"), Field("HEIGHT"));
    }

    private static string N(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
