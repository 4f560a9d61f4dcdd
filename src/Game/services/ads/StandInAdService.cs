using Engine.Device;

namespace Quobel.Plus;

/// <summary>
/// The desktop's ad network: it shows the studio's own games on a card that says what it is, and
/// collects nothing about the player. Loads finish after a set delay, fill as often as the settings
/// say, and every callback is delivered from <see cref="Tick"/>, which the main loop calls.
/// </summary>
public sealed class StandInAdService : IAdService
{
    private readonly List<StandInFullScreenAd> _loading = new();
    private readonly List<Action> _due = new();
    private readonly RandomSource _random;
    private double _now;

    public StandInAdService(AdSettings settings, AdLog? log = null, RandomSource? random = null)
    {
        Settings = settings;
        Log = log ?? new AdLog(null, static () => default);
        _random = random ?? RandomSource.Shared;
    }

    public AdSettings Settings { get; set; }
    public AdLog Log { get; }
    public AdConsent Consent { get; private set; } = AdConsent.NotAsked;

    /// <summary>The card that shows a full-window ad; without one an ad that is shown closes at once, unpaid.</summary>
    public IAdCard? Card { get; set; }

    /// <summary>Raised when the banner loads, for the strip that stands in for it.</summary>
    public event Action? BannerShown;

    public void Initialize(Action onInitialized)
    {
        Log.Write("service", "-", "initialized");
        Post(onInitialized);
    }

    public void SetUserConsent(AdConsent consent)
    {
        Consent = consent;
        Log.Write("service", "-", "consent " + consent.ToString().ToLowerInvariant() + " (nothing is collected)");
    }

    public IRewardedAd CreateRewardedAd(string adUnitId) => new StandInFullScreenAd(this, AdFormat.Rewarded, adUnitId);

    public IInterstitialAd CreateInterstitialAd(string adUnitId) => new StandInFullScreenAd(this, AdFormat.Interstitial, adUnitId);

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new StandInBanner(this, adUnitId);

    /// <summary>Delivers what has come due by <paramref name="now"/> (seconds of real time).</summary>
    public void Tick(double now)
    {
        _now = now;
        for (var i = _loading.Count - 1; i >= 0; i--)
        {
            var ad = _loading[i];
            if (ad.LoadDue > now)
                continue;
            _loading.RemoveAt(i);
            ad.FinishLoad(Fills());
        }
        // a callback may post more: those wait for the next tick
        var n = _due.Count;
        for (var i = 0; i < n; i++)
            _due[i]();
        _due.RemoveRange(0, n);
    }

    internal double Now => _now;

    internal void StartLoad(StandInFullScreenAd ad)
    {
        ad.LoadDue = _now + Math.Max(0, Settings.LoadDelay);
        if (!_loading.Contains(ad))
            _loading.Add(ad);
    }

    internal void CancelLoad(StandInFullScreenAd ad) => _loading.Remove(ad);

    internal void Post(Action callback) => _due.Add(callback);

    internal void RaiseBannerShown() => BannerShown?.Invoke();

    internal bool Fills()
    {
        var rate = Settings.FillRate;
        if (!(rate > 0))
            return false;
        return rate >= 1 || _random.Value < rate;
    }
}
