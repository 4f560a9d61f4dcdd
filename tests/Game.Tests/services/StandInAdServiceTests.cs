using Engine.Device;
using Quobel.Plus;

namespace Game.Tests.Services;

public class StandInAdServiceTests
{
    [Fact]
    public void A_load_answers_after_its_delay_on_the_tick_and_the_log_tells_each_event()
    {
        var folder = Directory.CreateTempSubdirectory("strivo-ads").FullName;
        var service = new StandInAdService(new AdSettings { LoadDelay = 2 }, new AdLog(folder, () => new DateTime(2026, 1, 1)));
        service.Card = new SilentCard();
        var ad = service.CreateRewardedAd("unit");
        var events = new List<string>();
        ad.OnAdLoaded += () => events.Add("loaded");
        ad.OnUserEarnedReward += () => events.Add("reward");
        ad.OnAdClosed += () => events.Add("closed");
        ad.LoadAd();
        // With a LoadDelay of 2 the ad is still not loaded at 1.9 and is loaded at exactly 2.0, so
        // the end of the delay counts as reached.
        service.Tick(1.9);
        Assert.False(ad.IsLoaded());
        service.Tick(2.0);
        Assert.True(ad.IsLoaded());
        service.Tick(2.1);
        ad.Show();
        ((StandInFullScreenAd)ad).Finish(watched: true);
        // Finish has already run here, yet only the load has been heard: reward and close wait for
        // the tick below, and reward must come before close.
        Assert.Equal(new[] { "loaded" }, events);
        service.Tick(2.2);
        Assert.Equal(new[] { "loaded", "reward", "closed" }, events);
        var log = File.ReadAllText(Path.Combine(folder, "ads.log"));
        foreach (var what in new[] { "load requested", "loaded", "shown", "reward earned", "closed" })
            Assert.Contains("rewarded\tunit\t" + what, log);
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(1.0, 100)]
    public void Fill_rate_decides_how_many_loads_fill(double rate, int filled)
    {
        // The rates are the two extremes, so the counts must be exactly 0 and 100 whatever the
        // seeded source draws.
        var service = new StandInAdService(new AdSettings { LoadDelay = 0, FillRate = rate }, random: new RandomSource(3));
        var ads = new List<IRewardedAd>();
        for (var i = 0; i < 100; i++)
        {
            var ad = service.CreateRewardedAd("u");
            ad.LoadAd();
            ads.Add(ad);
        }
        service.Tick(0);
        Assert.Equal(filled, ads.Count(a => a.IsLoaded()));
    }

    [Fact]
    public void An_interstitial_closed_at_once_earns_nothing()
    {
        var service = new StandInAdService(new AdSettings { LoadDelay = 0 });
        service.Card = new SilentCard();
        var ad = service.CreateInterstitialAd("u");
        var closed = 0;
        ad.OnAdClosed += () => closed++;
        ad.LoadAd();
        service.Tick(0);
        ad.Show();
        ((StandInFullScreenAd)ad).Finish(watched: false);
        service.Tick(0);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Present does nothing, so a shown ad stays open until the test calls Finish.
    /// </summary>
    private sealed class SilentCard : IAdCard
    {
        public void Present(StandInFullScreenAd ad) { }
    }
}
