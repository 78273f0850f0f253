/*
 * Covers the two offers made outside the card row: the choice of a combat buff and the deck drawn
 * for the daily challenge. Tests compare what is offered before and after a reroll, and again
 * after the game is reopened, to show that the draw was saved and cannot be changed by restarting.
 * Tickets are set beforehand so that each paid reroll can be read off the balance.
 */
namespace Brindlecap.Tests;

public sealed class OfferTests : BattleScreenFixture
{
    const string BuffPoolKey = "BuffPoolCampaign";

    /// <summary>
    /// Spread into a new list, so a draw kept from before a reroll can be compared with the one
    /// after it.
    /// </summary>
    List<int> BuffsOnOffer => [.. Battle.Mode.combatBuffManager.ListBuff];

    /// <summary>
    /// Read from the save store, not from the view, so each use also checks that the deck was
    /// saved.
    /// </summary>
    List<int> DailyDeck => Saves.Load<List<ItemDeck>>("DeckKeyDailyChallenge")!.ConvertAll(card => card.itemId);

    [Fact]
    public void Tapping_two_buffs_in_a_flash_takes_only_the_first_and_the_next_offer_opens_unfolded()
    {
        Game.SetBalance(Tickets, 1);
        EnterBuffChoice();
        Battle.Run.extraBuff = 3;
        // All positions are taken before the first tap, so the later taps can still land where the
        // controls stood.
        var (first, fold) = (BuffsOnOffer[0], GameDriver.CenterOf(Game.Find("Fold")));
        var (second, reroll) = (GameDriver.CenterOf(Game.Find("Choose#1")), GameDriver.CenterOf(Game.Find("Reroll#2")));

        List<int> choices = [];
        BattleEventManager.OnSelectBuff += choices.Add;
        Game.Tap("Choose#0");
        Array.ForEach([second, reroll, fold], Game.TapAt);
        Game.AwaitRow();

        Assert.Equal([first], choices);
        Assert.Equal([first], Saves.Load<PlayerCombatBuff>("CombatBuffCampaign")!.cachedSelectedCombatBuff);
        // The saved pool is gone once a buff is chosen, and the ticket is still there, so the
        // stray tap on reroll bought nothing.
        Assert.Equal((false, 1), (Saves.KeyExists(BuffPoolKey), Balance(Tickets)));

        Game.WinUpTo(Battle, 3);
        Game.WaitUntil(() => Game.CanTap("Choose#2"));
    }

    [Fact]
    public void Rerolled_buffs_survive_a_restart_and_one_advert_serves_all_three_cards()
    {
        Game.SetBalance(Tickets, 1);
        EnterBuffChoice();
        var drawn = BuffsOnOffer;
        Game.Tap("Reroll#1");
        var rerolled = BuffsOnOffer;
        // Only the middle card, the one rerolled, may differ.
        Assert.Equal([true, false, true], drawn.Zip(rerolled, (before, after) => before == after));
        // The single ticket is already spent, so this tap earns the message and no new buff.
        Game.Tap("Reroll#1");
        Game.Expect("Not enough Reroll");

        Game.Reopen();
        Battle = Game.EnterBattle(GameMode.Campaign, resume: true);
        Game.WaitFor("ViewCombatBuff");
        Assert.Equal(rerolled, BuffsOnOffer);

        Game.Tap("RerollByAd#2");
        WatchAdvert();
        Assert.NotEqual(rerolled[2], BuffsOnOffer[2]);
        Assert.Equal(BuffsOnOffer, Saves.Load<List<int>>(BuffPoolKey));
        // The advert was used on the third card, yet its button must vanish from all three.
        Assert.False(Game.IsShown("RerollByAd"));
    }

    [Fact]
    public void The_daily_deck_is_rerolled_kept_over_a_restart_without_a_run_and_then_fought_with()
    {
        Game.SetBalance(Tickets, 2);
        Battle = Game.EnterBattle(GameMode.DailyChallenge);
        Game.WaitFor("ViewSelectDeck");
        var drawn = DailyDeck;

        Game.Tap("Reroll#4");
        var deck = DailyDeck;
        // Except leaves the ids that were not drawn before. Exactly one, in the tapped slot, means
        // that the other cards stayed.
        Assert.Equal(deck[4], Assert.Single(deck.Except(drawn)));
        Assert.Equal("1", TextOf("ViewSelectDeck/Tickets"));

        Game.Reopen();
        // A saved deck alone does not count as a run to resume, while the spent ticket stays
        // spent: 2 - 1 = 1.
        Assert.Equal((false, 1), (GameManager.Instance.CanResumeBattle(GameMode.DailyChallenge).canResume, Balance(Tickets)));
        Battle = Game.EnterBattle(GameMode.DailyChallenge);
        DoubleTap("Start");
        Game.AwaitRow();
        // The pool holds several copies of a card, so it is reduced to distinct ids and both sides
        // are sorted.
        Assert.Equal(deck.Order(), Battle.Mode.cardPool.Select(card => card.itemId).Distinct().Order());

        Game.WinUpTo(Battle, Battle.Mode.TotalWaves);
        Game.WaitFor("Claims");
        Assert.True(Game.Shows("Zorad Irova") && Game.Shows("15/15") && !Game.Shows("NEW BEST"));
        Assert.Equal(4, Game.Find("Result").GetAllInChildren<UIItemPack>().Count);
    }

    [Fact]
    public void A_drawn_daily_card_opens_as_it_is_fought_with_not_as_the_player_owns_it()
    {
        Battle = Game.EnterBattle(GameMode.DailyChallenge);
        Game.WaitFor("ViewSelectDeck");
        var deck = Saves.Load<List<ItemDeck>>("DeckKeyDailyChallenge")!;
        var (drawn, card) = (deck[0], DataCenter.Instance.GetData<Card>(deck[0].itemId));
        // If both levels were equal, the sheet could not show which of them it uses.
        Assert.NotEqual(drawn.level, Player.Inventory.GetCard(drawn.itemId).ItemLevel);

        Game.Tap("DailyCard#0");
        Game.Expect($"Level {drawn.level + 1}");

        // The expected health is rebuilt from the drawn deck: its health bonuses that reach this
        // card's class and cost, added to the base value at the drawn level, then cut to a whole
        // number.
        var bonuses = StatHelper.GetStatModifiers(deck).Where(bonus => bonus.StatId == (int)StatType.HealthPoint
            && UIStatInfo.CheckValidBuff(bonus, (int)card.UnitClass, (int)card.MeatCost, -1));
        var health = StatHelper.GetUnitBaseValue(card.Id, StatType.HealthPoint, drawn.level);
        health += StatHelper.GetCalculateValue(health, bonuses);
        var sheet = TextsOf("ViewUnitInfo");
        // The sheet's texts are a flat list in which the value directly follows its label.
        Assert.Equal($"{(int)health}", sheet[sheet.IndexOf("Health") + 1]);
        Assert.DoesNotContain(sheet, text => text.Contains('+'));
    }

    /// <summary>
    /// Waits for the third card's reroll button instead of the card row, which comes only after a
    /// buff is chosen.
    /// </summary>
    void EnterBuffChoice()
    {
        Battle = Game.EnterAtWave(chapter: 2, stage: 1, wave: 2);
        Game.WaitFor("BuffCard/Reroll#2");
    }
}
