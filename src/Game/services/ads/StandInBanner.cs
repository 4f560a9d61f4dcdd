/*
 * Whether the banner fills is decided inside LoadAd, without the delay full-window ads have, but
 * its callbacks are posted and run from the service's Tick.
 */
namespace Quobel.Plus;

/// <summary>The stand-in banner: loads at once when ads fill, then the strip at the bottom shows.</summary>
public sealed class StandInBanner : IBannerAd
{
    private readonly StandInAdService _service;
    private readonly string _adUnitId;
    private bool _destroyed;

    internal StandInBanner(StandInAdService service, string adUnitId)
    {
        _service = service;
        _adUnitId = adUnitId;
    }

    public bool Loaded { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<long>? OnAdPaid;

    public void LoadAd()
    {
        // A load without fill leaves Loaded false, so LoadAd can be called again; after Destroy it
        // does nothing.
        if (_destroyed || Loaded)
            return;
        _service.Log.Write("banner", _adUnitId, "load requested");
        if (!_service.Fills())
        {
            _service.Log.Write("banner", _adUnitId, "no fill");
            return;
        }
        Loaded = true;
        _service.Log.Write("banner", _adUnitId, "loaded");
        _service.Post(() =>
        {
            // Destroy may come between the post and the Tick that delivers it; then neither the
            // strip nor the subscribers are told.
            if (_destroyed)
                return;
            _service.RaiseBannerShown();
            OnAdLoaded?.Invoke();
            OnAdPaid?.Invoke(0);
        });
    }

    public void Destroy()
    {
        _destroyed = true;
        Loaded = false;
        _service.Log.Write("banner", _adUnitId, "released");
    }
}
