/*
 * Opens the game's dialogs in the real window with the mouse and checks them by log lines, saved
 * values and pictures. A SceneLayout in the test process gets the same changes as the window, and
 * the controls' places in it are used directly as window pixels. If a step were made in one and
 * not the other, the next click or comparison would look in the wrong place. Pictures are judged
 * against an earlier one of the same run, so a test first takes its baseline and then acts.
 */
using Quobel.Plus;
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using ZentrikEngine.Localization;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>
/// The dialogs in a real window, opened and used with the real mouse: the shop's purchase, the
/// language menu, and a picture of every dialog in English, Arabic and Japanese, kept in
/// screenshots/ beside the test output to look at.
/// </summary>
public sealed class DialogWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    private const string Hud = "HudCanvas";
    private const string Shop = "DialogCanvas/ShopDialog/UI/Window";
    private const string Notice = "DialogCanvas/RubyNotice/UI/Window";
    private const string Career = "DialogCanvas/StatsInfo/UI/Window";
    private const string Settings = "DialogCanvas/SettingManager/UI/Window";
    private const string Languages = "DialogCanvas/TransManager/UI/Window";

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    // built on first use: a skipped test needs none
    private SceneLayout Layout => _built ??= new SceneLayout();

    /// <summary>
    /// Beside the test binaries and not in the game's data directory, so the pictures can still be
    /// looked at when that directory is gone.
    /// </summary>
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "screenshots");

    [SkippableFact]
    public void A_runner_bought_in_the_shop_waits_in_a_gift_box_that_opens_when_the_shop_closes()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start(showcase: false);
        var w = app.WindowId;
        // The board with nothing on it, the baseline for both picture checks at the end.
        var empty = _screen.WaitForBoard(app, "shop-empty");

        Open(app, Hud + "/BottomBtns/ShopButton", "dialog ShopDialog open", () => ShopDialog.Instance.UIShow());
        // Holds the balance before the buy, despite its name; the runner costs 100, so 1000 coins
        // must become 900.
        var price = SavedGame.Read(app.DataDir).Coins;
        Pointer.Click(w, Layout.Centre(Shop + "/Body/List/Content/PlaneShopItem/Buy"));
        var bought = SavedGame.WaitFor(app.DataDir, s => s.Board?.listBoxes.Count == 1, "a gift box on the board");
        Assert.Equal(price - 100, bought.Coins);
        var box = Assert.Single(bought.Board!.listBoxes);
        // The purchase exists as a box alone until the shop closes; a runner listed here would
        // mean that it was handed over early.
        Assert.Empty(bought.Board.listPlanes);
        Assert.Equal(0, box.parkingIndex);

        // Closing the shop is what opens the box, so the log line for place 0 is waited for only
        // after this.
        Open(app, Shop + "/Close", "dialog ShopDialog closed", () => HomeController.instance.CloseShop());
        app.WaitForLine("gift box opened on place 0");
        var opened = _screen.WaitForBoardInView(app, "shop-box-opened");
        var runner = Assert.Single(SavedGame.Read(app.DataDir).Board!.listPlanes);
        Assert.Equal((1, 0), (runner.level, runner.parkingIndex));
        Assert.Empty(SavedGame.Read(app.DataDir).Board!.listBoxes);
        _screen.AssertChanged(opened, empty, "the runner on place 0", Place(0));
        // Place 3 lay under the shop, so its being like the empty board shows that the card has
        // gone, while place 0 must differ because the runner now stands there.
        _screen.AssertAlike(opened, empty, "the shop gone from the board's right side", Place(3));
        Assert.Equal(0, app.Quit());
    }

    public static TheoryData<Language> Switched => [Language.Arabic, Language.Japanese, Language.French];

    [SkippableTheory]
    [MemberData(nameof(Switched))]
    public void The_language_menu_switches_every_label_and_back_and_remembers_the_last_choice(Language language)
    {
        // A language without a table is skipped before the game is started or the layout is built.
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        using var app = StrivoApp.Start(showcase: false);
        _screen.WaitForBoard(app, "switch-board");

        Open(app, Hud + "/BalanceUI/SettingsButton", "dialog SettingManager open", () => SettingManager.Instance.UIShow());
        // Taken while the labels are English; the rows are compared with this picture after the
        // switch.
        var settings = Shot(app, "switch-settings-English");
        Open(app, Settings + "/Body/Language", "dialog TransManager open", () => SettingManager.Instance.OpenTrans());
        var english = Shot(app, "switch-menu-English");

        Choose(app, language);
        app.WaitForLine("changelanguage" + language);
        var title = Layout.Box(Languages + "/Title");
        // The log line may come before the frame with the new words is painted, so pictures are
        // taken until the title changes.
        var switched = ShotOnceRedrawn(app, $"switch-menu-{language}", english, title);
        _screen.AssertChanged(switched, english, "the menu's title", title);
        var tick = Layout.Box($"{Languages}/Body/List/TransList/{language}/{TransManager.TickName}");
        AssertGreen(switched, tick, $"the tick beside {language}");

        Open(app, Languages + "/Close", "dialog TransManager closed", () => TransManager.instance.UIHide());
        // Opened afresh after the switch, so the layout places its labels in the new language too
        // before their boxes are read.
        Open(app, Hud + "/BalanceUI/SettingsButton", "dialog SettingManager open", () => SettingManager.Instance.UIShow());
        var translated = Shot(app, $"switch-settings-{language}");
        foreach (var row in new[] { "Title", "Body/Music/Label", "Body/Sound/Label", "Body/Language/Label", "Body/Links/More/Label" })
            AssertRedrawn(translated, settings, $"the settings' {row}", Layout.Box($"{Settings}/{row}"));
        Open(app, Settings + "/Body/Language", "dialog TransManager open", () => SettingManager.Instance.OpenTrans());

        // Switching back makes the saved choice differ from the theory's language, so "English" in
        // the store below can only stand for the last pick, not the first.
        Choose(app, Language.English);
        app.WaitForLine("changelanguageEnglish");
        Assert.Equal(0, app.Quit());
        // Looked for after the exit, so the log covers the whole run, with the dialogs shown in
        // both languages.
        Assert.DoesNotContain("no installed font has", app.Log);
        Assert.Equal("English", SavedGame.Read(app.DataDir).Language);
        output.WriteLine($"screenshots in {HomeScreen.ShotPath(app.DataDir, "")}");
    }

    // the last five with the buttons whose one word once broke in two
    public static TheoryData<Language> Pictured =>
        [Language.English, Language.Arabic, Language.Japanese, Language.Hungarian, Language.Russian, Language.Portuguese, Language.Tamil, Language.Indonesian];

    /// <summary>
    /// The order follows how the dialogs are reached: the gem notice opens from the shop and must
    /// close before it, and the language menu opens from the settings. The one board picture serves
    /// as the baseline for all the cards.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Pictured))]
    public void Every_dialog_shows_in_the_language_inside_its_card(Language language)
    {
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Directory.CreateDirectory(Folder);
        using var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false);
        var board = _screen.WaitForBoard(app, $"dialogs-{language}-board");

        Open(app, Hud + "/BottomBtns/ShopButton", "dialog ShopDialog open", () => ShopDialog.Instance.UIShow());
        Keep(app, board, language, "shop", Shop);
        // no gems yet: the first track upgrade opens the gem notice over the shop
        Open(app, Shop + "/Body/Upgrades/Offers/Offer2", "dialog RubyNotice open", () => ShopDialog.Instance.BuyAirline(2));
        Keep(app, board, language, "gem-notice", Notice);
        Open(app, Notice + "/Body/Ok", "dialog RubyNotice closed", () => RubyNotice.Instance.UIHide());
        Open(app, Shop + "/Close", "dialog ShopDialog closed", () => HomeController.instance.CloseShop());

        Open(app, Hud + "/BalanceUI/StatsButton", "dialog StatsInfo open", () => StatsInfo.instance.UIShow());
        Keep(app, board, language, "career", Career);
        Open(app, Career + "/Close", "dialog StatsInfo closed", () => StatsInfo.instance.UIHide());

        Open(app, Hud + "/BalanceUI/SettingsButton", "dialog SettingManager open", () => SettingManager.Instance.UIShow());
        Keep(app, board, language, "settings", Settings);
        Open(app, Settings + "/Body/Language", "dialog TransManager open", () => SettingManager.Instance.OpenTrans());
        // The last picture, so the menu is left open and the game quits from there.
        Keep(app, board, language, "language-menu", Languages);

        Assert.Equal(0, app.Quit());
        Assert.DoesNotContain("no installed font has", app.Log);
        output.WriteLine($"screenshots in {Folder}");
    }

    public static TheoryData<Language> Welcomed => [Language.English, Language.Hungarian, Language.Russian, Language.Tamil];

    [SkippableTheory]
    [MemberData(nameof(Welcomed))]
    public void The_welcome_back_popup_tells_the_time_away_under_the_coins(Language language)
    {
        Skip.IfNot(LocaleResources.Has(language), $"no {language} table yet");
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        Directory.CreateDirectory(Folder);
        var dir = Directory.CreateTempSubdirectory("strivo-welcome-").FullName;
        try
        {
            // a runner on the track, and the game left two hours and five minutes ago
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                var record = new Quobel.Strivo.SaveObject { listPlanes = [new Quobel.Strivo.PlaneObject { level = 3, flying = true, parkingIndex = 0 }] };
                CPlayerPrefs.SetString(HomeController.SaveKey, Engine.Serialization.Json.ToJson(record));
                // 7200 + 300 + 20 = 7520 seconds. The extra 20 put the time away just past the
                // full minute, with another 40 seconds for the game to start before it becomes two
                // hours and six minutes.
                CUtils.SetActionTime(HomeController.OfflineAction, CUtils.GetCurrentTime() - ((2 * 3600) + (5 * 60) + 20));
            });
            using var app = StrivoApp.Start(["--lang", language.ToString()], showcase: false, dataDir: dir);
            // This popup opens by itself at the start, so there is no click to make; the layout is
            // told to show it before the text's box is measured.
            app.WaitForLine("popup welcome back opened");
            Pointer.Rest(app.WindowId, Grass);
            Layout.Do(() => OfflineEarning.Instance.UIShow());
            var away = Layout.Box("DialogCanvas/OfflineEarning/UI/Window/Body/Away");
            HomeScreen.WaitForStill(app, $"{language}-welcome-back", away);
            var shot = Tools.Capture(app.WindowId, Path.Combine(Folder, $"{language}-welcome-back.png"));
            var ink = DarkPixels(shot, away);
            output.WriteLine($"the time away: {ink} dark pixels in {away}");
            // Counting dark pixels needs no reading of letters, so the same check serves the
            // Latin, Cyrillic and Tamil scripts.
            Assert.True(ink > 150, $"no time away under the coins: {ink} dark pixels in {away}");
            Assert.Equal(0, app.Quit());
            Assert.DoesNotContain("no installed font has", app.Log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// A pixel is dark when its three channels add up to less than 200 of 765: (60, 60, 60) makes
    /// 180 and counts, (70, 70, 70) makes 210 and does not. The box's right and bottom edges are
    /// excluded.
    /// </summary>
    private static int DarkPixels(Picture shot, Region box)
    {
        var dark = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                var (r, g, b) = shot[x, y];
                if (r + g + b < 200)
                    dark++;
            }
        return dark;
    }

    /// <summary>
    /// Goes to the field and not the property, which would build a layout just to dispose of it.
    /// </summary>
    public void Dispose() => _built?.Dispose();

    /// <summary>Presses the control in the window and makes the same change in the layout, then waits until the game says its slide is done.</summary>
    private void Open(StrivoApp app, string control, string done, Action sameChange)
    {
        // The place is looked up before the layout changes, since a close button is to be pressed
        // where it lies while its card is open.
        Pointer.Click(app.WindowId, Layout.Centre(control));
        Layout.Do(sameChange);
        // Takes the pointer off the controls, so that it does not lie on them in the next picture.
        Pointer.Rest(app.WindowId, Grass);
        app.WaitForLine(done);
    }

    /// <summary>Scrolls the language list to the end the language's row is nearer to, and picks the row.</summary>
    private void Choose(StrivoApp app, Language language)
    {
        // Wheel turns go to what lies under the pointer, so they are made over the middle of the
        // list.
        var list = Layout.Centre(Languages + "/Body/List");
        var menu = TransManager.instance;
        var row = menu.TransList.Find(language.ToString())!;
        // With 20 rows, index 11 and above scroll down, while 10 and below scroll up.
        var down = row.GetSiblingIndex() > menu.TransList.ChildCount / 2;
        // In X, button 5 is a wheel turn down and button 4 a turn up. The 90 turns at 15 ms take
        // about 1.4 seconds and are meant to overshoot, because a list at its end has a known
        // position.
        Tools.Xdo("mousemove", "--window", app.WindowId, $"{list.X}", $"{list.Y}", "click", "--repeat", "90", "--delay", "15", down ? "5" : "4");
        // a loaded machine takes the wheel's turns in late: the row is where the layout has it once the list is at its end
        app.WaitForLine(down ? "List scrolled to the bottom" : "List scrolled to the top");
        // Puts the layout's list at the same end as the window's, 0 being the bottom and 1 the
        // top; before that, the row's centre would be read from the old scroll position.
        Layout.Do(() => menu.list!.VerticalNormalizedPosition = down ? 0 : 1);
        Pointer.Click(app.WindowId, Layout.Centre(row));
        Layout.Do(() => menu.Changelanguage(language.ToString()));
    }

    /// <summary>The window's picture once the box differs from the picture before: the frame after a change may not be painted yet.</summary>
    private static Picture ShotOnceRedrawn(StrivoApp app, string name, Picture before, Region box)
    {
        // Looks up to 101 times and then returns the last picture unchanged, leaving it to the
        // caller's assert to fail with a message.
        for (var look = 0; ; look++)
        {
            var shot = Shot(app, name);
            if (box.Changed(shot, before) >= 0.01 || look >= 100)
                return shot;
        }
    }

    /// <summary>Keeps a picture of the open dialog and checks its card covers the board where it lies.</summary>
    private void Keep(StrivoApp app, Picture board, Language language, string dialog, string window)
    {
        // Compares the area of the title, which lies on the card: if the dialog had not opened,
        // the board would still show there.
        var shot = Tools.Capture(app.WindowId, Path.Combine(Folder, $"{language}-{dialog}.png"));
        _screen.AssertChanged(shot, board, $"the {dialog} card", Layout.Box(window + "/Title"));
    }

    /// <summary>A label drawn in another language: its letters moved, if only a little (Music, Musique).</summary>
    private void AssertRedrawn(Picture now, Picture before, string what, Region box)
    {
        // One percent is enough: in a box of 2000 pixels, 20 have to differ, which a few moved
        // letters reach.
        var changed = box.Changed(now, before);
        output.WriteLine($"{what}: {changed:P1} of {box} changed");
        Assert.True(changed >= 0.01, $"{what}: only {changed:P1} of {box} changed; the label was not redrawn in the language");
    }

    private static void AssertGreen(Picture shot, Region box, string what)
    {
        // Searches a third of the box to each side of its centre, so the edges are left out: a
        // height of 30 gives rows -10 to 10.
        var (x, y) = box.Centre;
        var green = 0;
        for (var dy = -box.Height / 3; dy <= box.Height / 3; dy++)
            for (var dx = -box.Width / 3; dx <= box.Width / 3; dx++)
            {
                var (r, g, b) = shot[x + dx, y + dy];
                // Green has to be bright and stand clear of the other two channels: (60, 180, 90)
                // counts, while white fails because its green is no higher than its red.
                if (g > 150 && g > r + 40 && g > b + 20)
                    green++;
            }
        Assert.True(green > 20, $"{what}: no green tick in {box} ({green} green pixels)");
    }
}
