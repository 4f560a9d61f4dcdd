/*
 * Stands in for the ad network so that a test decides when an ad loads and when a shown video
 * ends. The service hands out FakeAd objects and keeps them all in Ads; a test loads them through
 * LoadAll or Load. Show reports the ad back to the service as Showing, and Finish then plays it
 * out by raising its events.
 */
using Quobel.Plus;

namespace Game.Tests.Support;

/// <summary>A scripted ad network: a test says which ads load, and plays a shown video to its end.</summary>
public sealed class FakeAdService : IAdService
{
    public List<FakeAd> Ads { get; } = new();
    public AdConsent Consent { get; private set; }
    public FakeAd? Showing { get; private set; }

    /// <summary>
    /// Calls back before returning, so the caller's setup runs inside its own Initialize call.
    /// </summary>
    public void Initialize(Action onInitialized) => onInitialized();

    public void SetUserConsent(AdConsent consent) => Consent = consent;

    public IRewardedAd CreateRewardedAd(string adUnitId) => Add(adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => Add(adUnitId);

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new FakeBanner();

    /// <summary>The live ads of a unit, oldest first.</summary>
    public List<FakeAd> Of(string unit) => Ads.FindAll(a => a.Unit == unit && !a.Destroyed);

    public void LoadAll(string unit)
    {
        // Of returns a new list, so a load handler may create further ads without upsetting this
        // loop.
        foreach (var ad in Of(unit))
            ad.Load();
    }

    /// <summary>The video on screen is watched to its end.</summary>
    public void Finish()
    {
        // Needs an ad on screen: Showing is null before the first Show and after each Finish.
        var ad = Showing!;
        // Cleared before the events are raised, so an ad shown by one of their handlers stays in
        // Showing.
        Showing = null;
        ad.Earn();
    }

    internal void Shown(FakeAd ad) => Showing = ad;

    private FakeAd Add(string unit)
    {
        var ad = new FakeAd(this, unit);
        Ads.Add(ad);
        return ad;
    }

    private sealed class FakeBanner : IBannerAd
    {
        /// <summary>
        /// The empty accessors drop the handlers, as a banner here never raises an event.
        /// </summary>
        public event Action? OnAdLoaded { add { } remove { } }
        public event Action<long>? OnAdPaid { add { } remove { } }
        public void LoadAd() { }
        public void Destroy() { }
    }
}

public sealed class FakeAd : IRewardedAd, IInterstitialAd
{
    private readonly FakeAdService _service;
    private bool _loaded;

    public FakeAd(FakeAdService service, string unit)
    {
        _service = service;
        Unit = unit;
    }

    public string Unit { get; }
    public bool Destroyed { get; private set; }
    public int Shows { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<long>? OnAdPaid;
    public event Action? OnAdClosed;
    public event Action? OnUserEarnedReward;

    /// <summary>
    /// A request alone loads nothing; the ad becomes ready when the test calls Load.
    /// </summary>
    public void LoadAd() { }

    public bool IsLoaded() => _loaded && !Destroyed;

    public void Show()
    {
        Shows++;
        // A load is good for one showing, so IsLoaded is false until the next Load.
        _loaded = false;
        _service.Shown(this);
    }

    public void Destroy() => Destroyed = true;

    public void Load()
    {
        _loaded = true;
        OnAdLoaded?.Invoke();
    }

    public void Earn()
    {
        // The reward comes before the close, so a close handler can already tell whether it was
        // earned.
        OnAdPaid?.Invoke(0);
        OnUserEarnedReward?.Invoke();
        OnAdClosed?.Invoke();
    }
}
