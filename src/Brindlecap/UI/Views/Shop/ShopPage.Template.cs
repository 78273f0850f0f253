namespace Brindlecap.UI;

public sealed partial class ShopPage
{
    /// <param name="notice">The badge on the shop's tab.</param>
    public static ShopPage Create(Node notice)
    {
        var page = new ShopPage { notice = notice };

        // Other screens ask for a section by its scroll position, which depends on this order.
        page.rectTransform = Kit.Column(44,
            SpecialPacks.Create(),
            EventChest.Create(),
            DailyStore.Create(),
            SkipAdPacks.Create(),
            ArtifactChests.Create(),
            GrubnikChests.Create(out page.freeButton),
            GoldPacks.Create(),
            DiamondPacks.Create()).Padded(new Edges(0, 116, 0, 72));

        return page.On(new Node("ShopPage",
            Kit.Backdrop(),
            Kit.Scroll(page.rectTransform).Stretch(new Edges(0, TopBarHeight + 24, 0, TabBarHeight - 12)).As(out page.scrollRect),
            Kit.Sliced("Shop/Awning").Across(Anchor.Top, 260)).Stretch()).With(page.tutorialChecker = new());
    }
}
