/*
 * Tests the shop page: how it is stocked, and how its offers are paid for by currency, advert,
 * ticket, key or store purchase. A test sets balances, keys or limits first and then calls
 * OpenShop, often again after a change, before it reads the buttons. Offers are found by their id,
 * followed by the name of a part such as Buy or Advert. Payments that go through the platform are
 * settled with Answer, and Restart moves the calendar on for daily offers and waiting times.
 */
namespace Brindlecap.Tests;

public class ShopPageTests : ShopperFixture
{
    const string EnergyOffer = "dailystore.shopitem.01";
    const string Rerolls = "dailystore.shopitem.02";
    const string SmallGold = "goldpack.goldpack.01";
    const string Wooden = "grubnikchest.wooden.01";
    const string Silver = "grubnikchest.silver.02";

    ScrollView Scroll => Game.Find("ShopPage/Scroll").Require<ScrollView>();

    [Fact]
    public void Every_section_is_stocked_and_the_shortcuts_land_on_their_own()
    {
        Game.OpenShop();
        var sections = Scroll.Node.GetAllInChildren<UIShopPack>();
        // Sorted, because the sections may stand in any order on the page; a missing or a doubled
        // section still fails.
        Assert.Equal(Enum.GetValues<ShopType>(), sections.Select(section => section.ShopType).Order());

        (float, string)[] shortcuts = [(0.7f, Rerolls), (0.3f, Wooden), (0.1f, SmallGold), (0, "diamondpack.diamond.06")];
        foreach (var (position, offer) in shortcuts)
        {
            // The request that is replaced pulls the other way.
            Hub.OnOpenPage!(MenuPage.ShopIndex, 1);
            Hub.OnOpenPage!(MenuPage.ShopIndex, position);
            Game.Wait(1);
            Assert.Equal(position, Scroll.NormalizedPosition, 0.001);
            Assert.True(Scroll.Node.WorldRect.Contains(GameDriver.CenterOf(Game.Find($"{offer}/Till"))), offer);
        }
    }

    [Fact]
    public void Offers_without_a_slot_or_a_template_are_left_out_and_empty_slots_hidden()
    {
        var diamonds = DataCenter.Instance.GetDatas<Shop>().First(shop => shop.shopType == ShopType.DiamondPack);
        // Repeats a diamond offer so that there is one more than the six slots. The line below
        // names a template that doesn't exist, and the one after removes the fifth and sixth daily
        // offers, which leaves a single daily card. All of this has to happen before the shop is
        // opened.
        diamonds.itemShops = [.. diamonds.itemShops, diamonds.itemShops[0]];
        ShopOffers.OfType(ShopType.SpecialPack).First().prefabName = "Missing";
        ShopOffers.Purchases.dailyShops.RemoveRange(4, 2);
        Game.OpenShop();
        // Fills the page a second time, so tiles that piled up on a reload would upset the counts.
        Hub.OnReloadUIView!("ViewMainPage");

        Assert.Equal(6, Scroll.Node.GetAllInChildren<UIBundleDiamond>().Count);
        Assert.Equal(2, Scroll.Node.GetAllInChildren<UIBundleSpecial>().Count);
        Assert.Single(Scroll.Node.GetAllInChildren<UIBundleCardDaily>());
    }

    [Theory]
    [InlineData(Rerolls, CurrencyId.Diamond)]
    [InlineData("dailystore.shopitem.03", CurrencyId.Diamond)]
    [InlineData("dailystore.shopcard.05", CurrencyId.Gold)]
    public void A_price_is_refused_until_it_can_be_paid_and_then_paid_once(string id, int currency)
    {
        var terms = ShopOffers.Purchases.dailyShops.First(offer => offer.id == id).shopPrices[0];
        var (goods, before) = (terms.itemPacks[0], Owned(terms.itemPacks[0]));
        Game.SetBalance(currency, terms.price.value - 1);
        Game.OpenShop();
        Assert.False(IsEnabled($"{id}/Buy"));

        // Three times the price leaves twice the price if it is taken once: at a price of 100, 300
        // becomes 200. The player could still afford another, so the disabled button must come
        // from the offer being bought.
        Game.SetBalance(currency, 3 * terms.price.value);
        Game.OpenShop();
        Game.TapOffer($"{id}/Buy");
        AwaitAnswer();

        Assert.Equal((2 * terms.price.value, before + goods.number), (Player.Balance(currency), Owned(goods)));
        // Currency flies to its counter, while other goods are shown in the reward popup.
        Assert.True(Game.IsShown(goods.itemClass == ItemClass.Currency ? Flight : "ViewReward"));
        Assert.Equal(("BOUGHT", false), (TextOf($"{id}/Buy"), IsEnabled($"{id}/Buy")));
    }

    [Fact]
    public void The_free_card_is_claimed_once_a_day()
    {
        const string Free = "dailystore.shopcard.04/Free";
        // Index 3 is the fourth daily offer, the same one that the id in Free names.
        var card = ShopOffers.Purchases.dailyShops[3].shopPrices[0].itemPacks[0];
        var before = Owned(card);
        Game.OpenShop();
        Game.TapOffer(Free);
        Game.TapThrough("ViewReward");
        Assert.Equal((before + card.number, "Claimed", false), (Owned(card), TextOf(Free), IsEnabled(Free)));

        Restart(TimeSpan.FromDays(1));
        Game.OpenShop();
        Assert.Equal("Free 1/1", TextOf(Free));
    }

    [Fact]
    public void An_advert_pays_only_when_it_is_watched_to_the_end()
    {
        Game.SetBalance(CurrencyId.Energy, 50);
        Game.OpenShop();
        Game.TapOffer($"{EnergyOffer}/Advert");
        Answer("Close");
        // Even an advert closed early makes the next one wait, hence the pause for CanWatchAd
        // before trying again.
        Assert.False(IsEnabled($"{EnergyOffer}/Advert"));

        Game.WaitUntil(() => GameManager.Instance.CanWatchAd);
        Game.OpenShop();
        Fail<IAdvertService>();
        Game.TapOffer($"{EnergyOffer}/Advert");
        Game.Expect(ServiceError);
        AwaitAnswer();
        Assert.Equal(50, Player.Balance(CurrencyId.Energy));

        Fail<IAdvertService>(false);
        Game.WaitUntil(() => GameManager.Instance.CanWatchAd);
        Game.OpenShop();
        Game.TapOffer($"{EnergyOffer}/Advert");
        Answer("Collect");
        // One full advert adds 20 to the 50. Of the three uses one is gone, so neither the closed
        // nor the failed advert was counted.
        Assert.Equal((70, "2/3"), (Player.Balance(CurrencyId.Energy), TextOf($"{EnergyOffer}/Advert")));
    }

    [Fact]
    public void Energy_is_sold_only_as_far_as_the_tank_has_room_for_it()
    {
        Game.SetBalance(CurrencyId.Energy, 100);
        Game.OpenShop();
        Game.ScrollTo("ShopPage/Scroll", $"{EnergyOffer}/Advert");
        // Tapped by position, since the button is expected to be disabled. It is scrolled into
        // view first so that the tap lands on it.
        Game.TapAt(GameDriver.CenterOf(Game.Find($"{EnergyOffer}/Advert")));
        Game.Wait(1);
        Assert.Equal(("Energy full", "3/3", false), Offer());
        Assert.False(Game.IsShown("PlatformPanels/Collect"));

        Game.SetBalance(CurrencyId.Energy, 90);
        Game.OpenShop();
        // The tank holds 100, so at 90 just 10 of the advert's usual 20 fit. The offer stays open,
        // and claiming it still uses up one of the three.
        Assert.Equal(("Only 10 fit", "3/3", true), Offer());
        Game.TapOffer($"{EnergyOffer}/Advert");
        Answer("Collect");

        Assert.Equal(100, Player.Balance(CurrencyId.Energy));
        Assert.Equal(("Energy full", "2/3", false), Offer());

        (string, string, bool) Offer() =>
            (TextOf($"{EnergyOffer}/Goods"), TextOf($"{EnergyOffer}/Advert"), IsEnabled($"{EnergyOffer}/Advert"));
    }

    [Fact]
    public void Tickets_stand_in_for_adverts_until_gold_costs_diamonds()
    {
        Game.SetBalance(CurrencyId.Diamond, 10);
        Game.OpenShop();
        Game.TapOffer("skipad.ticket.01/Store");
        Answer("Buy");
        Assert.StartsWith("Skip Ad", TextOf($"{SmallGold}/Advert"));

        // Three adverts take three tickets and leave 7, then the fourth round spends the 10
        // diamonds. The promised amount is read anew in each round, before the tap, as it may
        // differ from one to the next.
        foreach (var button in new[] { "Advert", "Advert", "Advert", "Buy" })
        {
            var (before, promised) = (Gold, TextOf($"{SmallGold}/Goods"));
            Game.TapOffer($"{SmallGold}/{button}");
            AwaitAnswer();
            Assert.Equal(promised, $"x{Gold - before:N0}");
        }
        Assert.Equal((0, 7), (Diamonds, Player.Balance(CurrencyId.SkipAdTicket)));
        Assert.Equal("Ads Skip remain: 7", Game.Find("Skip Tickets").GetAllInChildren<Label>()[1].Text);
    }

    [Fact]
    public void No_ticket_is_spent_on_an_offer_at_its_limit()
    {
        Game.SetBalance(CurrencyId.SkipAdTicket, 5);
        ShopOffers.Purchases.dailyShops[0].limit = 1;
        Game.OpenShop();
        Game.TapOffer($"{EnergyOffer}/Advert");
        AwaitAnswer();
        // A second tap at the same place must do nothing: the limit is 1, so the tickets stay at 4
        // after the first use took one of five.
        Game.TapAt(GameDriver.CenterOf(Game.Find($"{EnergyOffer}/Advert")));

        Assert.Equal((4, false), (Player.Balance(CurrencyId.SkipAdTicket), IsEnabled($"{EnergyOffer}/Advert")));
    }

    [Fact]
    public void The_store_grants_only_what_was_paid_for()
    {
        const string Starter = "specialpack.starter.01/Store";
        Game.OpenShop();
        Game.TapOffer(Starter);
        Answer("Cancel");

        Game.OpenShop();
        Fail<IStore>();
        Game.TapOffer(Starter);
        Game.Expect(ServiceError);
        AwaitAnswer();
        // The fixture starts with no gold and no diamonds, so zero here means that neither the
        // cancelled nor the failed purchase granted anything.
        Assert.Equal((0, 0), (Gold, Diamonds));

        Fail<IStore>(false);
        Game.OpenShop();
        Game.TapOffer(Starter);
        Answer("Buy");
        Game.TapThrough("ViewReward");
        Game.TapOffer("diamondpack.diamond.02/Store");
        Answer("Buy");

        Restart(TimeSpan.FromDays(1));
        Game.OpenShop();
        Assert.Equal((5000, 650, "BOUGHT", false), (Gold, Diamonds, TextOf(Starter), IsEnabled(Starter)));

        // Sent while the shop is open, to show that its store buttons follow this signal without
        // being opened again.
        GameManager.Instance.PurchaseReact.OnNext(false);
        Assert.False(IsEnabled("diamondpack.diamond.02/Store"));
    }

    [Fact]
    public void A_chest_is_free_once_then_takes_a_key_and_only_then_diamonds()
    {
        Profiles.OwnItem(ItemIds.CommonKey, 1);
        Game.SetBalance(CurrencyId.Diamond, 100);
        Game.OpenShop();
        // Each row gives the button to tap and what must be left afterwards. The free opening
        // touches neither, the next takes the one key, and the last costs 80 diamonds, from 100 to
        // 20.
        foreach (var (button, keys, diamonds) in new[] { ("Free", 1, 100), ("Key", 0, 100), ("Buy", 0, 20) })
        {
            Assert.Single(["Free", "Key", "Buy"], way => Game.IsShown($"{Wooden}/{way}"));
            Game.TapOffer($"{Wooden}/{button}");
            Game.TapThrough("ViewOpenChest");
            Assert.Equal((keys, diamonds), (Player.Inventory.GetItem(ItemIds.CommonKey).ItemCount, Diamonds));
        }
        Assert.False(IsEnabled($"{Wooden}/Buy"));
    }

    [Theory]
    [InlineData("eventchest.golden.01", ItemIds.LegendaryKey, "Store")]
    [InlineData("artifactchest.relic.01", ItemIds.ArtifactKey, "Buy")]
    public void A_chest_asks_for_payment_once_its_keys_are_gone_and_stops_at_its_limit(string id, int key, string payment)
    {
        Profiles.OwnItem(key, 1);
        Game.SetBalance(CurrencyId.Diamond, 1000);
        // A limit of 2 is used up by one opening with the key and one with payment.
        DataCenter.Instance.GetDatas<Shop>().SelectMany(shop => shop.itemShops).First(offer => offer.id == id).limit = 2;
        Game.OpenShop();
        foreach (var button in new[] { "Key", payment })
        {
            var before = Holdings();
            Game.TapOffer($"{id}/{button}");
            if (button == "Store")
                Answer("Buy");
            Game.Tap("Skip");
            Game.TapThrough("ViewOpenChest");
            Assert.True(Holdings() > before);
            Assert.Equal(0, Player.Inventory.GetItem(key).ItemCount);
        }
        // At the limit the payment button may be hidden or merely disabled; either passes, but the
        // key button must be gone.
        Assert.False(Game.IsShown($"{id}/Key") || (Game.IsShown($"{id}/{payment}") && IsEnabled($"{id}/{payment}")));

        static int Holdings() =>
            Player.Inventory.PlayerCards.Concat(Player.Inventory.PlayerArtifacts).Sum(entry => entry.ItemCount);
    }

    [Fact]
    public void The_silver_chests_advert_starts_on_the_second_day_and_returns_after_four()
    {
        Game.OpenShop();
        Assert.True(Game.IsShown($"{Silver}/FirstDay") && !IsEnabled($"{Silver}/Advert"));

        Restart(TimeSpan.FromDays(1));
        Game.OpenShop();
        Game.TapOffer($"{Silver}/Advert");
        Answer("Collect");
        Game.TapThrough("ViewOpenChest");
        Game.Expect("Free in: 4 day(s)");

        // The days add up: three days after the advert it is still away, and one more makes the
        // four.
        foreach (var (days, isBack) in new[] { (3, false), (1, true) })
        {
            Restart(TimeSpan.FromDays(days));
            Game.OpenShop();
            Assert.Equal(isBack, IsEnabled($"{Silver}/Advert"));
        }
    }

    /// <summary>
    /// Goods that are neither card nor item are looked up as a currency, with itemId as the
    /// currency's id.
    /// </summary>
    static int Owned(ItemPack goods) => goods.itemClass switch
    {
        ItemClass.Card => Player.Inventory.GetCard(goods.itemId).ItemCount,
        ItemClass.Item => Player.Inventory.GetItem(goods.itemId).ItemCount,
        _ => Player.Balance(goods.itemId),
    };
}
