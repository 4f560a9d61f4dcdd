/*
 * Drives AdSlots with a fake ad service: the nested Slots supplies the callback that creates and
 * starts loading an ad and the one that records an ad being let go. Its constructor fills the
 * slots once, so a test only marks ads as loaded, then calls Choose or ShowChosen and reads the
 * outcome.
 */
using Game.Tests.Support;
using Quobel.Plus;

namespace Game.Tests.Services;

public class AdSlotsTests
{
    private sealed class Slots
    {
        public Slots()
        {
            Ads = new AdSlots<IRewardedAd>(
                slot =>
                {
                    var ad = (FakeAd)Network.CreateRewardedAd(AdSlots<IRewardedAd>.UnitOf(slot, "high", "middle", "all"));
                    ad.LoadAd();
                    return ad;
                },
                ad => Unsubscribed.Add((FakeAd)ad));
            Ads.IDtoShow = -1;
            Ads.Refill();
        }

        public FakeAdService Network { get; } = new();
        public AdSlots<IRewardedAd> Ads { get; }
        public List<FakeAd> Unsubscribed { get; } = new();

        public FakeAd this[int slot] => (FakeAd)Ads[slot]!;
    }

    // one character a slot, H1 to A2: '+' loaded
    [Theory]
    [InlineData("------", -1)]
    [InlineData("-----+", 5)]
    [InlineData("-+--+-", 1)]
    [InlineData("--++--", 2)]
    [InlineData("+----+", 0)]
    [InlineData("++++++", 0)]
    public void The_loaded_ad_of_the_highest_tier_is_chosen(string loaded, int chosen)
    {
        var slots = new Slots();
        for (var i = 0; i < AdSlots<IRewardedAd>.Count; i++)
            if (loaded[i] == '+')
                slots[i].Load();
        // The lowest loaded index wins: "-+--+-" has slots 1 and 4 loaded, so 1 is chosen, and
        // with nothing loaded the index is -1 and the ad null.
        slots.Ads.Choose();
        Assert.Equal(chosen, slots.Ads.IDtoShow);
        Assert.Same(chosen < 0 ? null : slots[chosen], slots.Ads.AdToShow);
        Assert.Equal(new[] { "high", "high", "middle", "middle", "all", "all" }, slots.Ads.AdList.Select(a => ((FakeAd)a!).Unit));
    }

    [Fact]
    public void A_refill_replaces_the_ads_still_loading_and_lets_the_one_on_screen_go_only_once_it_closes()
    {
        var slots = new Slots();
        var (loading, loaded) = (slots[0], slots[1]);
        loaded.Load();
        slots.Ads.Refill();
        Assert.True(loading.Destroyed && slots.Unsubscribed.Contains(loading));
        Assert.Same(loaded, slots[1]);
        Assert.True(slots.Ads.ShowChosen());
        // The shown ad leaves its slot here but stays undestroyed until Closed.
        slots.Ads.Refill();
        Assert.NotSame(loaded, slots[1]);
        Assert.False(loaded.Destroyed);
        slots.Ads.Closed();
        Assert.True(loaded.Destroyed && slots.Unsubscribed.Contains(loaded));
        // The replacements were never marked loaded, so nothing can be shown.
        Assert.False(slots.Ads.ShowChosen());
    }
}
