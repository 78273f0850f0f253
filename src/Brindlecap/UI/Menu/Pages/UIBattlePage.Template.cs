/*
 * Builds the battle page's node tree and stores its parts in the fields that the page's logic
 * updates. The panel object comes first, because the buttons bind to its methods and the widgets
 * are written into its fields as they are built. The chapter card, pass strip, chest and inventory
 * shortcut are built ahead of the tree, so that Landmarks can keep their nodes before they are
 * placed.
 */
using Brindlecap.Core;

namespace Brindlecap.UI;

public partial class UIBattlePage
{
    const float HeaderY = -MenuPage.TopBarHeight - 16;
    const float ShortcutsY = -330;

    /// <summary>
    /// Takes the same corner as the pass strip. CheckBattlePassProgress shows one of the two,
    /// depending on whether the pass is open.
    /// </summary>
    Node passLock = null!;

    /// <summary>The places to which the icon of a newly opened feature flies.</summary>
    public (Node Pass, Node IdleChest, Node Inventory, Node Campaign) Landmarks { get; private set; }

    /// <summary>The sky and the hedges leave a window onto the idle battle, which is drawn in the world.</summary>
    public static UIBattlePage Create()
    {
        var panel = new UIBattlePage();
        // The order must follow ChestLook, because CheckAFKReward shows the picture whose index
        // equals the enum value: Waiting is 0, Almost is 1 and Full is 2.
        panel.afkRewardStates =
            [.. new[] { "Waiting", "Almost", "Full" }.Select(look => Kit.Picture($"Chest/Idle{look}", 230).Node)];
        // The pictures lie in one node, so just the first is left visible until CheckAFKReward
        // picks a look.
        panel.afkRewardStates[1..].ToList().ForEach(look => look.Hidden());

        var chapter = Kit.Tappable(
            new Node("Chapter", UIChapterInfo.CreateCard().Scaled(0.6f).As(out panel.uIChapterInfo)).Sized(600, 600),
            panel.OrrinCallback_OnOpenCampaign);
        var pass = UIBattlePassProgress.CreateStrip(panel.OrrinCallback_OnOpenBattlePass).As(out panel.uIBattlePassProgress);
        var inventory = Shortcut("Inventory", "Inventory", null, panel.OrrinCallback_OnOpenInventory);
        var idleChest = Kit.Tappable(
            new Node("IdleChest", [.. panel.afkRewardStates, Kit.Badge().At(-30, -30).As(out panel.afkNoti)]).Sized(220, 200),
            panel.OrrinCallback_OnOpenAFKReward);
        // No click action is passed here. OnInitialize adds it through battlePassButton, which
        // wraps this button together with its badge and its greying.
        var offer = Shortcut("Premium", "Icon/Item/BattlePass", Kit.Badge().As(out var offerBadge), null)
            .Greyable(out var offerGrey);
        panel.battlePassButton = new UIReactButton { button = offer, notice = offerBadge, effectImages = [offerGrey] }.On(offer);
        panel.Landmarks = (pass.Node, idleChest.Node, inventory.Node, chapter.Node);

        return panel.On(new Node("Panel",
            Kit.Picture("Menu/Sky").At(Anchor.Top),
            Kit.Picture("Menu/Cloud", 300).At(Anchor.TopLeft, 110, -300).Bobbing(6, 5),
            Kit.Picture("Menu/Cloud", 240).At(Anchor.TopRight, -130, -560).Bobbing(5, 4.2f),
            Kit.Picture("Menu/Thicket").At(Anchor.Bottom, 0, MenuPage.TabBarHeight - 24),
            chapter.At(Anchor.Top, 0, -290),
            UIUserInfo.Create(Kit.Badge().As(out panel.playerInfoNoti)).At(Anchor.TopLeft, 24, HeaderY).As(out panel.uiUserInfo),
            Kit.Inset(Kit.Picture("Lock", 56), Kit.Text("Battle Pass at chapter 2", 30).Tinted(Theme.Mist))
                .Sized(540, 112).Lined(12).At(Anchor.TopRight, -24, HeaderY - 8).Node.As(out panel.passLock),
            pass.At(Anchor.TopRight, -24, HeaderY),
            Kit.Column(28,
                Shortcut("Quests", "Quests", Kit.Badge().As(out panel.questNoti), panel.OrrinCallback_OnOpenQuest),
                inventory).At(Anchor.TopLeft, 24, ShortcutsY),
            offer.At(Anchor.TopRight, -24, ShortcutsY),
            idleChest.At(Anchor.BottomRight, -24, MenuPage.TabBarHeight + 66)).Stretch());
    }

    /// <summary>
    /// Both badge and onClick may be null: Inventory shows no badge, and Premium gets its action
    /// elsewhere.
    /// </summary>
    static Button Shortcut(string caption, string icon, Node? badge, Action? onClick) => Kit.Tappable(
        new Node(caption,
            Kit.Tile(Theme.Indigo, Kit.Picture(icon, 112).Named("Icon").At(0, 10), badge).Sized(148).At(Anchor.Top),
            Kit.Text(caption, 32).At(Anchor.Bottom)).Sized(156, 168),
        onClick);
}
