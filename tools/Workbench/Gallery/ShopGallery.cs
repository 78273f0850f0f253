/*
 * Shoots the shop at different stages of a player's progress, then chests, prizes and popups.
 * Write runs three games in turn; the last goes from the shop to the main page and serves all the
 * remaining pictures. Some views are reached by taps, others by invoking the hub's events with
 * chosen contents, so that those pictures do not depend on what a chest rolls. Each view is left
 * before the next is opened, so the steps depend on their order.
 */
using static Brindlecap.Workbench.Shopping;

namespace Brindlecap.Workbench;

/// <summary>The shop from top to bottom, its chests being opened, and the popups over the main page.</summary>
public sealed class ShopGallery : GallerySection
{
    /// <summary>
    /// Read anew at each use, so that it follows whichever game is running rather than holding on
    /// to an earlier one's manager.
    /// </summary>
    static UIManager Hub => UIManager.Instance;

    protected override void Write()
    {
        // The braceless using ends the newcomer's game here, before another is started.
        using (var newcomer = GameDriver.InMenus(Progress.New, Options))
            ShootShop(newcomer, "shop/new");
        ShootSpentOffers();

        using var game = GameDriver.InMenus(Progress.Mid, Options);
        ShootShop(game, "shop/seasoned");
        ShootChests(game);
        // The idle chest, which ShootPrizes looks up and ShootPopups taps, is on the main page.
        game.Tap("TabBattle");
        ShootPrizes(game);
        ShootPopups(game);
    }

    void ShootShop(GameDriver game, string name)
    {
        game.OpenShop();
        var scroll = game.Find("ShopPage/Scroll").Require<ScrollView>();
        // The first picture is taken even when everything fits and MaxOffset is 0. Each step is
        // 200 short of the view's height, so neighbouring pictures overlap. With a height of 1,500
        // and a MaxOffset of 2,000, the offsets asked for are 0, 1,300 and 2,600, and the third
        // reaches the end and stops the loop. The view must be higher than 200 for the loop to
        // advance.
        for (var page = 0; page == 0 || scroll.Offset < scroll.MaxOffset; page++)
        {
            scroll.Offset = page * (scroll.Node.Height - 200);
            ShootAfter(game, 0.8, $"{name}-{page + 1}");
        }
    }

    /// <summary>A day on, with a sale, tickets in hand, adverts used up and offers bought.</summary>
    void ShootSpentOffers()
    {
        using var game = GameDriver.InMenus(Progress.Late, Options);
        game.Restart(TimeSpan.FromDays(1));
        game.ReturnToMenus();
        // Both rates are set after the restart and before the shop is opened, so that the page is
        // built with the sale in place.
        ShopOffers.OfType(ShopType.GrubnikChest).First().saleOffRate = ShopOffers.Purchases.dailyShops[2].saleOffRate = 25;
        game.OpenShop();
        game.TapOffer("dailystore.shopitem.02/Buy");
        game.TapOffer("dailystore.shopcard.04/Free");
        game.TapThrough("ViewReward");
        Hub.OnOpenPage?.Invoke(MenuPage.ShopIndex, 0.64f);
        ShootAfter(game, 2, "shop/spent-daily");

        game.TapOffer("grubnikchest.silver.02/Advert");
        game.TapThrough("ViewOpenChest");
        Hub.OnOpenPage?.Invoke(MenuPage.ShopIndex, 0.2f);
        ShootAfter(game, 2, "shop/spent-chests");

        // Fourteen kinds of card, ids 0 to 13 with 120 of each, fill the contents view.
        Hub.OnOpenChestView?.Invoke("ViewOpenChest", (2, Give(Enumerable.Range(0, 14).Select(id => Card(id, 120)))));
        game.Tap("Skip");
        ShootAfter(game, 4, "chest/brimming");
    }

    void ShootChests(GameDriver game)
    {
        game.TapOffer("grubnikchest.silver.02/Info");
        ShootPopup(game, "ViewChestDetail", "chest/odds");

        game.TapOffer("eventchest.golden.01/Key");
        ShootAfter(game, 1.2, "chest/closed");
        game.Tap("ViewOpenChest/Next");
        game.WaitFor("ViewOpenChest/Radiance");
        game.Tap("Skip");
        ShootAfter(game, 4, "chest/contents");
        game.TapThrough("ViewOpenChest");

        (string, ItemPackData)[] prizes =
        [
            ("currency", ItemPackData.OfCurrency(CurrencyId.Gold, 1250)),
            ("common", Card(1, 12)),
            ("epic", Card(10, 4)),
            ("legendary", Card(21, 1)),
            ("artifact", new(ItemClass.Artifact, Rarity.Epic, 6, 2)),
        ];
        // The index also picks the chest: 0 and 1 both give chest 0, then 2, 3 and 4 give chests
        // 1, 2 and 3. Reordering the prizes therefore changes the chests that they come in.
        foreach (var (chestId, (name, pack)) in prizes.Index())
        {
            Hub.OnOpenChestView?.Invoke("ViewOpenChest", (Math.Max(0, chestId - 1), Give(pack)));
            game.Expect("Tap to open");
            game.Tap("ViewOpenChest/Next");
            // The suspense falls between the tap and the radiance, so it has to be shot before the
            // wait below.
            if (pack.itemRarity == Rarity.Legendary)
                ShootAfter(game, 1.5, "chest/suspense");
            game.WaitFor("ViewOpenChest/Radiance");
            ShootAfter(game, 0.5, $"chest/{name}");
            game.TapThrough("ViewOpenChest");
        }
    }

    void ShootPrizes(GameDriver game)
    {
        ItemPackData[] packs =
        [
            ItemPackData.OfCurrency(CurrencyId.Gold, 650), ItemPackData.OfCurrency(CurrencyId.Diamond, 30),
            Item(ItemIds.EpicKey, 1), Item(ItemIds.LegendaryWildCard, 2), Card(2, 8), Card(19, 3),
        ];
        Hub.OnOpenUIViewData?.Invoke("ViewReward", true, packs);
        ShootAfter(game, 2.9, "prizes/reward");
        game.TapThrough("ViewReward");

        Hub.OnOpenUIViewData?.Invoke("ViewUnlockCard", false, [Card(4, 1)]);
        game.WaitFor("ViewUnlockCard");
        ShootAfter(game, 1.2, "prizes/new-hero");
        game.TapThrough("ViewUnlockCard");

        Hub.OnOpenFeaturePanel?.Invoke(["AFK Rewards"], [Celebration.Art("Chest/IdleFull")], [game.Find("IdleChest")]);
        ShootAfter(game, 1.5, "prizes/feature");
        // This view is not tapped away; the walk goes on once it has gone by itself.
        game.WaitUntil(() => !game.IsShown("ViewUnlockFeature"));

        Hub.OnOpenUIView?.Invoke("ViewLevelUp", true);
        ShootAfter(game, 1.7, "prizes/level-up");
        game.TapThrough("ViewLevelUp");
        game.Wait(3);
    }

    void ShootPopups(GameDriver game)
    {
        game.Tap("IdleChest");
        ShootAfter(game, 1, "popups/idle");
        game.Tap("ViewAFKReward/Claim");
        game.Wait(3);
        // The same view is shot again after its reward was claimed, and only now closed.
        ShootPopup(game, "ViewAFKReward", "popups/idle-empty");

        game.Tap("Quests");
        ShootAfter(game, 0.6, "popups/quests-daily");
        game.Tap("Weekly");
        ShootAfter(game, 0.6, "popups/quests-weekly");
        // The three quest pictures are tabs of one view, so only the last goes through ShootPopup,
        // which closes it.
        game.Tap("Achievement");
        ShootPopup(game, "ViewQuest", "popups/quests-feats");

        game.Tap("BattlePass");
        ShootAfter(game, 0.6, "popups/pass");
        game.Tap("Activate");
        ShootPopup(game, "ViewBattlePassPopup", "popups/pass-offer");
        // ShootPopup closed only the offer, and the pass beneath it still has to be left.
        game.Tap("ViewBattlePass/Back");

        foreach (var (view, name) in new[] { ("ViewProfile", "profile"), ("ViewLogin", "sign-in"), ("ViewRateUs", "rate-us") })
        {
            Hub.OnOpenUIView?.Invoke(view, true);
            ShootPopup(game, view, $"popups/{name}");
        }
    }

    /// <summary>
    /// The view's name doubles as the path of its close button, so it must be the name of the node
    /// on show.
    /// </summary>
    void ShootPopup(GameDriver game, string view, string name)
    {
        ShootAfter(game, 1, name);
        game.Tap($"{view}/Close");
    }

    void ShootAfter(GameDriver game, double seconds, string name)
    {
        game.Wait(seconds);
        Shoot(game, name);
    }
}
