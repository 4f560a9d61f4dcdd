namespace Quobel.Plus;

/// <summary>A strip that stays on screen once loaded.</summary>
public interface IBannerAd
{
    event Action? OnAdLoaded;

    event Action<long>? OnAdPaid;

    void LoadAd();

    void Destroy();
}
