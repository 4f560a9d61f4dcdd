namespace Quobel.Plus;

/// <summary>
/// An ad network as the ad controllers see it: ad objects made per ad unit, each loaded, asked
/// whether it is loaded, and shown. A real network or the desktop stand-in sits behind it; either
/// way its callbacks arrive on the main loop.
/// </summary>
public interface IAdService
{
    void Initialize(Action onInitialized);

    /// <summary>What the player said about personalised ads; the service may never assume more.</summary>
    void SetUserConsent(AdConsent consent);

    IRewardedAd CreateRewardedAd(string adUnitId);

    IInterstitialAd CreateInterstitialAd(string adUnitId);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
