/*
 * Shops in many orders and checks that meat, card copies, tickets and frozen slots add up. The
 * first test keeps its own account of the meat beside the game's and compares the two after each
 * of 600 random steps per seed. The others set up one situation each: a frozen row, the limits on
 * rerolls, and the free card.
 */
namespace Brindlecap.Tests;

public class ShopTests : BattleFixture
{
    const int Delve = 12;

    List<UnitEntity> Heroes => Mode.Heroes.units;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_sequence_of_shopping_creates_or_loses_meat_or_copies(int seed)
    {
        int[] deck = [Pip, Fern, Tuck, Delve];
        game.UseDeck(0, deck);
        game.SetBalance(CurrencyId.RerollTicket, 1000);
        Enter();
        // Enough meat to keep purchases going over many steps.
        Run.UpdateMeat(5000);
        var random = new Random(seed);
        var meat = (int)Run.meat;
        var thirdStars = 0;
        // A third star drops meat, so the test's account has to take it in; the count shows later
        // that this case came up.
        BattleEventManager.OnGotDropReward += drop =>
        {
            meat += drop.number;
            thirdStars++;
        };

        for (var step = 0; step < 600; step++)
        {
            // Of ten equal chances, six buy, one sells, one freezes and two reroll. A sale drawn
            // with no heroes on the board falls through to a reroll.
            switch (random.Next(10))
            {
                case < 6:
                    // Several in one frame, so that purchases overtake units and merges that are still on their way.
                    player.Row().Take(random.Next(1, 4)).ToList().ForEach(Buy);
                    break;
                case 6 when Heroes.Count > 0:
                    var hero = Heroes[random.Next(Heroes.Count)];
                    var price = BattleHelper.GetSellPriceUnit(hero.unitInfo.CardMeat, hero.unitInfo.Level);
                    meat += price;
                    BattleEventManager.SellUnit!(hero, price);
                    break;
                case 7:
                    var row = player.Row();
                    Mode.ShuffleCardGroup(isFreeze: true);
                    // After the shuffle each card is asked back into its old slot, and the row
                    // must then be the same as before.
                    Assert.All(row.Index(), slot => Assert.True(Mode.SetFreeze(slot.Index, slot.Item.CardId)));
                    Assert.Equal(row, player.Row());
                    break;
                default:
                    Reroll();
                    break;
            }

            // Units and merges still on their way would upset the counts, so the checks wait for
            // them to finish.
            player.Settle();
            Assert.Equal(meat, (int)Run.meat);
            Assert.InRange(Heroes.Count, 0, Run.MaxUnit);
            Assert.Equal(Heroes.Count, Mode.battleData.playerUnitCount);
            // A copy is either in the pool or inside a hero, and the two together must stay
            // constant for each card.
            Assert.All(deck, id => Assert.Equal(GamePlay.CopiesPerCard, CopiesOf(id)));
            // Two alike are one short of a merge; a third would already have joined them.
            Assert.All(Heroes.CountBy(unit => unit.CardId),
                held => Assert.Equal(held.Value == 2, Mode.mergeManager!.CanMergable(held.Key)));
        }

        // Without a third star the run would have missed the drop, and its seed would test less
        // than it claims.
        Assert.True(thirdStars > 0);

        void Buy(CardInfo card)
        {
            // A purchase can be refused, so the price is charged by how far the pool shrank: one
            // copy gone costs the card's price, none costs nothing.
            var copies = Mode.cardPool.Count;
            BattleEventManager.BuyUnit!(card);
            meat -= (copies - Mode.cardPool.Count) * card.MeatCost;
        }

        // A merged unit has another card id, so heroes are matched by the card they came from and
        // counted as the copies they are made of.
        int CopiesOf(int id) => Mode.cardPool.Count(card => card.itemId == id)
            + Heroes.Where(unit => unit.unitInfo.OriginalCardId == id).Sum(unit => GamePlay.CopiesIn(unit.unitInfo.Level));
    }

    [Fact]
    public void A_frozen_card_returns_to_its_slot_even_when_its_last_copy_was_shuffled_ahead_of_it()
    {
        Enter();
        Mode.ShuffleCardGroup(isFreeze: true);
        // Pip and Fern have one copy each, both ahead of the slot they are asked into. Pip goes to
        // slot 1, cannot be had again for slot 2, and Fern goes there instead, which leaves a Tuck
        // in slot 0.
        Mode.cardPool = [new(Pip, 0), new(Fern, 0), new(Tuck, 0), new(Tuck, 0)];

        Assert.True(Mode.SetFreeze(1, Pip));
        Assert.False(Mode.SetFreeze(2, Pip));
        Assert.True(Mode.SetFreeze(2, Fern));
        Recruit(Clover);
        WinWaves(1);
        Assert.Equal([Tuck, Pip, Fern], player.Row().Select(card => card.CardId));
    }

    [Fact]
    public void Rerolls_cost_a_ticket_or_one_advert_a_wave_and_forfeit_the_free_card()
    {
        game.SetBalance(CurrencyId.RerollTicket, 1);
        Enter();
        Run.HaveFreeCard = true;

        Assert.True(Deals(() => Reroll()));
        Assert.Equal((0, false), (Balance(CurrencyId.RerollTicket), Run.HaveFreeCard));
        Assert.False(Deals(() => Reroll()));
        Assert.True(Deals(WatchAdvert));
        Assert.False(Deals(WatchAdvert));
        WinWaves(1);
        Assert.True(Deals(WatchAdvert));

        game.SetBalance(CurrencyId.RerollTicket, 1);
        // Only the three cards of the row remain, so there is nothing to deal, and the ticket must
        // not be spent.
        Mode.cardPool.RemoveRange(3, Mode.cardPool.Count - 3);
        Assert.False(Deals(() => Reroll()));
        Assert.Equal(1, Balance(CurrencyId.RerollTicket));

        static void WatchAdvert() => BattleEventManager.RerollWatchAd!(RerollType.Battle, null);

        bool Deals(Action reroll)
        {
            // A copy is needed, because the pool may be changed in place and would then be
            // compared with itself.
            var before = Mode.cardPool.ToList();
            reroll();
            return !before.SequenceEqual(Mode.cardPool);
        }
    }

    [Fact]
    public void Without_meat_only_the_free_card_can_be_had_and_only_once()
    {
        Enter();
        Recruit(Fern);
        Run.meat = 0;
        Run.HaveFreeCard = true;
        var row = player.Row();

        // Buys the whole row and then one card again: a single purchase may go through, and the
        // hero it brings is Fern's next level, standing beside the first Fern.
        row.ForEach(player.Buy);
        player.Buy(row[2]);

        Assert.Equal([Fern, CardOf(Fern).LevelUpId], Heroes.Select(unit => unit.CardId));
    }
}
