/*
 * Builds the two panels of the chest opening, one for the reveals and one for the grid of
 * everything won, and fills the view's fields on the way. The rest of the class relies on two
 * orders set here, that of the tiles and that of the panels.
 */
namespace Brindlecap.UI;

public sealed partial class ViewOpenChest
{
    /// <summary>With more rows than these, the grid needs the room of the chest above it.</summary>
    const int RowsBesideChest = 3;

    [Template(UIFrontEnd.ViewFolder + nameof(ViewOpenChest))]
    internal static Node Build(ViewOpenChest view)
    {
        // Same order as TileClasses, which is matched to this array by index: a tile out of place
        // would show for the wrong kind of item. It is filled first because the stage below takes
        // it.
        view.uIItemPacks = [UICardUnitPack.Create(), UICurrencyPack.Create(), UIWildCardPack.Create(), UIArtifactPack.Create()];
        view.uiRewardResult = Template.Prototype(() => Celebration.Lit(UIResultChest.Create()));

        var opening = new Node("Opening",
            view.stage = ChestStage.Create(view.uIItemPacks),
            Celebration.Prompt("").Hidden().As(out view.tapNotice),
            Kit.TapCatcher(view.OrrinCallback_OnClick).Named("Next"),
            Kit.Button("Skip", Theme.Plain, view.OrrinCallback_OnSkipOpen, icon: "FastForward")
                .Sized(260, 108).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).As(out view.skipObject)).Stretch();

        // The close button lies under the grid, whose cards have buttons of their own.
        var result = new Node("Result",
            Celebration.CloseNotice(out view.m_ButtonClose).As(out view.closeNotice),
            Kit.Column(0,
                Kit.Picture(null, 330).Holding(Kit.Sparkles(420, 280)).As(out view.resultChest),
                Kit.Ribbon(Kit.Title().As(out view.resultTitle), Accent.Gold).Sized(800, 160),
                Celebration.TileGrid("Contents", new(250, 380), view.uiRewardResult).As(out view.resultGrid)).At(0, 70),
            Kit.Text("One card can be swapped for tickets", 32).Tinted(Theme.Mist).At(Anchor.Bottom, 0, 116)
                .As(out view.exchangeNotice)).Stretch();

        // SetActivePanel expects the opening at index 0 and the result at 1.
        return new Node(nameof(ViewOpenChest), [Kit.Backdrop().FadingIn(), .. view.panels = [opening, result]]);
    }
}
