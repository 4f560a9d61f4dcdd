namespace Quobel.Plus;

/// <summary>A video that pays once it has been watched to its end.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action? OnUserEarnedReward;
}
