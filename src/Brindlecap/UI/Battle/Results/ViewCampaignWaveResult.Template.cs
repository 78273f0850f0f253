using Brindlecap.Core;

namespace Brindlecap.UI;

public sealed partial class ViewCampaignWaveResult
{
    // The timer is on the win display, so it never cuts the offer of a revive short.
    [Template("Prefabs/UI/View/Battle/ViewWaveResult")]
    internal static Node Build(ViewCampaignWaveResult view) => new("View",
        new Node("Win", BattleCrest.Create().Dress(won: true, "WAVE CLEARED").As(out view.winSkeletonGraph))
            .With(new AutoDeactive()).Hidden().As(out view.WinPanel),
        UILosePanel.Create().Hidden().As(out view.LosePanel)
            .Holding(BattleCrest.Create().Dress(won: false, "DEFEAT").As(out view.loseSkeletonGraph)));
}
