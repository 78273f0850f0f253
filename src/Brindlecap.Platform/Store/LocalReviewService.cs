namespace Brindlecap.Platform;

/// <summary>Thanks the player; there is no store to send a review to.</summary>
public sealed class LocalReviewService(IPlatformPanels panels) : StandIn, IReviewService
{
    public async Task<ReviewInfo?> RequestReviewFlow() => await Reach() ? new ReviewInfo() : null;

    public Task LaunchReviewFlow(ReviewInfo info) =>
        panels.Show(new("Thank you!", "The whole glade is glad that you are enjoying Brindlecap.", "OK")
        {
            Note = "Test store: no review is sent",
        });
}
