using Window.Tests.Support;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The game in a real window played from the keyboard alone: real key presses, the pointer never used.</summary>
public class KeyboardWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    // a real key tap: pressed and let go a few milliseconds later, often within one frame
    private static void Tap(StrivoApp app, string key) => Tools.Xdo("windowfocus", "--sync", app.WindowId, "key", "--delay", "8", key);

    private static void TapThen(StrivoApp app, string key, string line)
    {
        Tap(app, key);
        app.WaitForLine(line);
    }

    [SkippableFact]
    public void A_fresh_install_plays_its_tutorial_from_the_keys_and_escape_opens_and_closes_the_settings()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-keys-").FullName;
        try
        {
            using var app = StrivoApp.Start(showcase: false, dataDir: dir);
            app.WaitForLine("guide step 1");
            // the first key shows where the focus is, on the guide's target
            TapThen(app, "Return", "focus ring at rest on BuyButton");
            HomeScreen.Shot(app, "focus-buy");
            Tap(app, "Return");
            Tap(app, "Return");
            app.WaitForLine("guide step 2");
            var coins = SavedGame.Read(dir).Coins;
            Assert.Equal(2, SavedGame.Read(dir).Board?.listPlanes.Count);

            // the pair's first runner lifts and the ring takes it to its partner
            TapThen(app, "space", "carrying a level 1 runner");
            app.WaitForLine("focus ring at rest on place");
            HomeScreen.Shot(app, "focus-carry");
            TapThen(app, "Return", "runner dropped on place");
            // the new level's reveal takes the focus; its button closes it
            app.WaitForLine("focus in Strivo");
            TapThen(app, "Return", "guide step 3");
            TapThen(app, "Return", "carrying a level 2 runner");
            TapThen(app, "Return", "runner dropped on track");
            app.WaitForLine("guide step 4");
            TapThen(app, "Return", "runner called back");
            app.WaitForLine("guide done");

            TapThen(app, "Escape", "focus in SettingManager");
            app.WaitForLine("focus ring at rest");
            HomeScreen.Shot(app, "focus-settings");
            TapThen(app, "Escape", "focus in home");
            TapThen(app, "s", "focus in ShopDialog");
            app.WaitForLine("focus ring at rest");
            TapThen(app, "Down", "focus on");
            app.WaitForLine("focus ring at rest");
            HomeScreen.Shot(app, "focus-shop");
            TapThen(app, "Escape", "focus in home");
            TapThen(app, "Tab", "focus on");
            TapThen(app, "shift+Tab", "focus on");
            app.WaitForLine("focus ring at rest");
            HomeScreen.Shot(app, "focus-board");

            Assert.Equal(0, app.Quit());
            var board = SavedGame.Read(dir).Board;
            Assert.NotNull(board);
            var runner = Assert.Single(board.listPlanes);
            Assert.Equal(2, runner.level);
            Assert.False(runner.flying);
            Assert.True(SavedGame.Read(dir).Coins <= coins + 1000);
            output.WriteLine(app.Log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
