/*
 * Works in two steps that share playReviewInfo: GetPlayReviewInfo requests and stores it, and
 * ShowReviewInfo launches the sheet with it. ForceShowReviewInfo runs both in that order.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Game;

/// <summary>Asks the store to show its review sheet. A refusal ends the matter without a message.</summary>
public sealed class RateReviewManager
{
    readonly IReviewService _reviewManager = App.Get<IReviewService>();
    ReviewInfo? playReviewInfo;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task ForceShowReviewInfo()
    {
        await GetPlayReviewInfo();
        await ShowReviewInfo();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task GetPlayReviewInfo() => playReviewInfo = await _reviewManager.RequestReviewFlow();

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task ShowReviewInfo()
    {
        // Null before a request, after a request that yielded nothing, and after a completed
        // launch.
        if (playReviewInfo is null)
            return;
        await _reviewManager.LaunchReviewFlow(playReviewInfo);
        // One info serves one launch, so showing again needs a new request.
        playReviewInfo = null;
    }
}
