/*
 * Builds the popup for idle earnings and hands its labels, bar and buttons to the view's fields.
 * The view's code then only changes texts, values and visibility, so each node bound here has to
 * exist before the view is initialized or opened.
 */
namespace Brindlecap.UI;

public sealed partial class ViewAKFReward
{
    /// <summary>
    /// Spells the letters differently from the class, so nameof(ViewAKFReward) would not give this
    /// name. The template path and the node both take it from here.
    /// </summary>
    public const string ViewName = "ViewAFKReward";

    /// <summary>
    /// The reward tile is a prototype that the view's cache copies, and the notice shares its well
    /// for when no tile is shown. The Claim button's heading doubles as its cooldown countdown.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + ViewName)]
    internal static Node Build(ViewAKFReward view) => new(ViewName,
        Kit.Popup("AFK Rewards", out view.m_ButtonClose,
            Vignette.Of("Glade", 380,
                Kit.Sunburst(640),
                Vignette.Hero("Fern_1", 250).At(-270, -44),
                Vignette.Hero("Pip_1", 260).At(270, -40).Flipped(),
                Kit.Picture("Chest/IdleFull", 340).At(0, -6),
                Kit.Sparkles(380, 260)),
            Kit.Bar(Theme.Teal, Kit.Text("", 38).As(out view.timeCountdown)).Sized(Theme.PopupRoom - 30, 68).As(out view.timeBar)
                .Holding(Kit.Picture("Stopwatch", 96).At(Anchor.Left, -24, 4)),
            Kit.Row(64,
                Kit.Pill("Icon/Item/CurrencyGold", Kit.Text().As(out view.goldRateText)).Sized(280, 68),
                Kit.Pill("Icon/Item/CurrencyExperience", Kit.Text().As(out view.expRateText)).Sized(280, 68)),
            Kit.Well(
                Kit.Row(20, Template.Prototype(() => UIItemReward.Create(164)).As(out view.uIItemReward)),
                Kit.Paragraph("Your heroes are out foraging.\nCome back in a little while!", 700).Tinted(Theme.FaintInk).Node
                    .As(out view.noticePanel)).Sized(Theme.PopupRoom, 230),
            Kit.Row(Theme.Gap,
                Kit.Column(8,
                    Kit.Note("Six hours' worth at once"),
                    Kit.Button(Kit.Text("", 38).As(out view.watchAdCount), Theme.Plain, view.OnQuickClaim)
                        .Named("QuickClaim").Sized(420, 128).With(view.uIRewardAdButton = new())),
                Kit.Column(8,
                    Kit.Note("All that is waiting"),
                    Kit.Button(Kit.Heading("Claim").As(out view.normalClaimCooldown), Theme.Confirm, view.OnClaim)
                        .As(out view.normalClaim)))));
}
