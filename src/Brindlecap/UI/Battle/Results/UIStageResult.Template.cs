/*
 * Builds the node tree of the result panel and stores its parts in the fields that the rest of the
 * class fills and animates. Create makes the requested subclass, stacks the summary above the
 * claim buttons and lays a full-size hit area over both; the opening sequence keeps that area
 * active until the buttons are ready.
 */
namespace Brindlecap.UI;

public partial class UIStageResult
{
    /// <summary>The panel grows downwards as the opening sequence reveals its lines.</summary>
    public static T Create<T>() where T : UIStageResult, new()
    {
        var result = new T();
        return result.On(new Node("Result",
            Kit.Column(36, result.Summary(), result.Claims()).At(Anchor.Top, 0, -540).FadingIn(),
            new HitArea().OnNode("Blocker").Stretch().Node.As(out result.blockObject)).Stretch());
    }

    /// <summary>
    /// The panel's code reaches the "Rewards" heading row as the parent of splitLine1, and the tile
    /// row as the parent of uiReward. Moving either part to another parent changes what is hidden
    /// and revealed.
    /// </summary>
    Image Summary() => Kit.Panel(
        Kit.Ink("", 58).Sized(Theme.PopupRoom, 72).As(out stageName),
        new Node("Progress",
            Kit.Paragraph("Waves cleared", 0).At(Anchor.Top),
            Kit.Bar(Theme.Green, Kit.Text("", 44).As(out stageProgress)).Sized(700, 72).At(Anchor.Bottom)
                .Do(bar => fillBar = bar.Fill!),
            Kit.Chip(Kit.Text("NEW BEST!", 30), Theme.Red).At(250, 30).Node.As(out newBestIcon))
            .Sized(Theme.PopupRoom, 124).As(out stageProgressParent),
        Kit.Paragraph(size: 40).FadingIn().As(out stageComparisonDes),
        Kit.Row(20, Kit.Divider(270).As(out splitLine1), Kit.Ink("Rewards", 40), Kit.Divider(270).As(out splitLine2)),
        Kit.Row(14, Template.Prototype<UIItemPack>(() => UIItemReward.Create(150)).As(out uiReward))
            .Named("Rewards").Sized(0, 156))
        .Sized(Theme.PopupWidth, 0).Stacked(Theme.Gap, new Edges(Theme.PanelPadding, 96, Theme.PanelPadding, 76));

    Node Claims() => Kit.Row(Theme.Gap,
        Kit.Button(Kit.Column(-4, Kit.Heading("Claim"), Kit.Heading().As(out rewardGold)), Theme.Confirm)
            .Sized(440, 176).As(out normalClaim),
        Kit.Button(Kit.Column(-4, Kit.Heading().As(out watchAdButtonText), Kit.Heading().As(out adRewardGold)), Accent.Purple)
            .Named("ClaimByAd").Sized(440, 176).ForAdvert(out uIRewardAdButton).As(out adClaim))
        .Named("Claims").As(out buttonGroup);
}
