/*
 * Six slots hold interstitials from three ad units, two slots to a unit, and AdToShow points at
 * the loaded one SetAds chose. Start fills the slots through RequestAds, and each load event runs
 * SetAds to choose again. IADBtn offers an ad through IADs, which Awake sets; a show then refills
 * the slots. The ad on screen stays in _shown until it closes, because its slot may already hold a
 * successor.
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

    public IInterstitialAd? H1, H2, M1, M2, A1, A2;
    public readonly List<IInterstitialAd?> AdList = new(6);
    public IInterstitialAd? AdToShow;
    public int IDtoShow;
    public int blockNum;
    /// <summary>
    /// RAD raises this to 5 once a reward is earned, so offers 1 to 4 are then turned away.
    /// </summary>
    public int numShow = 2;

    /// <summary>Hides what an interstitial would cover; set by the cross-promotion corner.</summary>
    public static Action? onShown;

    private IAdService _service = null!;
    private IInterstitialAd? _shown;
    private Action? _loaded, _closed;
    private Action<long>? _paid;

    protected override void Awake()
    {
        IADs = this;
        _loaded = HandleOnAdLoaded;
        _closed = HandleOnAdClosed;
        _paid = static _ => { };
    }

    protected override void Start()
    {
        numShow = 2;
        _service = AdServices.Service;
        _service.SetUserConsent(AdConsentSetting.Get());
        RequestAds();
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < 6; i++)
            Slot(i)?.Destroy();
        _shown?.Destroy();
    }

    public void ShowInterstitialAd(int shownum)
    {
        blockNum++;
        if (blockNum < numShow)
            return;
        if (RandomSource.Shared.Range(0, Math.Max(1, shownum)) != 0)
            return;
        // SetAds leaves AdToShow as it was when no slot is loaded, so it can still be an ad
        // already shown; hence the second check.
        if (AdToShow == null || !AdToShow.IsLoaded())
        {
            RequestAds();
            return;
        }
        _shown = AdToShow;
        AdToShow.Show();
        onShown?.Invoke();
        RequestAds();
        // Reset only after a show: a lost draw or a missing ad keeps the count, so the next offer
        // may try again.
        blockNum = 0;
    }

    public void RequestAds()
    {
        for (var i = 0; i < 6; i++)
        {
            var ad = Slot(i);
            if (ad != null && ad.IsLoaded())
                continue;
            // The ad on screen is replaced in its slot but not released, as its close event is
            // still to come.
            if (ad != null && !ReferenceEquals(ad, _shown))
                Release(ad);
            SetSlot(i, LoadAd(i));
        }
        SetAds();
    }

    public void SetAds()
    {
        AdList.Clear();
        for (var i = 0; i < 6; i++)
            AdList.Add(Slot(i));
        // Runs backwards so the lowest loaded slot wins: with 2 and 4 loaded, 4 is set first, then
        // 2 overwrites it.
        for (var i = 5; i >= 0; i--)
        {
            if (AdList[i] is { } ad && ad.IsLoaded())
            {
                IDtoShow = i;
                AdToShow = ad;
            }
        }
    }

    public IInterstitialAd LoadAd(int IDToLoad)
    {
        var ad = _service.CreateInterstitialAd(IDToLoad < 2 ? adUnitIdHigh : IDToLoad < 4 ? adUnitIdMiddle : adUnitIdAll);
        ad.OnAdLoaded += _loaded;
        ad.OnAdClosed += _closed;
        ad.OnAdPaid += _paid;
        ad.LoadAd();
        return ad;
    }

    public void HandleOnAdLoaded()
    {
        Log.Info("HandleAdLoaded event received");
        SetAds();
    }

    private void HandleOnAdClosed()
    {
        var done = _shown;
        _shown = null;
        if (done == null)
            return;
        // An ad still in a slot is left there; with _shown now null, the next RequestAds releases
        // it unless it is loaded.
        for (var i = 0; i < 6; i++)
            if (ReferenceEquals(Slot(i), done))
                return;
        Release(done);
    }

    private void Release(IInterstitialAd ad)
    {
        ad.OnAdLoaded -= _loaded;
        ad.OnAdClosed -= _closed;
        ad.OnAdPaid -= _paid;
        ad.Destroy();
        if (ReferenceEquals(AdToShow, ad))
            AdToShow = null;
    }

    private IInterstitialAd? Slot(int i) => i switch
    {
        0 => H1,
        1 => H2,
        2 => M1,
        3 => M2,
        4 => A1,
        _ => A2,
    };

    private void SetSlot(int i, IInterstitialAd ad)
    {
        switch (i)
        {
            case 0: H1 = ad; break;
            case 1: H2 = ad; break;
            case 2: M1 = ad; break;
            case 3: M2 = ad; break;
            case 4: A1 = ad; break;
            default: A2 = ad; break;
        }
    }
}
