namespace Quobel.Plus;

/// <summary>
/// The desktop has no store that rates a game from inside it: every request answers "not
/// available" at once, and the game opens its own rating panel instead.
/// </summary>
public sealed class DesktopReviewService : IReviewService
{
    public ReviewOperation RequestReviewFlow() => ReviewOperation.Done(ReviewErrorCode.ErrorApiNotAvailable);

    public ReviewOperation LaunchReviewFlow(object flow) => ReviewOperation.Done(ReviewErrorCode.ErrorApiNotAvailable);
}
