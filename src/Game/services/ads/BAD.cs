/*
 * Publishes itself in BADs on Awake, then on Start initializes the service and requests one
 * full-width banner through RequestBanner.
 */
using Engine.Core;

namespace Quobel.Plus;

/// <summary>Starts the ad service and keeps a banner at the bottom of the window.</summary>
public sealed class BAD : Behaviour
{
    public static BAD BADs = null!;

    public string adUnitId = "unexpected_platform";
    public IBannerAd? bannerView;
    public AdSize adSize;

    protected override void Awake() => BADs = this;

    protected override void Start()
    {
        var service = AdServices.Service;
        service.Initialize(static () => { });
        // Consent is handed over before the first banner is created and loaded.
        service.SetUserConsent(AdConsentSetting.Get());
        adSize = AdSize.FullWidth;
        RequestBanner();
    }

    protected override void OnDestroy() => bannerView?.Destroy();

    public void RequestBanner()
    {
        // The held banner goes first, so a repeated request never leaves two alive.
        bannerView?.Destroy();
        bannerView = AdServices.Service.CreateBanner(adUnitId, adSize, AdPosition.Bottom);
        bannerView.OnAdPaid += static _ => { };
        bannerView.LoadAd();
    }
}
