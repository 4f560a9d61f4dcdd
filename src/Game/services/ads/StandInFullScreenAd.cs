/*
 * One class serves both formats, and Format decides whether a finished ad can pay. LoadAd queues
 * the ad with the service, whose Tick calls FinishLoad; Show hands it to the card, which calls
 * Finish. Events are posted to the service rather than raised on the spot, so they arrive from
 * Tick.
 */
namespace Quobel.Plus;

/// <summary>A rewarded or interstitial ad of the stand-in network.</summary>
public sealed class StandInFullScreenAd : IRewardedAd, IInterstitialAd
{
    private readonly StandInAdService _service;
    private bool _loaded;
    private bool _showing;
    private bool _destroyed;

    internal StandInFullScreenAd(StandInAdService service, AdFormat format, string adUnitId)
    {
        _service = service;
        Format = format;
        AdUnitId = adUnitId;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    /// <summary>
    /// Set by StartLoad: at time 10 with a delay of 1.5 it is 11.5, and the first Tick at or past
    /// that ends the load.
    /// </summary>
    internal double LoadDue { get; set; }

    public event Action? OnAdLoaded;
    public event Action<long>? OnAdPaid;
    public event Action? OnAdClosed;
    public event Action? OnUserEarnedReward;

    public bool IsLoaded() => _loaded && !_destroyed;

    public void LoadAd()
    {
        // After a load without fill all three flags are false, so the same ad may be asked to load
        // again.
        if (_destroyed || _loaded || _showing)
            return;
        Write("load requested");
        _service.StartLoad(this);
    }

    public void Show()
    {
        if (!IsLoaded() || _showing)
        {
            Write("show refused: not loaded");
            return;
        }
        // shown once: the next show needs a new ad
        _loaded = false;
        _showing = true;
        Write("shown");
        if (_service.Card != null)
            _service.Card.Present(this);
        else
            Finish(watched: false);
    }

    /// <summary>The card is done: a rewarded video watched to its end pays first, then the ad closes.</summary>
    public void Finish(bool watched)
    {
        // Only the first Finish after a show counts, so a reward is not posted twice.
        if (!_showing)
            return;
        _showing = false;
        // Posts run in the order they are made: revenue, then reward, then close. RAD therefore
        // pays before its close handler unsubscribes from the ad.
        _service.Post(() => Paid());
        if (watched && Format == AdFormat.Rewarded)
        {
            Write("reward earned");
            _service.Post(() => OnUserEarnedReward?.Invoke());
        }
        Write("closed");
        _service.Post(() => OnAdClosed?.Invoke());
    }

    public void Destroy()
    {
        if (_destroyed)
            return;
        _destroyed = true;
        _loaded = false;
        _service.CancelLoad(this);
        Write("released");
    }

    internal void FinishLoad(bool filled)
    {
        if (_destroyed)
            return;
        if (!filled)
        {
            Write("no fill");
            return;
        }
        _loaded = true;
        Write("loaded");
        _service.Post(() =>
        {
            // The ad can be destroyed after loading but before this post runs.
            if (!_destroyed)
                OnAdLoaded?.Invoke();
        });
    }

    // the studio's own games earn nothing
    private void Paid() => OnAdPaid?.Invoke(0);

    private void Write(string what) =>
        _service.Log.Write(Format == AdFormat.Rewarded ? "rewarded" : "interstitial", AdUnitId, what);
}
