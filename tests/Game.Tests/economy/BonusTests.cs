/*
 * Runs the bonus from its lap countdown to the claim in a game built by Start. Laps finishes
 * rounds directly to bring up the button, Open clicks it and waits for the popup, and Press clicks
 * a button inside. The bonus begins at ten times the lap earning of the best unlocked level, and
 * each doubling by video or gems also doubles the next gem price. Tests that kill or restart the
 * game check which of this state comes back from the store.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>The bonus: its lap countdown, the doublings by video and gems, one claim per opening, and what a quit keeps.</summary>
public class BonusTests
{
    /// <summary>
    /// Read anew on each use, so after a kill or restart the helpers work on the current instance
    /// and not on one a test kept.
    /// </summary>
    private static BounsManager Bonus => BounsManager.instance;

    /// <summary>A game with a runner of the best level on the board, to run the laps of the track's chain.</summary>
    private static HomeFixture Start(int best = 4, float gems = 100, int places = 4, Action? before = null)
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            // hundreds of laps: the rating prompt stays away
            CPlayerPrefs.Store.SetInt(RateUsManger.AutoShowRateKey, 1);
            // These values go in before the game starts. Places set the length of the countdown,
            // and the unlocked level sets the size of the bonus.
            Utils.SetNumOfPlaces(places);
            Utils.SetUnlockedPlaneLevel(best);
            CurrencyController.SetBalance(2, gems);
            // no level-up popup comes over the bonus however many laps run
            Utils.SetPassLevelPoint(int.MaxValue);
            // Runs last, so a test can override the values above or put in its own ad service.
            before?.Invoke();
        });
        // The runner is of the first level whatever best is; it only has to finish laps. It stands
        // on place 0, where Laps looks for it, and is saved so that it returns after a kill.
        game.Home.SpawnIdleMan(0, game.Board.places[0], false);
        game.Home.SaveGame();
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>
    /// Finishes rounds without moving time, so hundreds of laps cost no simulated seconds and no
    /// animation runs between them.
    /// </summary>
    private static void Laps(HomeFixture game, int laps)
    {
        var runner = game.RunnerOn(0);
        for (var i = 0; i < laps; i++)
            runner.FinishRound();
    }

    /// <summary>Shows the button with the laps it takes and opens the popup to rest.</summary>
    private static void Open(HomeFixture game)
    {
        // One lap more than places times twenty, 81 for four places, is the lap that shows the
        // button.
        Laps(game, (Utils.GetNumOfPlaces() * 20) + 1);
        game.ClickButton(Bonus.BtnUI.GetComponent<Engine.UI.Button>()!);
        game.Host.Advance(0.5);
    }

    private static void Press(HomeFixture game, string name) => game.ClickButton(HomeFixture.ButtonIn(Bonus.UI, name));

    [Theory]
    [InlineData(4, 81)]
    [InlineData(5, 101)]
    public void The_button_shows_on_every_lap_past_places_times_twenty(int places, int lap)
    {
        using var game = Start(places: places);
        Laps(game, lap - 1);
        Assert.False(Bonus.BtnUI.ActiveSelf);
        Laps(game, 1);
        Assert.True(Bonus.BtnUI.ActiveSelf);
        Assert.Equal(0, CPlayerPrefs.Store.GetInt(BounsManager.AutoShowKey));
        // Showing the button set the counter to 0, so these laps count up again from there and
        // stop one short of the next showing.
        Laps(game, lap - 1);
        Assert.Equal(lap - 1, CPlayerPrefs.Store.GetInt(BounsManager.AutoShowKey));
    }

    [Fact]
    public void A_video_doubles_400_to_800_and_four_gem_doublings_costing_4_8_16_32_pay_12800()
    {
        var ads = new FakeAdService();
        using var game = Start(gems: 100, before: () => AdServices.Service = ads);
        // the best runner earns 40 a lap
        LevelManager.Instance.LevelData[3].earnings = 40;
        // The video must be loaded before the popup opens for its button to be of use.
        ads.LoadAll("desktop-rewarded-all");
        Open(game);
        Assert.Equal(400, Bonus.CoinValue);

        Press(game, "AdsBtn");
        ads.Finish();
        Assert.Equal(800, Bonus.CoinValue);
        Assert.False(Bonus.BtnAds.ActiveSelf);

        // The video counted as the first doubling, so gem prices begin at 4 and not 2. Four
        // doublings take 800 to 12800 for 60 gems.
        var paid = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            var before = CurrencyController.GetBalance(2);
            Assert.True(Bonus.BtnCost.ActiveSelf);
            Press(game, "CostBtn");
            paid.Add(before - CurrencyController.GetBalance(2));
        }
        Assert.Equal([4f, 8f, 16f, 32f], paid);
        // Five doublings are the limit: the button goes although 40 gems are left.
        Assert.False(Bonus.BtnCost.ActiveSelf);
        var coins = game.Coins;
        Press(game, "Claim");
        Assert.Equal(coins + 12800, game.Coins);
    }

    [Fact]
    public void Three_gem_doublings_from_the_start_cost_2_4_8_and_a_shortfall_opens_the_gem_notice()
    {
        using var game = Start(gems: 15);
        Open(game);
        var prices = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            prices.Add(Bonus.RubyCostText!.Content);
            Press(game, "CostBtn");
        }
        Assert.Equal(["2", "4", "8"], prices);
        // 2 + 4 + 8 takes 14 of the 15 gems. The next price is 16, so the notice asks for the
        // missing 15 and the count of doublings stays at 3.
        Assert.Equal(1f, CurrencyController.GetBalance(2));
        Press(game, "CostBtn");
        Assert.Equal(15, RubyNotice.Instance.RubiesNum);
        Assert.Equal(3, Bonus.TimesNum);
    }

    /// <summary>
    /// The rows leave the int range by one doubling and by five: 1.5 billion becomes 3 billion, and
    /// 80 million becomes 2.56 billion.
    /// </summary>
    [Theory]
    [InlineData(150_000_000, 1)]
    [InlineData(8_000_000, 5)]
    public void A_bonus_past_the_int_range_pays_every_coin(int earnings, int doublings)
    {
        using var game = Start(best: 20, gems: 1000);
        LevelManager.Instance.LevelData[19].earnings = earnings;
        // The long factor keeps the product from overflowing, and the multiplication is done
        // before the shift.
        var expected = 10L * earnings << doublings;
        Assert.True(expected > int.MaxValue && expected >> 1 <= int.MaxValue, "the last doubling is the one that leaves the int range");
        Open(game);
        for (var i = 0; i < doublings; i++)
            Press(game, "CostBtn");
        Assert.Equal(expected, Bonus.CoinValue);
        // Coins are a float balance. From zero the large sum is held exactly, where an earlier
        // balance could be lost in rounding.
        CurrencyController.SetBalance(0, 0);
        Press(game, "Claim");
        Assert.Equal((float)expected, game.Coins);
    }

    [Fact]
    public void A_double_press_on_claim_pays_once_and_nothing_doubles_after_it()
    {
        var ads = new FakeAdService();
        using var game = Start(before: () => AdServices.Service = ads);
        Open(game);
        var coins = game.Coins;
        var gems = CurrencyController.GetBalance(2);
        Press(game, "Claim");
        // The popup is still closing at this moment, so its buttons can be pressed again.
        game.Host.Advance(0.1);
        Press(game, "Claim");
        Press(game, "CostBtn");
        // a video reward coming back late finds the bonus taken
        RAD.BonusDoubleReward!();
        game.Host.Advance(0.5);
        Assert.Equal(coins + Bonus.CoinValue, game.Coins);
        Assert.Equal(10 * LevelManager.Instance.LevelData[3].earnings, Bonus.CoinValue);
        Assert.Equal(gems, CurrencyController.GetBalance(2));
        Assert.False(Bonus.UI.ActiveSelf);
        Assert.False(Bonus.BtnUI.ActiveSelf);
    }

    [Fact]
    public void A_shown_button_and_the_doublings_paid_for_survive_a_restart_until_the_claim()
    {
        using var game = Start();
        Laps(game, 81);
        // A frame runs before each kill, as the state has to be stored without a regular quit.
        game.Host.RunFrames(1);
        game.Kill();
        Assert.True(Bonus.BtnUI.ActiveSelf);

        game.ClickButton(Bonus.BtnUI.GetComponent<Engine.UI.Button>()!);
        game.Host.Advance(0.5);
        Press(game, "CostBtn");
        var doubled = Bonus.CoinValue;
        game.Host.RunFrames(1);
        game.Kill();
        Assert.True(Bonus.BtnUI.ActiveSelf);
        game.ClickButton(Bonus.BtnUI.GetComponent<Engine.UI.Button>()!);
        game.Host.Advance(0.5);
        // One gem doubling was paid for, so the doubled value returns together with the second
        // price, 4.
        Assert.Equal((doubled, "4"), (Bonus.CoinValue, Bonus.RubyCostText!.Content));

        Press(game, "Claim");
        game.Host.Advance(0.5);
        // The claim must also clear the stored state, or the button would return and pay a second
        // time.
        game.Restart();
        Assert.False(Bonus.BtnUI.ActiveSelf);
    }
}
