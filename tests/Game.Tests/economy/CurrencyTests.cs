/*
 * Checks the effects of crediting and debiting a currency: the balance, the running total earned,
 * the events raised and the analytics log. It also covers the start of the analytics service, the
 * abbreviated coin label and a start from unreadable store files. Tests run a whole game through
 * HomeFixture, whose optional callback prepares stored values, and read results from
 * CurrencyController, the scene or the files in the game's folder. In the calls here currency 0 is
 * coins and 2 is gems.
 */
using Game.Tests.Support;
using Quobel.Strivo;

namespace Game.Tests.Economy;

public class CurrencyTests
{
    [Fact]
    public void A_credit_raises_both_events_once_and_the_total_and_a_debit_only_the_change()
    {
        using var game = new HomeFixture();
        var changed = 0;
        var increased = new List<float>();
        CurrencyController.onBalanceChanged += () => changed++;
        CurrencyController.onBallanceIncreased += increased.Add;
        CurrencyController.CreditBalance(0, 500);
        Assert.Equal((1, 10500f, 500f), (changed, CurrencyController.GetBalance(0), CurrencyController.GetTotalEarning(0)));
        Assert.Equal(new[] { 500f }, increased);
        // Spending the exact balance is allowed and leaves 0; the total earned stays at 500, since
        // it counts credits alone.
        Assert.True(CurrencyController.DebitBalance("NewPlane", 0, 10500));
        Assert.Equal((2, 0f, 500f), (changed, CurrencyController.GetBalance(0), CurrencyController.GetTotalEarning(0)));
        Assert.Single(increased);
    }

    [Fact]
    public void Spending_gems_is_reported_before_the_balance_test_and_spending_coins_is_not()
    {
        using var game = new HomeFixture();
        game.Host.RunFrames(5);
        CurrencyController.SetBalance(2, 2);
        // Three gems are asked for and only two are held, so the debit is refused, yet the attempt
        // is still logged.
        Assert.False(CurrencyController.DebitBalance("Speed", 2, 3));
        Assert.Equal(2f, CurrencyController.GetBalance(2));
        Assert.True(CurrencyController.DebitBalance("NewPlane", 0, 100));
        // The second tab-separated column holds the event name. The refused gem debit gives two
        // events, one bare and one with the reason "Speed" appended, and the coin purchase adds
        // none.
        var events = File.ReadAllLines(Path.Combine(game.Folder, "analytics.log")).Select(l => l.Split('\t')[1]).ToList();
        Assert.Equal(new[] { "Useruby", "UserubySpeed" }, events);
        Assert.Contains("Useruby=1", File.ReadAllText(Path.Combine(game.Folder, "analytics.log")));
    }

    [Fact]
    public void The_analytics_service_is_started_on_the_main_loop_once_it_answers()
    {
        using var game = new HomeFixture();
        var manager = game.Host.World.FindObjectOfType<Quobel.Plus.AnalyticsManager>()!;
        Assert.True(game.Host.RunUntil(() => manager.dependencyStatus == Quobel.Plus.AnalyticsStatus.Available, 5));
        // The status turns Available first, and the main loop starts the service afterwards, so
        // one more frame is needed.
        game.Host.RunFrames(1);
        Assert.True(Quobel.Plus.DataManager.Service!.CollectionEnabled);
        Assert.False(string.IsNullOrEmpty(Quobel.Plus.DataManager.Service.UserId));
    }

    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1.0K")]
    [InlineData(12345678f, "12.3M")]
    [InlineData(2500000000f, "2.5B")]
    public void The_coin_counter_shows_the_balance_abbreviated(float balance, string shown)
    {
        // Set in the callback and not during play, so the label shows the balance after one frame
        // without rolling up to it.
        using var game = new HomeFixture(() => CurrencyController.SetBalance(0, balance));
        game.Host.RunFrames(1);
        var label = game.Host.World.Find("Coins")!.Transform.Find("Value")!.GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(shown, label.Content);
    }

    [Fact]
    public void A_store_file_that_is_garbage_with_no_whole_save_before_it_is_kept_aside_and_the_game_plays_on_from_defaults()
    {
        using var game = new HomeFixture();
        game.Home.OnBuyClick();
        // The game quits before the files are overwritten, so that its own saving can't replace
        // the garbage.
        game.Host.Quit();
        File.WriteAllText(Path.Combine(game.Folder, "preferences.store"), "garbage \u0001\u0002 not a store");
        // The previous save is spoiled too, which leaves nothing to restore and forces a start
        // from defaults.
        File.WriteAllText(Path.Combine(game.Folder, "preferences.store.prev"), "garbage too");
        game.Restart();
        Assert.Equal(10000f, game.Coins);
        // The runner bought before the quit is gone, which shows that the defaults were used and
        // no older save was found.
        Assert.True(game.Board.places[0].IsEmpty());
        Assert.Single(Directory.GetFiles(game.Folder, "preferences.store.corrupt-*"));
        Assert.Single(Directory.GetFiles(game.Folder, "preferences.store.prev.corrupt-*"));
        game.Home.OnBuyClick();
        // Buying works again after the reset, so the new store is usable and not merely empty.
        Assert.Equal(1, game.RunnerOn(0).level);
    }
}
