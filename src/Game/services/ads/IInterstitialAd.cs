namespace Quobel.Plus;

/// <summary>An ad between two moments of play, closable at once.</summary>
public interface IInterstitialAd : IFullScreenAd
{
}
