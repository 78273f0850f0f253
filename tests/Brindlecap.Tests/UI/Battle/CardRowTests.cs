/*
 * Covers the card row between waves: buying, merging, moving, selling, freezing, rerolling and the
 * adverts tied to them. Most tests fix the deck first, because the deck decides what the row can
 * offer and what it costs, then enter the shop and act through taps or raw pointer input. Results
 * are read both from the run's state and from the labels on screen, so the two must agree. A run
 * starts with 3 meat, on which most of the sums here rest.
 */
namespace Brindlecap.Tests;

public sealed class CardRowTests : BattleScreenFixture
{
    /// <summary>
    /// Pip costs 1 meat, so the opening purse buys three.
    /// </summary>
    const int Pip = 0;
    /// <summary>
    /// Elder costs 3 meat, so one purchase empties the opening purse.
    /// </summary>
    const int Elder = 13;

    [Fact]
    public void A_double_tap_buys_once_and_cards_beyond_the_purse_are_refused()
    {
        Game.UseDeck(0, Elder);
        EnterShop();
        Assert.False(Game.CanTap("Fight"));

        DoubleTap("Slot0/Buy");
        Battle.Settle();

        // A second purchase would show as another hero or another popup; 3 - 3 leaves 0 meat and a
        // single "-3".
        Assert.Equal((1, 0), (Heroes.Count, Meat));
        Assert.Equal(["-3"], Popups());
        Assert.Equal(("0", "1/10"), (TextOf("CardRow/Meat"), TextOf("TopBar/Heroes")));
        Assert.False(Game.CanTap("Buy"));
        Assert.True(Game.CanTap("Fight"));
    }

    [Fact]
    public void A_full_board_takes_only_a_card_that_merges()
    {
        Game.UseDeck(0, Pip);
        EnterShop();
        // The argument is a change, not a new limit: 10 - 8 leaves room for two heroes.
        Battle.Mode.UpdateUnitLimit(-8);
        Game.TapEach("Slot0/Buy", "Slot1/Buy");
        Battle.Settle();
        Assert.Equal("2/2", TextOf("TopBar/Heroes"));

        // The board is full at 2/2, yet the third Pip is accepted because three alike merge into
        // one hero, whose level goes from 0 to 1.
        Game.Tap("Slot2/Buy");
        Battle.Settle();
        Assert.Equal(1, Assert.Single(Heroes).unitInfo.Level);

        // The limit drops to 1, which the merged hero fills. A fresh level 0 Pip does not match
        // it, so nothing can be bought.
        Battle.Mode.UpdateUnitLimit(-1);
        WinWave();
        Assert.False(Game.CanTap("Buy"));
    }

    [Fact]
    public void A_hero_is_moved_on_the_board_and_sold_on_the_tray_at_its_lowered_price()
    {
        var hero = HireOne();
        // The step always heads back towards y 1200, which keeps the hero on the board: from 1300
        // it goes to 1144, from 1000 to 1156.
        var (start, step) = (hero.currentCell, new Vector2(0, hero.Grip().Y > 1200 ? -156 : 156));

        Game.Drag(hero.Grip(), hero.Grip() + step);
        Assert.NotSame(start, hero.currentCell);
        Assert.False(Game.IsShown("SellZone"));

        // Prices are indexed by cost less one, so entry 2 is the price of cards that cost 3, such
        // as Elder.
        Battle.Run.CardPrices[2] = 2;
        // The target is worked out during the drag, because the sell zone is shown only while a
        // hero is held.
        Game.Drag(hero.Grip(), () =>
        {
            Game.Expect("Sell it for 2");
            return GameDriver.CenterOf(Game.Find("SellZone"));
        });
        Assert.Equal((0, 2), (Heroes.Count, Meat));
        Assert.False(Game.CanTap("Fight"));
    }

    [Fact]
    public void A_hero_held_over_the_sell_zone_stays_in_sight_greyed_and_is_itself_again_off_it()
    {
        var hero = HireOne();
        var body = hero.Node.GetInChildren<Rig>()!;

        // Raw pointer events keep the hero held across several frames, so its look can be checked
        // before the release.
        Pointer.QueueDown(hero.Grip());
        // One pixel past the threshold is enough to turn the press into a drag, which brings up
        // the sell zone.
        Pointer.QueueMove(hero.Grip() + new Vector2(0, Pointer.DragThreshold + 1));
        Game.Step(2);
        var zone = GameDriver.CenterOf(Game.Find("SellZone"));
        Pointer.QueueMove(zone);
        Game.Step(2);
        Assert.Equal((true, true), (IsDrawnOver(body, Game.Find("SellZone")), IsGrey(body)));

        Pointer.QueueMove(hero.Grip() + new Vector2(0, -400));
        Game.Step(2);
        Assert.False(IsGrey(body));
        Pointer.QueueMove(zone);
        Pointer.QueueUp(zone);
        Game.Step(4);
        Assert.Empty(Heroes);

        static bool IsDrawnOver(Drawable drawable, Node panel)
        {
            // Later items are painted over earlier ones, so the body must come after the panel's
            // last item. A body that is not drawn has index -1 and fails.
            var drawn = new DrawOrder().Gather().ToArray().Select(item => item.Drawable).ToList();
            return drawn.FindLastIndex(item => item.Node.IsWithin(panel)) < drawn.IndexOf(drawable);
        }

        // Both the rig's own colour and the flag on its single draw item must be grey.
        static bool IsGrey(Rig rig) =>
            rig.Color == Color.Grey && new DrawOrder().Gather().ToArray().Single(item => item.Drawable == rig).Grey;
    }

    [Fact]
    public void With_no_hero_and_no_way_to_get_one_the_wave_can_still_be_lost()
    {
        Game.UseDeck(0, Elder);
        Game.SetBalance(Tickets, 0);
        EnterShop();
        // With 1 meat, no ticket and a deck of cards that cost 3, the advert reroll is the last
        // hope. Fighting without heroes stays barred until that is used up too.
        Battle.SetMeat(1);
        Assert.False(Game.CanTap("Fight"));

        Game.Tap("RerollByAd");
        WatchAdvert();
        Game.Tap("Fight");

        Game.Expect("DEFEAT", seconds: 60);
    }

    [Fact]
    public void Once_the_fight_is_called_the_sliding_row_sells_nothing()
    {
        Game.UseDeck(0, Pip);
        EnterShop();
        Game.TapEach("Slot0/Buy", "Fight");

        // The tap goes to a bare position while the row slides away. Pip cost 1 of 3 meat, so 2
        // left means that no second card was sold.
        Game.TapAt(GameDriver.CenterOf(Game.Find("Slot1/Buy")));
        // Raising the drag event directly checks that the sell zone stays away even when a drag is
        // reported.
        BattleEventManager.OnDragUnit!(Heroes[0]);

        Assert.Equal(2, Meat);
        Assert.False(Game.IsShown("SellZone"));
    }

    [Fact]
    public void Frozen_cards_return_thawed_at_the_price_of_the_day_unless_their_last_copy_is_gone()
    {
        Game.UseDeck(0, Elder, 4, 10, 9);
        EnterShop(wave: 5);
        Game.HireHeroes(Battle, 1);
        var cards = Offer().ConvertAll(card => card.CardId);
        // The button toggles, so two taps cancel out and the third one freezes the row.
        Game.TapEach("Freeze", "Freeze");
        Assert.False(Game.IsShown("Frozen"));
        Game.Tap("Freeze");
        Assert.Equal((3, true), (Game.FindAll("Frozen").Count, Game.Shows("UNFREEZE")));
        // Every price changes while the cards are frozen, so a cost of 1 after the wave shows that
        // it was looked up anew.
        Battle.Run.CardPrices = [1, 1, 1];

        WinWave();
        Assert.Equal(cards.Select(id => (id, 1)), Offer().Select(card => (card.CardId, card.MeatCost)));
        Assert.False(Game.IsShown("Frozen"));

        // The thawed cards are frozen again, and then the first one loses all its copies, so the
        // freeze alone must not bring it back.
        Game.Tap("Freeze");
        Battle.Mode.RemoveAllCard(cards[0]);
        WinWave();
        Assert.DoesNotContain(Offer(), card => card.CardId == cards[0]);
    }

    [Fact]
    public void A_price_buff_shows_on_the_cards_at_once()
    {
        Game.UseDeck(0, Elder);
        EnterShop();

        // Changing the price list does not touch the cards on show; the reload makes them read it,
        // turning 3 into 2.
        Battle.Run.CardPrices[2] = 2;
        BattleViews.Reload(BattleViews.Cards);

        Assert.All(Offer(), card => Assert.Equal(2, card.MeatCost));
    }

    [Fact]
    public void Rerolls_cost_a_ticket_each_until_the_advert_takes_over_once()
    {
        Game.SetBalance(Tickets, 4);
        EnterShop();
        var first = Offer();
        Game.TapEach("Reroll", "Reroll", "Reroll");
        Assert.Equal(["-1", "-1", "-1"], Popups());
        Assert.Equal("1", TextOf("TopBar/Tickets"));
        // Arguments are evaluated from left to right, so the old offer is compared with the new
        // one, which is then kept in the same variable for the checks below.
        Assert.NotEqual(first, first = Offer());

        // An advert closed early must change nothing, and the advert button stays available for
        // the next attempt.
        Game.TapEach("RerollByAd", "Close");
        Game.Step(5);
        Assert.Equal(first, Offer());

        Game.Tap("RerollByAd");
        WatchAdvert();
        Assert.NotEqual(first, Offer());
        Assert.Equal(1, Balance(Tickets));

        // The last ticket goes here, 1 to 0, and with the advert already used no way to reroll
        // remains.
        Game.Tap("Reroll");
        Game.Wait(5);
        Assert.False(Game.CanTap("Reroll") || Game.CanTap("RerollByAd"));

        // The gain is measured from the balance after the spending.
        Game.SetBalance(Tickets, 2);
        Assert.Equal(["+2"], Popups());
    }

    [Fact]
    public void A_reroll_that_costs_nothing_shows_no_price()
    {
        Game.SetBalance(Tickets, 1);
        EnterShop();
        Battle.Mode.ActiveRerollAdvanceBuff();
        BattleViews.Reload(BattleViews.Cards);
        Game.Tap("FREE");

        // Only as many cards stay in the pool as the row has slots, and this reroll takes no
        // ticket either.
        Battle.Mode.cardPool.RemoveRange(3, Battle.Mode.cardPool.Count - 3);
        Game.Tap("Reroll");

        Assert.Empty(Popups());
        Assert.Equal(1, Balance(Tickets));
    }

    /// <summary>
    /// Each case gives the route through the offer, the heroes gained and the skip-ad tickets left.
    /// No route costs meat, and only cancelling leaves the free card in place.
    /// </summary>
    [Theory]
    [InlineData("watch", 1, 0)]
    [InlineData("buy", 1, 9)]
    [InlineData("cancel", 0, 0)]
    public void The_first_free_card_of_the_day_leads_through_the_skip_ad_offer(string choice, int freeHeroes, int ticketsLeft)
    {
        EnterShop(wave: 4);
        WinWave();
        var (meat, heroes) = (Meat, Heroes.Count);
        Game.Tap("Slot2/BuyByAd");

        Game.TapEach(choice switch
        {
            "watch" => ["SkipAdOffer/Close", "Collect"],
            "buy" => ["Pack/Store", "PlatformPanels/Buy"],
            _ => ["Pack/Store", "PlatformPanels/Cancel"],
        });
        Game.Wait(1);

        Assert.Equal((meat, heroes + freeHeroes, ticketsLeft), (Meat, Heroes.Count, Balance(CurrencyId.SkipAdTicket)));
        Assert.Equal(freeHeroes == 0, Game.CanTap("Slot2/BuyByAd"));
        // Load is passed true as its fallback, so false means that the flag was stored, whichever
        // route was taken.
        Assert.False(Game.IsShown("SkipAdOffer") || Saves.Load(SaveKeys.IsDisplayBattleRewardAd, true));
    }

    [Fact]
    public void A_failed_advert_is_reported_and_leaves_the_row_usable()
    {
        // Without tickets the row offers the advert reroll straight away.
        Game.SetBalance(Tickets, 0);
        EnterShop();
        Fail<IAdvertService>();

        Game.Tap("RerollByAd");

        Game.Expect("Please try later");
        Game.TapFight(Battle);
    }

    [Fact]
    public void A_tapped_card_or_enemy_shows_its_stats_until_the_next_press()
    {
        // Deck levels count from 0, so level 2 is shown as "Lv.3".
        Game.UseDeck(2, Pip);
        EnterShop();
        Game.Tap("Slot0/Card");
        Game.Wait(0.5);
        Assert.True(Game.IsShown("UnitInfo/Pip Acornhelm") && Game.IsShown("UnitInfo/Lv.3") && Game.IsShown("UnitInfo/Melee"));

        // The press that hides the popup must not fall through to the button beneath.
        Game.TapAt(GameDriver.CenterOf(Game.Find("Slot0/Buy")));
        Assert.Equal((false, 3), (Game.IsShown("UnitInfo"), Meat));

        Game.TapAt(Battle.Battle.GetBattleTeam(BattleTeam.Enemy)![0].Grip());
        Assert.True(Game.IsShown("UnitInfo") && !Game.IsShown("UnitInfo/Pip Acornhelm"));
    }

    /// <summary>Enters the shop with a deck of one card and hires it once.</summary>
    UnitEntity HireOne()
    {
        // Elder takes all 3 meat, so whatever the purse holds later in a test was earned after the
        // hire.
        Game.UseDeck(0, Elder);
        EnterShop();
        Game.Tap("Buy");
        Game.Wait(1);
        return Assert.Single(Heroes);
    }
}
