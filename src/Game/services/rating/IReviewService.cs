namespace Quobel.Plus;

/// <summary>The platform's in-app review: a request for a review flow, then the flow itself, each ending with or without an error.</summary>
public interface IReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(object flow);
}
