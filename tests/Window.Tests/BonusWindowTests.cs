/*
 * Seeds a waiting bonus, opens its popup in the real window, double clicks the claim and checks
 * that the balance grew by exactly one payment. The window is driven by the mouse alone, while a
 * SceneLayout in the test process goes through the same changes to tell where the controls lie.
 * Each change therefore has to be made in both, and the layout must show a control before its
 * place is read.
 */
using Quobel.Strivo;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>The bonus in a real window with the real mouse: a double click on its claim pays it once.</summary>
public sealed class BonusWindowTests(ITestOutputHelper output) : IDisposable
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";
    private const string Button = "HudCanvas/BalanceUI/BonusButton";
    private const string Claim = "DialogCanvas/BounsManager/UI/Window/Body/Claim";

    private readonly HomeScreen _screen = new(output);
    private SceneLayout? _built;

    /// <summary>
    /// Built on first use, so a skipped test builds none and Dispose then has nothing to release.
    /// </summary>
    private SceneLayout Layout => _built ??= new SceneLayout();

    [SkippableFact]
    public void The_bonus_popup_is_claimed_once_under_a_double_click()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-bonus-").FullName;
        try
        {
            // a bonus waiting on its button, the best runner of level 5: ten laps of its coins
            SavedGame.Seed(dir, () =>
            {
                Utils.SetReturnedPlane();
                SavedGame.DailyRewardTaken();
                // Level 5 decides the size of the bonus: the expected amount below comes from
                // index 4 of the catalogue, its fifth entry.
                Utils.SetUnlockedPlaneLevel(5);
                CPlayerPrefs.SetInt(BounsManager.ShownKey, 1);
            });
            using var app = StrivoApp.Start(["--no-ads"], showcase: false, dataDir: dir);
            var w = app.WindowId;
            _screen.WaitForBoard(app, "bonus-board");
            var before = SavedGame.Read(dir).Coins;

            var button = Layout.Do(() => BounsManager.instance.BtnUI.SetActive(true)).Centre(Button);
            Pointer.Click(w, button);
            // The click opened the popup in the window; the layout opens its own here, so that the
            // claim's box can be measured.
            Layout.Do(() =>
            {
                CPlayerPrefs.SetInt(BounsManager.ShownKey, 1);
                BounsManager.instance.UIShow();
            });
            app.WaitForLine("dialog BounsManager open");
            Shot(app, "bonus-open");

            // near the claim's right end, which the slide carries along under the pointer for a while
            var claim = Layout.Box(Claim);
            // Multiplying before dividing keeps the whole-number result close: a claim at x 100
            // and 205 wide gives 100 + 184 = 284, about 20 pixels inside its right end.
            var at = (X: claim.X + (claim.Width * 9 / 10), claim.Centre.Y);
            // Both presses go in one xdotool call, because starting a second process would stretch
            // the gap between them. The second press comes about 90 ms after the first (50 held,
            // 40 released), soon enough to meet the claim while the popup is still leaving.
            Tools.Xdo("mousemove", "--window", w, $"{at.X}", $"{at.Y}", "sleep", "0.05",
                "mousedown", "1", "sleep", "0.05", "mouseup", "1", "sleep", "0.04",
                "mousedown", "1", "sleep", "0.05", "mouseup", "1");
            app.WaitForLine("dialog BounsManager closed");
            Shot(app, "bonus-claimed");

            var (coins, shown) = SavedGame.Read(dir, () => (CurrencyController.GetBalance(0), CPlayerPrefs.GetInt(BounsManager.ShownKey, 0)));
            var tenLaps = 10 * CatalogueParser.ParseAll(GameContent.RunnerCatalogue())[4].earnings;
            // Exact equality is what catches a second payment: two would give before plus twenty
            // laps. The shown flag must also be back at 0, so the bonus no longer waits.
            Assert.Equal(before + tenLaps, coins);
            Assert.Equal(0, shown);
            Assert.Equal(0, app.Quit());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    public void Dispose() => _built?.Dispose();
}
