/*
 * Offers interstitials at a limited rate, keeping six ads loading or ready in slots. Start takes
 * the ad service, passes on the stored consent and fills the slots; each finished load makes the
 * slots choose again. ShowInterstitialAd counts the offer, draws by chance, shows the chosen ad
 * and refills. Awake must run before any load, because LoadAd subscribes the handlers it stores.
 */
using Engine.Core;
using Engine.Device;
using Engine.Diagnostics;

namespace Quobel.Plus;

/// <summary>
/// Interstitials under a frequency rule: none for the first <see cref="numShow"/> − 1 offers after
/// the start or the last one shown, then one by chance when an ad is loaded.
/// </summary>
public sealed class IAD : Behaviour
{
    public static IAD IADs = null!;

    public string adUnitIdHigh = "unexpected_platform";
    public string adUnitIdMiddle = "unexpected_platform";
    public string adUnitIdAll = "unexpected_platform";

    public int blockNum;
    public int numShow = 2;

    /// <summary>Hides what an interstitial would cover; set by the cross-promotion corner.</summary>
    public static Action? onShown;

    private IAdService _service = null!;
    private readonly AdSlots<IInterstitialAd> _slots;
    private Action? _loaded, _closed;
    private Action<long>? _paid;

    public IAD() => _slots = new AdSlots<IInterstitialAd>(LoadAd, Unsubscribe);

    public IInterstitialAd? H1 { get => _slots[0]; set => _slots[0] = value; }
    public IInterstitialAd? H2 { get => _slots[1]; set => _slots[1] = value; }
    public IInterstitialAd? M1 { get => _slots[2]; set => _slots[2] = value; }
    public IInterstitialAd? M2 { get => _slots[3]; set => _slots[3] = value; }
    public IInterstitialAd? A1 { get => _slots[4]; set => _slots[4] = value; }
    public IInterstitialAd? A2 { get => _slots[5]; set => _slots[5] = value; }
    public List<IInterstitialAd?> AdList => _slots.AdList;
    public IInterstitialAd? AdToShow { get => _slots.AdToShow; set => _slots.AdToShow = value; }
    public int IDtoShow { get => _slots.IDtoShow; set => _slots.IDtoShow = value; }

    protected override void Awake()
    {
        IADs = this;
        _loaded = HandleOnAdLoaded;
        _closed = HandleOnAdClosed;
        _paid = static _ => { };
    }

    protected override void Start()
    {
        // Replaces whatever value the field was given before Start.
        numShow = 2;
        _service = AdServices.Service;
        _service.SetUserConsent(AdConsentSetting.Get());
        RequestAds();
    }

    protected override void OnDestroy() => _slots.DestroyAll();

    public void ShowInterstitialAd(int shownum)
    {
        blockNum++;
        // With numShow 2, offer one stops here and offer two reaches the draw. A lost draw keeps
        // the count, so the next offer draws again at once.
        if (blockNum < numShow)
            return;
        if (RandomSource.Shared.Range(0, Math.Max(1, shownum)) != 0)
            return;
        if (!_slots.ShowChosen())
        {
            // Nothing was ready: the slots are refilled and blockNum stays, so the next offer need
            // not wait again.
            RequestAds();
            return;
        }
        onShown?.Invoke();
        // Refilling while the ad is on screen is sound, since the slots hold on to it until its
        // closed event.
        RequestAds();
        blockNum = 0;
    }

    public void RequestAds() => _slots.Refill();

    public void SetAds() => _slots.Choose();

    public IInterstitialAd LoadAd(int IDToLoad)
    {
        // Slot 3, for example, loads from the middle unit.
        var ad = _service.CreateInterstitialAd(AdSlots<IInterstitialAd>.UnitOf(IDToLoad, adUnitIdHigh, adUnitIdMiddle, adUnitIdAll));
        ad.OnAdLoaded += _loaded;
        ad.OnAdClosed += _closed;
        ad.OnAdPaid += _paid;
        ad.LoadAd();
        return ad;
    }

    public void HandleOnAdLoaded()
    {
        Log.Info("HandleAdLoaded event received");
        // A higher tier that loads late takes over: with slot 4 chosen, slot 1 loading moves the
        // choice to 1.
        SetAds();
    }

    private void HandleOnAdClosed() => _slots.Closed();

    private void Unsubscribe(IInterstitialAd ad)
    {
        ad.OnAdLoaded -= _loaded;
        ad.OnAdClosed -= _closed;
        ad.OnAdPaid -= _paid;
    }
}
