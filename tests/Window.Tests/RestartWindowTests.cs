/*
 * Plays the game as a real process on a temporary data folder, ends it, then checks the store on
 * disk and the picture the next start shows. One test quits normally and restarts three times; the
 * other kills the process shortly after each purchase. Both hand the same folder to one StrivoApp
 * after another, so an app has to end before the stored board is checked and the next app starts.
 * AssertBoard compares level, running state and place of the stored runners and returns the coins,
 * which the quit test carries from run to run.
 */
using System.Globalization;
using Window.Tests.Support;
using Xunit.Abstractions;
using static Window.Tests.Support.HomeScreen;

namespace Window.Tests;

/// <summary>What a player did is there when the game starts again, after a quit or a kill.</summary>
public class RestartWindowTests(ITestOutputHelper output)
{
    private const string NoDisplay = "no DISPLAY: the real-window tests run under tools/test.sh, which provides a virtual one";

    /// <summary>
    /// The balance a new data folder is expected to open with; both tests subtract the prices from
    /// it.
    /// </summary>
    private const float FreshCoins = 10000;
    /// <summary>
    /// Cost of the first, second and third purchase, in that order. Together they come to 475,
    /// which leaves 9525 of the fresh 10000.
    /// </summary>
    private static readonly float[] s_prices = [100, 150, 225];

    // the first digit of the track's earning per second, in the pill above the track
    private static readonly Region s_rateDigit = new(262, 142, 20, 22);

    private readonly HomeScreen _screen = new(output);

    [SkippableFact]
    public void Three_runners_one_on_the_track_come_back_alike_from_every_restart()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-restart-").FullName;
        try
        {
            // levels, whether running, places: the first runner out on the track, two on the board
            (int, bool, int)[] board = [(1, true, 0), (1, false, 1), (1, false, 2)];
            Picture empty, running;
            using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
            {
                var w = app.WindowId;
                empty = _screen.WaitForBoard(app, "empty");
                // Only the number of prices matters here: one click on Buy for each.
                foreach (var _ in s_prices)
                    Pointer.Click(w, Buy);
                Pointer.Drag(w, Places[0], Pad);
                Pointer.Rest(w, Grass);
                running = Shot(app, "running");
                // Proves that this region tells a running track from an idle one; without it the
                // likeness check after each restart could pass on an unchanged pill.
                _screen.AssertChanged(running, empty, "the track's rate once a runner runs", s_rateDigit);
                Assert.Equal(0, app.Quit());
            }
            var coins = AssertBoard(board, SavedGame.Read(dir), "after the first quit");
            // A lower bound of 9525 and not an exact sum, because the runner on the track may earn
            // before the quit.
            Assert.True(coins >= FreshCoins - s_prices.Sum(), $"{coins} coins after paying {s_prices.Sum()} of {FreshCoins}");

            for (var restart = 1; restart <= 3; restart++)
            {
                using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
                {
                    var shown = _screen.WaitForBoard(app, $"restart-{restart}");
                    // Places 1 and 2 are compared with the empty board; place 0 is left out
                    // because its runner is out on the track.
                    _screen.AssertChanged(shown, empty, $"the runner on place 1 after restart {restart}", Place(1));
                    _screen.AssertChanged(shown, empty, $"the runner on place 2 after restart {restart}", Place(2));
                    // the running runner is sent out again at once: the game says when the track is restored
                    app.WaitForLine("track restored: 1 of");
                    var rate = Shot(app, $"restart-{restart}-running");
                    _screen.AssertAlike(rate, running, $"the track's rate after restart {restart}", s_rateDigit);
                    Assert.Equal(0, app.Quit());
                }
                var again = AssertBoard(board, SavedGame.Read(dir), $"after restart {restart}");
                Assert.True(again >= coins, $"restart {restart} lost coins: {coins} before, {again} after");
                // Raises the bar each time, so every restart is held against the one before it and
                // not just against the first quit.
                coins = again;
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_purchase_is_kept_whole_when_the_game_is_killed_right_after_it()
    {
        Skip.IfNot(Tools.HasDisplay, NoDisplay);
        var dir = Directory.CreateTempSubdirectory("strivo-kill-").FullName;
        try
        {
            var board = new List<(int, bool, int)>();
            // Compared exactly further down: no runner is sent to the track in this test, and
            // whole numbers of this size are exact in a float. The expected steps are 9900, 9750
            // and 9525.
            var coins = FreshCoins;
            // Seconds between the click and the kill, as text for the sleep command. Each entry is
            // one purchase, so there must be no more entries than prices.
            string[] delays = ["0.3", "0.5", "0.7"];
            Picture? empty = null;
            for (var purchase = 0; purchase < delays.Length; purchase++)
            {
                using (var app = StrivoApp.Start(showcase: false, dataDir: dir))
                {
                    var shown = _screen.WaitForBoard(app, $"start-{purchase}");
                    // Only the first start shows a board without runners, so its picture stays the
                    // reference for the later ones.
                    empty ??= shown;
                    if (purchase > 0)
                        _screen.AssertChanged(shown, empty, $"the runner bought before kill {purchase}", Place(purchase - 1));
                    Pointer.Click(app.WindowId, Buy);
                    Tools.Xdo("sleep", delays[purchase]);
                    // No quit runs here, so whatever the next lines read must have reached the
                    // store within the delay.
                    app.Kill();
                }
                board.Add((1, false, purchase));
                coins -= s_prices[purchase];
                var saved = SavedGame.Read(dir);
                var runners = saved.Board?.listPlanes.Count ?? 0;
                // Runners and coins are compared as one pair, so a runner without its payment
                // fails just as a payment without its runner does.
                Assert.True((runners, saved.Coins) == (board.Count, coins),
                    $"killed {delays[purchase]} s after purchase {purchase + 1}: {runners} runners and {saved.Coins.ToString(CultureInfo.InvariantCulture)} coins " +
                    $"in the store, expected {board.Count} and {coins.ToString(CultureInfo.InvariantCulture)}");
                AssertBoard(board, saved, $"after kill {purchase + 1}");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Checks the stored runners against the expected ones and returns the stored coins.</summary>
    private float AssertBoard(IReadOnlyList<(int, bool, int)> expected, SavedGame saved, string when)
    {
        // A store without a board counts as no runners, which gives a readable mismatch instead of
        // a null error. The order of the list matters to the comparison below.
        var runners = saved.Board?.listPlanes.Select(p => (p.level, p.flying, p.parkingIndex)).ToList() ?? [];
        output.WriteLine($"{when}: runners {string.Join(' ', runners)}, {saved.Coins} coins");
        Assert.True(runners.SequenceEqual(expected), $"{when}: the store holds runners {string.Join(' ', runners)}, expected {string.Join(' ', expected)}");
        return saved.Coins;
    }
}
