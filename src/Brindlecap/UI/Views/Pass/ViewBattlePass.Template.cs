/*
 * Builds the battle pass view: a scrolling list between a head and a foot band, and five
 * prototypes for its rows. The view's fields are filled along the way, so its scroller,
 * prototypes, progress bar and close button are ready when Build returns. The bands come after the
 * list and block the pointer, so rows that scroll beneath them are covered and cannot be pressed
 * there.
 */
namespace Brindlecap.UI;

public sealed partial class ViewBattlePass
{
    /// <summary>
    /// Sets both the list's inset and the band, which keeps them in step. The list starts at 620 +
    /// 26 = 646, while the band is 644 tall and pushed 24 over the top edge, so 620 of it stays in
    /// view.
    /// </summary>
    const float HeadHeight = 620;
    /// <summary>
    /// The list ends 168 above the bottom; the foot band is 192 tall and sunk by 24, so its upper
    /// edge meets the end of the list.
    /// </summary>
    const float FootHeight = 168;

    /// <summary>How far the tags of the columns hang below the head. The rows pass beneath them as beneath the head.</summary>
    const float TagDrop = 26;

    [Template(UIFrontEnd.ViewFolder + nameof(ViewBattlePass))]
    internal static Node Build(ViewBattlePass view) => new Node(nameof(ViewBattlePass),
        Kit.Backdrop(),
        Kit.List().Stretch(new Edges(0, HeadHeight + TagDrop, 0, FootHeight)).Do(list => list.Padding = (40, 24))
            .As(out view.scroller),
        new Node("Rows",
            view.battlePassCellView = Template.Prototype(UIBattlePass.Create),
            view.battlePassEndCellView = Template.Prototype(() => UIBattlePassEnd.Create()),
            view.battlePassFirstLockCellView = Template.Prototype(UIBattlePassLine.Create),
            view.battlePassSecondLockCellView = Template.Prototype(UIBattlePassLine.Create),
            view.battlePassEndLockCellView = Template.Prototype(() => UIBattlePassEnd.Create(marksFrontier: true))),
        Kit.Sliced("Reward/Band",
            Kit.Rays(Theme.Gold.Faded(0.55f), 900).Anchored(Anchor.Top).At(0, -160),
            Vignette.Hero("Umbra_3", 290).Anchored(Anchor.TopLeft).At(180, -200),
            Vignette.Hero("Luna_3", 300).Anchored(Anchor.TopRight).At(-180, -196).Flipped(),
            Kit.Picture("Icon/Item/BattlePass", 240).Anchored(Anchor.Top).At(0, -150).Rocking(4, 3),
            Kit.Sparkles(900, 240, 14).At(0, 170),
            Kit.Ribbon("Battle Pass", Accent.Purple).Sized(640, 140).At(Anchor.Top, 0, -256),
            UIBattlePassProgress.Create().At(Anchor.Top, 0, -404).As(out view.uIBattlePassProgress),
            Kit.Chip(Kit.Text("FREE", 40), Theme.Teal).At(Anchor.Bottom, -290, -TagDrop),
            Kit.Chip(Kit.Text("VIP", 40), Theme.Purple).At(Anchor.Bottom, 290, -TagDrop))
            .Across(Anchor.Top, HeadHeight + 24, 24).Blocking(),
        Kit.Sliced("Reward/Band",
            Kit.Button("Back", Theme.Plain, icon: "Back").Sized(260, 112).At(Anchor.Left, Theme.Margin, 8)
                .As(out view.m_ButtonClose),
            Kit.Row(12,
                Kit.Picture("Icon/Item/CurrencyLaurel", 72),
                Kit.Text("Every wave you win earns a laurel", 34).Tinted(Theme.Mist)).At(Anchor.Right, -56, 12))
            .Across(Anchor.Bottom, FootHeight + 24, -24).Blocking()).FadingIn();
}
