/*
 * Ties each template path to the same view around a different panel: the two campaign paths get
 * UICampaignResult, the daily challenge UIDailyChallengeResult. Around places the hidden panel
 * between the dimmed backdrop and the crest holder.
 */
namespace Brindlecap.UI;

public sealed partial class ViewCampaignFinalResult
{
    [Template("Prefabs/UI/View/Campaign/ViewStageResult")]
    [Template("Prefabs/UI/View/EditorTest/ViewStageResult")]
    internal static Node Campaign(ViewCampaignFinalResult view) => view.Around(UICampaignResult.Create());

    [Template("Prefabs/UI/View/DailyChallenge/ViewStageResult")]
    internal static Node DailyChallenge(ViewCampaignFinalResult view) =>
        view.Around(UIStageResult.Create<UIDailyChallengeResult>());

    Node Around(UIStageResult panel) => new("View",
        Kit.Dim().FadingIn(),
        panel.Hidden().As(out stageInfo),
        new Node("CrestHolder").As(out skeletionPos));
}
