/*
 * Checks what the game pays for time away when its clock is moved by hand. `Earning` starts a game
 * whose only runner is already flying, so time away is worth something, and `Claim` takes an offer
 * if one is open. Each test moves `game.Clock` across a restart, a kill, a pause or plain play,
 * then reads the seconds shown, the boost left, the daily reward state or the coins. The steps are
 * ordered so that a wrong time kept at the earlier clock would show up as a day's pay after the
 * forward step.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Economy;

/// <summary>
/// A clock put back and forward again pays no time twice: away time is paid only past the wall
/// time already paid up to, a boost keeps what it had left, and the daily streak neither goes nor
/// pays a day twice.
/// </summary>
public class TimePaidOnceTests
{
    private const double Day = 86400;

    /// <summary>
    /// The save is written in the setup callback so that the home screen loads it at start: one
    /// level 5 runner, already flying on place 0. Without a flying runner there would be no
    /// earnings to offer. The caller disposes the game.
    /// </summary>
    private static HomeFixture Earning()
    {
        var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetUnlockedPlaneLevel(5);
            CPlayerPrefs.SetString(HomeController.SaveKey, "{\"listPlanes\":[{\"level\":5,\"flying\":true,\"parkingIndex\":0}],\"listBoxes\":[]}");
        });
        game.Host.Advance(2);
        return game;
    }

    /// <summary>
    /// Does nothing when no offer is open, so a test can call it after a return that may have
    /// offered nothing.
    /// </summary>
    private static void Claim(HomeFixture game)
    {
        if (!OfflineEarning.Instance.IsOpen)
            return;
        game.Host.Advance(0.5);
        OfflineEarning.Instance.ClaimClick();
        game.Host.Advance(0.5);
    }

    [Fact]
    public void Closed_a_clock_back_a_day_and_forward_again_pays_only_the_time_really_away()
    {
        using var game = Earning();
        var shown = new List<int>();
        for (var cycle = 0; cycle < 3; cycle++)
        {
            game.Restart(() => game.Clock.AdvanceSeconds(-Day));
            // Set again after each restart and before the `Advance` that may show an offer. The
            // minimised test never restarts, so it sets the hook once.
            game.Home.offlineEarningShow = shown.Add;
            game.Host.Advance(2);
            Claim(game);
            // A cycle moves the clock by -86400 and then +86520 seconds, a net 120. Counting from
            // the moment of the earlier clock would give 86520.
            game.Restart(() => game.Clock.AdvanceSeconds(Day + 120));
            game.Home.offlineEarningShow = shown.Add;
            game.Host.Advance(2);
            Claim(game);
        }
        // two minutes away a cycle, and the seconds played meanwhile: never the capped day
        Assert.NotEmpty(shown);
        // The limit holds for each offer alone, not for their sum. 200 leaves room for the 120
        // seconds and the play between, yet stays far below a day.
        Assert.All(shown, seconds => Assert.InRange(seconds, 0, 200));
    }

    [Fact]
    public void Minimised_a_clock_back_a_day_and_forward_again_pays_only_the_time_really_away()
    {
        using var game = Earning();
        var shown = new List<int>();
        game.Home.offlineEarningShow = shown.Add;
        for (var cycle = 0; cycle < 3; cycle++)
        {
            game.Host.SetPaused(true);
            game.Clock.AdvanceSeconds(-Day);
            game.Host.SetPaused(false);
            game.Host.Advance(1);
            game.Host.SetPaused(true);
            game.Clock.AdvanceSeconds(Day + 120);
            game.Host.SetPaused(false);
            game.Host.Advance(1);
            Claim(game);
        }
        // Three offers in three cycles, each near 120 seconds, means that the resume at the
        // earlier clock showed none.
        Assert.Equal(3, shown.Count);
        Assert.All(shown, seconds => Assert.InRange(seconds, 115, 125));
    }

    [Fact]
    public void A_boost_keeps_what_it_had_left_through_a_clock_back_and_forward()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 100));
        SpeedX2Dialog.instance.BuySpeedX2();
        game.Clock.AdvanceSeconds(-Day);
        // The boost starts at 120 seconds. A bare end time minus the clock would now read 86520.
        Assert.Equal(120f, SpeedX2Dialog.RemainingSeconds(), 3);
        game.Clock.AdvanceSeconds(Day + 10);
        // The net move is 10 seconds forward, so 120 becomes 110, and the restart below must read
        // the same from the store.
        Assert.Equal(110f, SpeedX2Dialog.RemainingSeconds(), 3);
        game.Restart();
        Assert.Equal(110f, SpeedX2Dialog.RemainingSeconds(), 3);
    }

    [Fact]
    public void A_clock_put_back_keeps_the_daily_streak_and_pays_no_day_twice()
    {
        using var game = new HomeFixture(HomeFixture.GuideDone);
        var day = PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_TIME);

        game.Restart(() => game.Clock.AdvanceSeconds(-Day));
        Assert.Equal(E_Reward.no_reward, DialyReweardProxy.Instance.HasRewardDay());
        // Both the stored day and the streak count must stand: a step back neither restamps the
        // day nor restarts the streak.
        Assert.Equal((day, "1"), (PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_TIME), PlayerManager.Instance.GetValue(PlayerManager.DAILY_REWARD_DAY)));

        // The net move is now zero, so this is the day already paid. The next restart is the first
        // to reach a new day, when the second reward falls due.
        game.Restart(() => game.Clock.AdvanceSeconds(Day));
        Assert.Equal(E_Reward.no_reward, DialyReweardProxy.Instance.HasRewardDay());

        game.Restart(() => game.Clock.AdvanceSeconds(Day));
        Assert.Equal(E_Reward.has_reward, DialyReweardProxy.Instance.RewardState(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_left_open_by_a_kill_or_a_quit_is_offered_again_with_the_time_since_and_paid_once(bool killed)
    {
        using var game = Earning();
        game.Restart(() => game.Clock.AdvanceSeconds(3600));
        game.Host.Advance(2);
        Assert.True(OfflineEarning.Instance.IsOpen);
        var offered = OfflineEarning.Instance.value;
        Assert.True(offered > 0);

        if (killed)
            game.Kill(() => game.Clock.AdvanceSeconds(600));
        else
            game.Restart(() => game.Clock.AdvanceSeconds(600));
        game.Host.Advance(2);

        Assert.True(OfflineEarning.Instance.IsOpen);
        var since = OfflineEarning.Payout(600, HomeController.instance.slotManager.EarningPerSec, OfflineEarning.Instance.offlineEarningRate);
        // The new offer must be the old one plus 600 seconds of earnings. The slack goes upward
        // only, one percent plus one: with 1000 earned since, up to 1011 passes.
        Assert.InRange(OfflineEarning.Instance.value - offered - since, 0, since / 100 + 1);
        var coins = CurrencyController.GetBalance(0);
        Claim(game);
        Assert.Equal(coins + OfflineEarning.Instance.value, CurrencyController.GetBalance(0));

        // taken once: the next start offers only what its own time away earned
        game.Kill(() => game.Clock.AdvanceSeconds(30));
        game.Host.Advance(2);
        Assert.False(OfflineEarning.Instance.IsOpen);
    }
}
