/*
 * Assembles the main page around an idle battle that exists already. Create makes the badges, the
 * four pages and their tabs, and passes the battle page's landmarks on as targets for flying icons
 * and loot. The pages and the view itself start hidden; initialising and opening the view comes
 * later.
 */
using Brindlecap.Battle;

namespace Brindlecap.UI;

public partial class ViewMainPage
{
    const int EventsLockDialog = 3;

    /// <summary>The pages lie over the idle battle, which is part of the world.</summary>
    public static ViewMainPage Create(IdleBattleController idleBattle)
    {
        // Seen from here, the board fills the window that the battle page leaves open.
        idleBattle.Node.GetInChildren<Camera>()!.At(0, 2.25f).Size = 4.4f;

        // One badge for each page, indexed by the MenuPage constants. Page and tab share the same
        // badge, and menuPages below has to keep the same order.
        Node[] badges = [Kit.Badge(), Kit.Badge(), Kit.Badge(), Kit.Badge()];
        var battlePage = BattlePage.Create(badges[MenuPage.BattleIndex]);
        var view = new ViewMainPage
        {
            menuPages =
            [
                ShopPage.Create(badges[MenuPage.ShopIndex]).Hidden(),
                HeroPage.Create(badges[MenuPage.HeroesIndex]).Hidden(),
                battlePage.Hidden(),
                EventPage.Create(badges[MenuPage.EventsIndex]).Hidden(),
            ],
            idleBattleController = idleBattle,
            idleBattleComponent = idleBattle.Node.Find("Field")!,
        };
        (view.battlePassProgress, view.afkReward, view.inventoryReward, view.battleReward) = battlePage.Panel.Landmarks;
        ((UIIdleBattleSpawnCollectedItem)idleBattle.viewSpawnCollectedItem.uISpawnCollectedItem).chestTransform = view.afkReward;
        // The camp hangs on the idle battle's node rather than on a page, and stays hidden until
        // OnLoadIdleBattle finds the battle blocked.
        idleBattle.Holding(new DeckCamp().OnNode("Camp").Hidden().As(out view.camp));
        view.paginationHolder = PaginationHolder.Create(
            Tab("Shop", MenuPage.ShopIndex),
            Tab("Heroes", MenuPage.HeroesIndex),
            Tab("Battle", MenuPage.BattleIndex),
            Tab("Events", MenuPage.EventsIndex) with { LockNoticeId = EventsLockDialog });
        return view.On(new Node(nameof(ViewMainPage), [.. view.menuPages, view.paginationHolder])
            .Stretch().With(view.tutorialChecker = new()).Hidden());

        // Reads view.menuPages, so it can be called only once the view has been made.
        PaginationHolder.Tab Tab(string name, int page) => new(name, view.menuPages[page], badges[page]);
    }
}
