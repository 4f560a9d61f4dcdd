/*
 * Plays rewarded videos and interstitials against a FakeAdService, where a test decides when an ad
 * is loaded and when it is finished. Start puts the fake in place through the fixture's setup and
 * hands back both game and fake. The tests then load ads by unit name, ask for them through
 * RAD.RADs or IAD.IADs, and read the fake's Showing and Ads next to the balances and buttons. An
 * ad has to be loaded before it is asked for, and a reward is paid once Finish has run.
 */
using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Services;

public class RewardedVideoTests
{
    /// <summary>
    /// The fake is assigned inside the setup callback, ahead of the caller's own setup, so the game
    /// starts with it. The caller disposes the returned game.
    /// </summary>
    private static (HomeFixture Game, FakeAdService Ads) Start(Action? before = null)
    {
        var ads = new FakeAdService();
        var game = new HomeFixture(() =>
        {
            AdServices.Service = ads;
            before?.Invoke();
        });
        return (game, ads);
    }

    [Theory]
    [InlineData("rewarded")]
    [InlineData("interstitial")]
    public void The_loaded_ad_of_the_highest_tier_shows(string kind)
    {
        var (game, ads) = Start();
        using var _ = game;
        // The lower tier is loaded first, so picking by order of arrival would show the wrong
        // unit.
        ads.Of($"desktop-{kind}-all")[0].Load();
        ads.Of($"desktop-{kind}-high")[1].Load();
        if (kind == "rewarded")
        {
            Assert.Equal(1, RAD.RADs.IDtoShow);
            RAD.RADs.RewardRuby();
        }
        else
        {
            Assert.Equal(1, IAD.IADs.IDtoShow);
            // Offers below the count show nothing. Lifting blockNum to numShow lets this single
            // offer through, and a divisor of 1 leaves nothing to chance.
            IAD.IADs.blockNum = IAD.IADs.numShow;
            IAD.IADs.ShowInterstitialAd(1);
        }
        Assert.Equal($"desktop-{kind}-high", ads.Showing!.Unit);
    }

    /// <summary>An hour away at 50 coins a second: the popup offers 9000.</summary>
    private static void ComeBackAfterAnHour(HomeFixture game)
    {
        // 50 coins over 3600 seconds make 180,000, and the popup offers a twentieth of it, 9000.
        // The clock moves while the game is paused, so the hour counts as time away. Doubling the
        // offer gives the 18,000 expected for mode 0.
        game.Track.RunAPlane(50);
        game.Host.SetPaused(true);
        game.Clock.AdvanceSeconds(3600);
        game.Host.SetPaused(false);
    }

    [Theory]
    [InlineData(0, 18000, 0, 0, 0, 0)]
    [InlineData(1, 0, 5, 0, 0, 0)]
    [InlineData(2, 0, 0, 120, 0, 0)]
    [InlineData(3, 0, 0, 0, 1, 0)]
    [InlineData(4, 0, 0, 0, 0, 1)]
    public void Each_mode_pays_its_own_reward_once(int mode, int coins, int gems, int boost, int bonuses, int missions)
    {
        // Gems start at 0, so the balance read at the end is the payment itself. Coins are
        // compared as a difference instead, taken after the return from the hour away.
        var (game, ads) = Start(() => CurrencyController.SetBalance(2, 0));
        using var _ = game;
        var (bonusPaid, missionPaid) = (0, 0);
        RAD.BonusDoubleReward = () => bonusPaid++;
        RAD.MissionDoubleReward = () => missionPaid++;
        // the offline popup is open in every mode: only mode 0 may pay it
        ComeBackAfterAnHour(game);
        var coinsBefore = game.Coins;
        ads.LoadAll("desktop-rewarded-high");
        Action play = mode switch
        {
            0 => OfflineEarning.Instance.DoubleClaimClick,
            1 => RAD.RADs.RewardRuby,
            2 => RAD.RADs.SpeedUp,
            3 => RAD.RADs.Bouns,
            _ => RAD.RADs.PlayMode4Video,
        };
        play();
        ads.Finish();
        // a further reward without a new request is mode 5: nothing
        RAD.RADs.HandleUserEarnedReward();
        // These callbacks are static and hold this test's counters, so they are cleared before the
        // assertions, where a failure would leave the method early.
        RAD.BonusDoubleReward = null;
        RAD.MissionDoubleReward = null;
        Assert.Equal(5, RAD.RADs.mode);
        Assert.Equal(coins, game.Coins - coinsBefore);
        Assert.Equal(gems, CurrencyController.GetBalance(2));
        // Compared to three decimals because the remaining time is a fraction: 120 seconds for
        // mode 2 and 0 for the others.
        Assert.Equal(boost, SpeedX2Dialog.RemainingSeconds(), 3);
        Assert.Equal((bonuses, missions), (bonusPaid, missionPaid));
    }

    [Fact]
    public void A_video_asked_for_while_none_is_loaded_says_so_and_pays_nothing()
    {
        var (game, ads) = Start(() => CurrencyController.SetBalance(2, 0));
        using var _ = game;
        var before = ads.Ads.Count;
        RAD.RADs.RewardRuby();
        Assert.Null(ads.Showing);
        Assert.Equal(0f, CurrencyController.GetBalance(2));
        Assert.Contains(Toast.instance.messageTransform.GameObject.GetComponent<Engine.UI.Text>()!.Content, Quobel.Strivo.UiText.Get("TipsAdLoading"));
        // the unloaded slots were asked again, and the ads they replace let go
        Assert.Equal(before + 6, ads.Ads.Count);
        Assert.Equal(6, ads.Ads.FindAll(a => a.Unit.Contains("rewarded") && !a.Destroyed).Count);
    }

    [Fact]
    public void The_free_gems_button_shows_after_40_laps_with_a_video_ready_then_after_places_times_20()
    {
        var (game, ads) = Start();
        using var _ = game;
        var button = RAD.RADs.RewardBtn!;
        RAD.RADs.ShowRewardBtn();
        Assert.Equal(40, RAD.RADs.BtnNum);
        ads.LoadAll("desktop-rewarded-all");
        // With a video ready, 40 calls leave the button hidden and the next one shows it. Each
        // call stands for a lap.
        for (var lap = 0; lap < 40; lap++)
            RAD.RADs.ShowRewardBtn();
        Assert.False(button.ActiveSelf);
        RAD.RADs.ShowRewardBtn();
        Assert.True(button.ActiveSelf);
        RAD.RADs.RewardRuby();
        ads.Finish();
        Assert.False(button.ActiveSelf);
        // Watching the video hides the button and sets the next wait by the size of the board: 4
        // places would make it 80 laps.
        Assert.Equal(Utils.GetNumOfPlaces() * 20, RAD.RADs.BtnNum);
    }

    [Fact]
    public void The_watched_count_goes_on_from_the_stored_value_and_names_the_events()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.LoadAll("desktop-rewarded-all");
        RAD.RADs.RewardRuby();
        ads.Finish();
        Assert.Equal(1, CPlayerPrefs.Store.GetInt("Adstimes"));
        // The service is assigned again because the setup belongs to one start. The count of 1
        // must then come from the store.
        game.Restart(() => AdServices.Service = ads);
        Assert.Equal(1, RAD.RADs.Adstimes);
        var log = File.ReadAllText(Path.Combine(game.Folder, "analytics.log"));
        // The event carries the count from before the video: the first one watched is logged as
        // Ads0 while the stored count becomes 1.
        Assert.Contains("\tAds0\t", log);
    }

    [Fact]
    public void Interstitials_show_from_the_second_offer_and_from_the_fifth_after_a_reward()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.LoadAll("desktop-interstitial-high");
        IAD.IADs.ShowInterstitialAd(1);
        // The first offer is counted but shows nothing, although an ad is loaded.
        Assert.Equal(0, ads.Of("desktop-interstitial-high")[0].Shows);
        IAD.IADs.ShowInterstitialAd(1);
        Assert.Equal("desktop-interstitial-high", ads.Showing!.Unit);
        ads.Finish();
        ads.LoadAll("desktop-rewarded-all");
        RAD.RADs.RewardRuby();
        ads.Finish();
        ads.LoadAll("desktop-interstitial-high");
        var shownAt = new List<int>();
        for (var offer = 1; offer <= 5; offer++)
        {
            // A new ad is recognised by reference, since two ads of the same unit share their
            // name. The list ends as just 5, so offers 1 to 4 after the reward showed nothing.
            var before = ads.Showing;
            IAD.IADs.ShowInterstitialAd(1);
            if (!ReferenceEquals(before, ads.Showing))
                shownAt.Add(offer);
        }
        Assert.Equal(new[] { 5 }, shownAt);
        ads.Finish();
        // the ads the shown ones left behind were let go, not kept loading
        Assert.Equal(6, ads.Ads.FindAll(a => a.Unit.Contains("interstitial") && !a.Destroyed).Count);
    }

    /// <summary>
    /// With divisor 1 exactly every second offer shows, 100 of 200. With 2 a show takes one counted
    /// offer and two draws on average, so about 67 are expected, and the range is wide because the
    /// draw is random. With 1000 fewer than one show is expected in 200 offers, and up to 3 are
    /// allowed for luck.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 100)]
    [InlineData(2, 40, 90)]
    [InlineData(1000, 0, 3)]
    public void Past_the_count_an_offer_shows_one_time_in_its_divisor(int divisor, int least, int most)
    {
        var (game, ads) = Start();
        using var _ = game;
        var shows = 0;
        for (var offer = 0; offer < 200; offer++)
        {
            // Loaded again on each pass because a show uses up its ad, and an offer without a
            // loaded ad would spoil the count.
            ads.LoadAll("desktop-interstitial-high");
            var before = ads.Showing;
            IAD.IADs.ShowInterstitialAd(divisor);
            if (!ReferenceEquals(before, ads.Showing))
                shows++;
        }
        // every shown one starts the count again: one offer in two is never drawn for
        Assert.InRange(shows, least, most);
    }

    [Fact]
    public void A_button_offers_an_interstitial_only_once_the_tutorial_is_over()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.LoadAll("desktop-interstitial-high");
        var button = game.Home.GameObject.AddComponent<IADBtn>();
        button.num = 1;
        button.ShowIAD();
        button.ShowIAD();
        // Before the tutorial is over the presses are not even counted, so they cannot bring an ad
        // forward later. Afterwards the first press counts and the second shows.
        Assert.Equal(0, IAD.IADs.blockNum);
        Utils.SetReturnedPlane();
        button.ShowIAD();
        button.ShowIAD();
        Assert.NotNull(ads.Showing);
    }

    [Fact]
    public void A_video_button_hides_once_the_last_loaded_video_is_used()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.Of("desktop-rewarded-high")[0].Load();
        // A wait of 0 lets a single call show the button.
        RAD.RADs.BtnNum = 0;
        RAD.RADs.ShowRewardBtn();
        ComeBackAfterAnHour(game);
        var doubleBtn = OfflineEarning.Instance.AdBtn!;
        Assert.True(doubleBtn.ActiveSelf && RAD.RADs.RewardBtn!.ActiveSelf);
        OfflineEarning.Instance.DoubleClaimClick();
        // The double claim uses the one loaded video, so both buttons must go, also the one that
        // was not pressed. The load below brings the popup's button back without any call to it.
        Assert.False(doubleBtn.ActiveSelf);
        Assert.False(RAD.RADs.RewardBtn.ActiveSelf);
        ads.Of("desktop-rewarded-all")[0].Load();
        Assert.True(doubleBtn.ActiveSelf);
    }

    [Fact]
    public void Consent_is_never_claimed_unasked()
    {
        var (game, ads) = Start();
        using var _ = game;
        // Starting the game asks the player nothing, so the service must still be told NotAsked.
        Assert.Equal(AdConsent.NotAsked, ads.Consent);
    }
}
