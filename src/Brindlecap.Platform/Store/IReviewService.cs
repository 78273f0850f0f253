namespace Brindlecap.Platform;

/// <summary>The leave to show the review sheet once.</summary>
public sealed class ReviewInfo;

/// <summary>The store's in-app review.</summary>
public interface IReviewService
{
    /// <summary>Null when the request is refused.</summary>
    Task<ReviewInfo?> RequestReviewFlow();

    Task LaunchReviewFlow(ReviewInfo info);
}
