/*
 * Covers the timed speed boost and the pay for time spent away, with a clock the tests can move
 * apart from the game's frames. Pausing the host stamps the moment of leaving, resuming compares
 * it with the clock and may open the welcome back popup, and a restart does the same once the
 * board is restored. Boost purchases draw on balance 2, the gems. Several tests put the clock back
 * or forward or change the time zone, and expect neither boost nor pay to gain from it. The last
 * one runs the game with no ads available.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Economy;

public class BoostAndOfflineTests
{
    [Fact]
    public void Boost_blocks_add_up_and_an_expired_boost_restarts_from_now()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 100));
        SpeedX2Dialog.instance.BuySpeedX2();
        SpeedX2Dialog.instance.BuySpeedX2();
        Assert.Equal(240f, SpeedX2Dialog.RemainingSeconds(), 3);
        game.Clock.AdvanceSeconds(210);
        // 240 less 210 leaves 30 seconds, and another block of 120 makes 150.
        SpeedX2Dialog.instance.BuySpeedX2();
        Assert.Equal(150f, SpeedX2Dialog.RemainingSeconds(), 3);
        game.Clock.AdvanceSeconds(3600);
        // The boost ran out long ago, so the new block counts from now and not from the old end,
        // which would leave nothing.
        SpeedX2Dialog.instance.BuySpeedX2();
        Assert.Equal(120f, SpeedX2Dialog.RemainingSeconds(), 3);
        // Four purchases at 3 gems each take 12 from 100.
        Assert.Equal(88f, CurrencyController.GetBalance(2));
    }

    [Fact]
    public void Buying_with_too_few_gems_opens_the_notice_and_changes_nothing()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 2));
        SpeedX2Dialog.instance.BuySpeedX2();
        // The price is 3 and the balance 2, so the notice is told of the 1 gem that is short.
        Assert.Equal(1, RubyNotice.Instance.RubiesNum);
        Assert.Equal(0f, SpeedX2Dialog.RemainingSeconds());
        Assert.Equal(2f, CurrencyController.GetBalance(2));
    }

    [Theory]
    [InlineData(3725f, "02:05")]
    [InlineData(59.4f, "00:59")]
    [InlineData(0f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds_only(float remaining, string text) =>
        Assert.Equal(text, SpeedX2Dialog.CountdownText(remaining));

    [Theory]
    [InlineData(480f, 242.5f)]
    [InlineData(2000f, 485f)]
    [InlineData(0f, 0f)]
    public void The_bar_is_full_from_16_minutes(float remaining, float width) =>
        Assert.Equal(width, SpeedX2Dialog.BarFill(remaining), 3);

    [Fact]
    public void A_clock_put_back_never_lengthens_a_boost()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 100));
        SpeedX2Dialog.instance.BuySpeedX2();
        game.Clock.AdvanceSeconds(-3600);
        // An hour behind, the latest time seen still counts as now, so the remaining time neither
        // grows nor shrinks.
        Assert.Equal(120f, SpeedX2Dialog.RemainingSeconds(), 3);
        // behind the latest time seen, no time counts: none is counted twice when the clock comes back
        game.Clock.AdvanceSeconds(20);
        Assert.Equal(120f, SpeedX2Dialog.RemainingSeconds(), 3);
        game.Clock.AdvanceSeconds(3600);
        // The moves add up to -3600 + 20 + 3600, which is 20 seconds past the purchase, and only
        // those 20 are taken off.
        Assert.Equal(100f, SpeedX2Dialog.RemainingSeconds(), 3);
        // and a stamp edited far ahead is held to what was bought
        CUtils.SetActionTime(SpeedX2Dialog.Action, CUtils.GetCurrentTime() + 99999);
        Assert.True(SpeedX2Dialog.RemainingSeconds() <= 120f);
    }

    [Theory]
    [InlineData(3600, 1)] // summer time starts
    [InlineData(-3600, -1)] // and ends
    [InlineData(-18000, -5)] // a flight five time zones west
    public void A_boost_keeps_its_length_through_a_change_of_local_time(int localSeconds, int offsetHours)
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 100));
        SpeedX2Dialog.instance.BuySpeedX2();
        // The test clock counts local time, so each row adds its jump to 30 real seconds. For
        // summer time 3630 seconds less the one hour of offset leaves 30, and 90 of the 120
        // remain.
        game.Clock.AdvanceSeconds(localSeconds + 30);
        game.Clock.UtcOffset = TimeSpan.FromHours(offsetHours);
        Assert.Equal(90f, SpeedX2Dialog.RemainingSeconds(), 3);
    }

    [Theory]
    [InlineData(3600, 50, 9000)]
    [InlineData(36000, 50, 50000)]
    [InlineData(59, 50, 147)]
    // as a float: 1079999000 is the nearest float below
    [InlineData(20000, 1079999, 1079998976)]
    [InlineData(20000, int.MaxValue, int.MaxValue)]
    public void The_payout_is_capped_at_20000_seconds_and_the_int_range(int seconds, int perSecond, int coins) =>
        Assert.Equal(coins, OfflineEarning.Payout(seconds, perSecond, 5));

    [Fact]
    public void Doubling_a_large_payout_is_held_at_the_int_maximum_not_negative()
    {
        Assert.Equal(100000, OfflineEarning.Doubled(50000));
        // Twice this value is 2,160,000,000, above the int maximum of 2,147,483,647, so a plain
        // int product would turn negative.
        Assert.Equal(int.MaxValue, OfflineEarning.Doubled(1_080_000_000));
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public void The_popup_needs_a_minute_away(int seconds, bool shown)
    {
        using var game = new HomeFixture();
        game.Track.RunAPlane(50);
        // Pausing stamps the time of leaving and resuming makes the check, so the clock is moved
        // between the two.
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(seconds);
        game.Host.SetPaused(false);
        Assert.Equal(shown, OfflineEarning.Instance.IsOpen);
    }

    [Fact]
    public void An_hour_away_pays_9000_and_doubling_for_gems_pays_twice_once_with_a_point()
    {
        using var game = new HomeFixture(() => CurrencyController.SetBalance(2, 10));
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(3600);
        game.Host.SetPaused(false);
        Assert.Equal(9000, OfflineEarning.Instance.value);
        var coins = game.Coins;
        var points = Utils.GetXPPoint();
        // Called twice on purpose, with a claim after it: the three calls together may pay 18000,
        // take 5 gems and give one point only once.
        OfflineEarning.Instance.RubyDoubleBtn();
        OfflineEarning.Instance.RubyDoubleBtn();
        OfflineEarning.Instance.ClaimClick();
        Assert.Equal(coins + 18000, game.Coins);
        Assert.Equal(5f, CurrencyController.GetBalance(2));
        Assert.Equal(points + 1, Utils.GetXPPoint());
    }

    [Theory]
    [InlineData(65, "Away for 0 h 1 min")]
    // the pay stops counting at 20000 seconds; the time away told does not
    [InlineData(10 * 3600 + 25 * 60 + 59, "Away for 10 h 25 min")]
    public void The_popup_tells_how_long_the_player_was_away(int seconds, string told)
    {
        using var game = new HomeFixture();
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(seconds);
        game.Host.SetPaused(false);
        Assert.True(OfflineEarning.Instance.IsOpen);
        Assert.Equal(told, OfflineEarning.Instance.awayTxt!.Content);
    }

    [Fact]
    public void No_earning_on_the_track_means_no_popup()
    {
        // No runner is on the track, so even two hours away would pay nothing and the popup has no
        // reason to open.
        using var game = new HomeFixture();
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(7200);
        game.Host.SetPaused(false);
        Assert.False(OfflineEarning.Instance.IsOpen);
    }

    [Fact]
    public void After_a_kill_only_the_time_really_away_pays()
    {
        using var game = new HomeFixture();
        game.Home.SpawnIdleMan(6, game.Board.places[0], false);
        game.Host.RunFrames(1);
        game.RunnerOn(0).StartFly();
        game.Home.SaveGame();
        // left and back: the stamp of that leaving must not stay behind
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        // an hour of play, saved as it goes, then the process dies
        for (var i = 0; i < 60; i++)
        {
            game.Clock.AdvanceSeconds(60);
            // The short advance gives the game frames in which to save, while the clock has moved
            // on by a whole minute.
            game.Host.Advance(1);
        }
        var shown = new List<int>();
        // Kill ends the game without the stamp a normal close leaves. If the stamp from the
        // earlier pause were still there, about an hour of play would be paid as time away.
        game.Kill();
        game.Home.offlineEarningShow = shown.Add;
        game.Host.Advance(2);
        Assert.Empty(shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_pays_the_time_since_the_game_was_closed_or_minimised_before_closing(bool minimisedFirst)
    {
        using var game = new HomeFixture();
        game.Home.SpawnIdleMan(6, game.Board.places[0], false);
        game.Host.RunFrames(1);
        game.RunnerOn(0).StartFly();
        game.Home.SaveGame();
        game.Host.Advance(1);
        if (minimisedFirst)
        {
            game.Host.SetPaused(true);
            game.Clock.AdvanceSeconds(3600);
            // The hour passes while minimised and the game is closed afterwards. The stamp from
            // the pause has to survive the close, or the time away would come out as zero.
            game.Restart();
        }
        else
        {
            // Here the hour passes inside the callback, between the close and the next start, so
            // it counts from the stamp made on closing.
            game.Restart(() => game.Clock.AdvanceSeconds(3600));
        }
        var shown = new List<int>();
        game.Home.offlineEarningShow = shown.Add;
        // The check comes only after the running runners have been restored one by one, so the
        // start alone is not enough.
        game.Host.Advance(2);
        Assert.Equal(new[] { 3600 }, shown);
    }

    [Fact]
    public void A_bonus_owed_at_the_start_comes_first_and_the_welcome_back_follows_its_claim()
    {
        using var game = new HomeFixture(() =>
        {
            HomeFixture.GuideDone();
            Utils.SetPassLevelPoint(10);
            // One point short of the 10 needed, so the single point added below earns the level
            // bonus.
            Utils.SetXPPoint(9);
        });
        game.Home.SpawnIdleMan(6, game.Board.places[0], false);
        game.Home.SpawnIdleMan(6, game.Board.places[1], false);
        game.Host.RunFrames(1);
        game.RunnerOn(0).StartFly();
        game.RunnerOn(1).StartFly();
        game.Home.SaveGame();
        game.Home.playerLevel.UpdateProgress(1);
        game.Host.Advance(1);
        Assert.True(game.BonusOpen);
        // The bonus is left unclaimed, so it is still owed after the restart and competes with the
        // welcome back for being first.
        game.Restart(() => game.Clock.AdvanceSeconds(3600));
        var shown = new List<int>();
        game.Home.offlineEarningShow = shown.Add;
        // The two seconds are long enough for the offline check to come due; the open bonus has to
        // hold the welcome back until it is claimed.
        game.Host.Advance(2);
        Assert.True(game.BonusOpen);
        game.ClaimBonus();
        game.Host.Advance(2);
        Assert.Equal(new[] { 3600 }, shown);
    }

    [Fact]
    public void A_clock_put_forward_pays_at_most_20000_seconds_and_put_back_again_nothing()
    {
        using var game = new HomeFixture();
        var shown = new List<int>();
        game.Home.offlineEarningShow = shown.Add;
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(10 * 3600);
        game.Host.SetPaused(false);
        // The cap applies to the pay alone: 20000 × 50 × 5% is 50000, while the recorder below
        // gets the full 36000 seconds.
        Assert.Equal(50000, OfflineEarning.Instance.value);
        game.Host.SetPaused(true);
        // This leaves the clock 600 seconds past its first reading but far behind the latest one
        // seen, so those ten minutes were already counted and add no second entry.
        game.Clock.AdvanceSeconds(-10 * 3600 + 600);
        game.Host.SetPaused(false);
        Assert.Equal(new[] { 36000 }, shown);
    }

    [Fact]
    public void A_clock_put_back_while_away_pays_nothing_and_a_time_zone_change_moves_nothing()
    {
        using var game = new HomeFixture();
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        // The clock now reads earlier than the stamp, and a negative time away must not open the
        // popup.
        game.Clock.AdvanceSeconds(-7200);
        game.Host.SetPaused(false);
        Assert.False(OfflineEarning.Instance.IsOpen);
        game.Host.SetPaused(true);
        // the same moment, two time zones further east
        game.Clock.AdvanceSeconds(7200);
        game.Clock.UtcOffset = TimeSpan.FromHours(2);
        game.Host.SetPaused(false);
        Assert.False(OfflineEarning.Instance.IsOpen);
    }

    [Fact]
    public void With_no_fill_no_video_button_shows_and_nothing_pays()
    {
        using var game = new HomeFixture(() =>
        {
            // the network the game starts with, told to fill nothing
            ((StandInAdService)AdServices.Service).Settings = AdSettings.NoFill;
            CurrencyController.SetBalance(2, 0);
        });
        game.Host.Advance(5);
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(600);
        game.Host.SetPaused(false);
        Assert.False(OfflineEarning.Instance.AdBtn!.ActiveSelf);
        SpeedX2Dialog.instance.UIShow();
        game.Host.RunFrames(1);
        Assert.False(SpeedX2Dialog.instance.RADBtn!.ActiveSelf);
        // the gem button alone stands in the middle
        Assert.Equal(0f, HomeFixture.ButtonIn(SpeedX2Dialog.instance.UIObj, "Buy").RectTransform.AnchoredPosition.X);
        // Many requests are made because a single one might not bring the button up even with an
        // ad ready.
        for (var i = 0; i < 100; i++)
            RAD.RADs.ShowRewardBtn();
        Assert.False(RAD.RADs.RewardBtn!.ActiveSelf);
        // Calling the reward directly passes by the hidden button; it must answer with the loading
        // message and give no gems, even ten seconds later.
        RAD.RADs.RewardRuby();
        Assert.Equal(UiText.Get("TipsAdLoading"), Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        game.Host.Advance(10);
        Assert.Equal(0f, CurrencyController.GetBalance(2));
        Assert.False(RAD.RADs.IsReady());
        // The log fields are separated by tabs: the kind of ad, the unit and the result.
        Assert.Contains("rewarded\tdesktop-rewarded-high\tno fill", File.ReadAllText(Path.Combine(game.Folder, "ads.log")));
    }
}
