/*
 * Drives the hero page by tapping named controls and checks both the screen and the player's
 * stored data. Each test enters through OpenHeroes, which opens the menus for a given progress,
 * runs any preparation and moves to the heroes tab. Cards are found by path, such as "Slots/Hero"
 * for the deck and "Collection/Hero" for the rest, and Collection reads the order of the latter
 * afresh at each use. Preparation and taps change one shared player, so the order of steps within
 * a test matters.
 */
namespace Brindlecap.Tests;

public sealed class HeroPageTests : MenuFixture
{
    const int Pip = 0;
    const int Fern = 1;
    const int Nettle = 2;
    const int Rusk = 5;

    /// <summary>
    /// Levels are stored from zero and shown from one, so a card at this level reads "Level
    /// MaxLevel + 1".
    /// </summary>
    static int MaxLevel => DataCenter.Instance.gameConfig.maxLevelUpCard;

    List<CardInfo> Collection =>
        [.. Game.Find("Collection").GetAllInChildren<UIHeroCardCollected>().Select(card => card.cardInfo)];

    [Fact]
    public void The_collection_sorts_by_rarity_meat_and_class_in_turn()
    {
        OpenHeroes(Progress.Mid);
        (string Name, Func<CardInfo, int> Key)[] orders =
            [("Rarity", card => (int)card.CardRarity), ("Meat", card => card.MeatCost), ("Class", card => (int)card.UnitClass)];

        // The first order is appended again, so the fourth pass proves that a tap on Class leads
        // back to Rarity. The tap comes last in each pass because the page opens already sorted by
        // rarity.
        foreach (var (name, key) in orders.Append(orders[0]))
        {
            Assert.Equal([name], TextsOf("Sort"));
            // Ties fall back to the card id, so a sort that leaves equal cards in another order
            // fails.
            Assert.Equal(Collection.OrderBy(key).ThenBy(card => card.CardId), Collection);
            Game.Tap("Sort");
        }
    }

    [Fact]
    public void Swapping_in_a_third_fighter_gives_the_class_bonus_and_is_saved()
    {
        OpenHeroes(Progress.New, () => Profiles.OwnCard(Nettle, 0, 1));
        Assert.Equal(["No Extra Buff"], TextsOf("Bonus"));

        Game.Tap("Collection/Nettle the Sly");
        Game.Tap("Use");
        Game.Tap("Slots/Fern Quickquill");

        // The two cards trade places: Nettle takes Fern's slot and Fern is now the lone card
        // outside the deck.
        Assert.Equal([Fern], Collection.Select(card => card.CardId));
        Assert.Contains("+", TextsOf("Bonus")[0]);
        // The deck is read only after a restart, so the swap must have been stored and not just
        // shown.
        Restart();
        Assert.Equal(Nettle, Player.Deck.Deck.itemIds[1].itemId);
    }

    [Fact]
    public void Leaving_the_page_in_the_middle_of_a_swap_calls_it_off()
    {
        OpenHeroes(Progress.New, () => Profiles.OwnCard(Nettle, 0, 1));
        Game.Tap("Collection/Hero");
        Game.Tap("Use");

        Game.Tap("TabBattle");
        Game.Tap("TabHeroes");
        Game.Wait(0.1);

        Assert.All(Game.FindAll("Slots/Hero"), card => Assert.Equal(0, card.Rotation));
        // With a swap still pending, a tap on a slot would put Nettle in the deck. Here the taps
        // merely open a card's buttons, and one "Remove" shows that the second tap closed the
        // first card's.
        Game.Tap("Slots/Hero#0");
        Game.Tap("Slots/Hero#2");
        Assert.Single(Game.FindAll("Remove"));
        Assert.False(Player.Deck.Deck.ContainsItem(Nettle));
    }

    [Fact]
    public void Looking_at_a_new_card_takes_its_badges_away_and_the_arrows_walk_its_forms()
    {
        OpenHeroes(Progress.New, () => Profiles.OwnCard(Rusk, 2, 1, ItemState.New));
        Assert.True(HasBadge("TabHeroes") && Game.Shows("NEW"));

        Game.Tap("Collection/Hero");
        Game.Tap("Top");
        Game.Tap("Next");
        Game.Tap("Next");
        // The stars count the form on show: two steps forward reach the third and last, where
        // "Next" goes, and two steps back reach the first, where "Previous" goes.
        Assert.Equal((3, false), (Game.FindAll("Showcase/Star").Count, Game.IsShown("Next")));
        Game.Tap("Previous");
        Game.Tap("Previous");
        Assert.Equal((1, false), (Game.FindAll("Showcase/Star").Count, Game.IsShown("Previous")));
        Game.Tap("Close");

        Assert.False(HasBadge("TabHeroes") || Game.Shows("NEW"));
    }

    [Fact]
    public void The_last_upgrade_pays_once_shows_its_own_experience_and_leaves_a_maxed_card()
    {
        OpenHeroes(Progress.Late, () => Profiles.OwnCard(Pip, MaxLevel - 1, 5000));
        var gold = Player.Balance(CurrencyId.Gold);
        // Worked out before the upgrade, while the card is still at this level. The zeros stand
        // for what the player holds, and only the cost and experience are used.
        var upgrade = GameHelpers.CheckCardUpgrade(Rarity.Common, MaxLevel - 1, 0, 0, 0);

        Game.Tap("Slots/Hero");
        Game.Tap("Upgrade");
        // Both taps fall within one frame. Were the second to count as well, the balance below
        // would have dropped by more than one cost.
        DoubleTap("ViewUnitInfo/Upgrade");
        Game.Tap("Continue");
        Game.Expect($"+{upgrade.experience}");

        Assert.Equal(
            (MaxLevel, gold - upgrade.goldCost),
            (Player.Inventory.GetCard(Pip).ItemLevel, Player.Balance(CurrencyId.Gold)));
        Assert.Contains($"Level {MaxLevel + 1}", TextsOf("ViewUnitInfo"));
        Assert.False(Game.IsShown("ViewUnitInfo/Upgrade"));
        Game.Tap("ViewUnitInfo/Close");
        Assert.Contains("MAX", TextsOf("Slots/Hero"));
        Game.Tap("Slots/Hero");
        Assert.Equal(["Info"], TextsOf("Top"));
    }

    [Fact]
    public void The_cost_line_marks_whatever_is_short()
    {
        const int Level = 3;
        OpenHeroes(Progress.New);
        // Holding nothing, the call yields the full price in gold and copies. Wild cards fill in
        // for missing copies, and the line names the number needed, not held: with four copies
        // short and two wild cards it reads 4 in the warning colour. When gold and copies are both
        // short, the line carries no colour tags.
        var (_, _, cost, copies, _) = GameHelpers.CheckCardUpgrade(Rarity.Common, Level, 0, 0, 0);
        (int Gold, int Own, int Wild, string Line, bool IsOffered)[] cases =
        [
            (cost, copies, 0, $"G{cost:N0}", true),
            (cost, copies - 2, 2, $"G{cost}   W2", true),
            (cost, copies - 4, 2, $"G<color=#FFFFFF> {cost}</color>   W<color=#FF5A58> 4</color>", false),
            (cost - 1, copies, 0, $"G<color=#FF5A58> {cost}</color>", false),
            (cost - 1, copies - 4, 2, $"G{cost}   W4", false),
        ];

        foreach (var (gold, own, wild, line, isOffered) in cases)
        {
            Hold(CurrencyId.Gold, gold);
            Profiles.OwnCard(Pip, Level, own);
            Profiles.OwnItem(ItemIds.CommonWildCard, wild);
            Game.Tap("Slots/Hero");
            Game.Tap("Top");
            var button = Game.Find("ViewUnitInfo/Upgrade");
            var shown = button.GetAllInChildren<Label>()[1].Text;

            // The icons' markup is swapped for G and W to keep the expected lines readable.
            Assert.Equal(line, shown.Replace(TextPopupHelper.goldIcon, "G").Replace(TextPopupHelper.commonWildCard, "W"));
            Assert.Equal(isOffered, button.Require<Button>().Interactable);
            Game.Tap("Close");
        }
    }

    [Fact]
    public void An_upgrade_that_is_refused_is_not_celebrated()
    {
        OpenHeroes(Progress.Mid);
        Game.Tap("Slots/Hero");
        Game.Tap("Upgrade");
        // The gold goes only after the panel is open, so the tap meets a balance that the panel
        // was not opened with.
        Hold(CurrencyId.Gold, 0);

        Game.Tap("ViewUnitInfo/Upgrade");

        Game.Expect("Something has occurred.");
        Assert.False(Game.IsShown("ViewUpgradedCard"));
        Game.Tap("ViewUnitInfo/Close");
    }

    void OpenHeroes(Progress progress, Action? prepare = null)
    {
        Open(progress, prepare);
        Game.Tap("TabHeroes");
    }
}
