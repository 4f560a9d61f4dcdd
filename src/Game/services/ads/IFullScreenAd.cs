namespace Quobel.Plus;

/// <summary>An ad that takes the whole window while it shows: loaded once, shown once.</summary>
public interface IFullScreenAd
{
    event Action? OnAdLoaded;

    /// <summary>The revenue the network reports for a shown ad, in micros.</summary>
    event Action<long>? OnAdPaid;

    event Action? OnAdClosed;

    void LoadAd();

    bool IsLoaded();

    void Show();

    /// <summary>Lets go of the ad; it loads, shows and calls back no more.</summary>
    void Destroy();
}
