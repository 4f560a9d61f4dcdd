namespace Quobel.Plus;

/// <summary>A request to the review service that the game waits on, frame by frame, until it is done.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>What a successful request hands back: the review flow to launch.</summary>
    public object? Result { get; private set; }

    public void Complete(ReviewErrorCode error, object? result = null)
    {
        Error = error;
        Result = result;
        IsDone = true;
    }

    public static ReviewOperation Done(ReviewErrorCode error, object? result = null)
    {
        var operation = new ReviewOperation();
        operation.Complete(error, result);
        return operation;
    }
}
