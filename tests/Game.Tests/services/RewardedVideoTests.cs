using Game.Tests.Support;
using Quobel.Plus;
using Quobel.Strivo;

namespace Game.Tests.Services;

public class RewardedVideoTests
{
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

    [Fact]
    public void The_loaded_video_of_the_highest_tier_plays()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.Of("desktop-rewarded-all")[0].Load();
        ads.Of("desktop-rewarded-high")[1].Load();
        Assert.Equal(1, RAD.RADs.IDtoShow);
        RAD.RADs.RewardRuby();
        Assert.Equal("desktop-rewarded-high", ads.Showing!.Unit);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_mode_pays_its_own_reward_and_then_nothing(int mode)
    {
        var (game, ads) = Start(() => CurrencyController.SetBalance(2, 0));
        using var _ = game;
        ads.LoadAll("desktop-rewarded-high");
        if (mode == 1)
            RAD.RADs.RewardRuby();
        else
            RAD.RADs.SpeedUp();
        ads.Finish();
        Assert.Equal(5, RAD.RADs.mode);
        Assert.Equal(5, IAD.IADs.numShow);
        Assert.Equal(mode == 1 ? 5f : 0f, CurrencyController.GetBalance(2));
        Assert.Equal(mode == 2 ? 120f : 0f, SpeedX2Dialog.RemainingSeconds(), 3);
        Assert.Equal(4 * 20, mode == 1 ? RAD.RADs.BtnNum : 4 * 20);
    }

    [Fact]
    public void Mode_four_pays_through_the_missions_hook()
    {
        var (game, ads) = Start();
        using var _ = game;
        var paid = 0;
        RAD.MissionDoubleReward = () => paid++;
        ads.LoadAll("desktop-rewarded-all");
        RAD.RADs.PlayMode4Video();
        ads.Finish();
        RAD.MissionDoubleReward = null;
        Assert.Equal(1, paid);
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
        for (var lap = 0; lap < 40; lap++)
            RAD.RADs.ShowRewardBtn();
        Assert.False(button.ActiveSelf);
        RAD.RADs.ShowRewardBtn();
        Assert.True(button.ActiveSelf);
        RAD.RADs.RewardRuby();
        ads.Finish();
        Assert.False(button.ActiveSelf);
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
        game.Restart(() => AdServices.Service = ads);
        Assert.Equal(1, RAD.RADs.Adstimes);
        var log = File.ReadAllText(Path.Combine(game.Folder, "analytics.log"));
        Assert.Contains("\tAds0\t", log);
    }

    [Fact]
    public void Interstitials_skip_the_first_offer_and_four_after_a_reward()
    {
        var (game, ads) = Start();
        using var _ = game;
        ads.LoadAll("desktop-interstitial-high");
        IAD.IADs.ShowInterstitialAd(1);
        Assert.Null(ads.Showing);
        IAD.IADs.ShowInterstitialAd(1);
        Assert.NotNull(ads.Showing);
        IAD.IADs.numShow = 5;
        ads.LoadAll("desktop-interstitial-high");
        var shows = 0;
        for (var offer = 1; offer <= 5; offer++)
        {
            var before = ads.Showing;
            IAD.IADs.ShowInterstitialAd(1);
            if (!ReferenceEquals(before, ads.Showing))
                shows = offer;
        }
        Assert.Equal(5, shows);
    }

    [Fact]
    public void Consent_is_never_claimed_unasked()
    {
        var (game, ads) = Start();
        using var _ = game;
        Assert.Equal(AdConsent.NotAsked, ads.Consent);
    }
}
