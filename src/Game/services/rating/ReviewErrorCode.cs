namespace Quobel.Plus;

/// <summary>How a request to the platform's review service ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,

    /// <summary>The platform has no in-app review: the desktop, or a device without the store.</summary>
    ErrorApiNotAvailable = 1,

    /// <summary>The review service answered with an error of its own.</summary>
    ErrorInternal = 2,
}
