namespace Quobel.Plus;

/// <summary>What shows a stand-in ad in the window and says when it is over.</summary>
public interface IAdCard
{
    /// <summary>Shows <paramref name="ad"/>; the card calls <see cref="StandInFullScreenAd.Finish"/> when it ends.</summary>
    void Present(StandInFullScreenAd ad);
}
