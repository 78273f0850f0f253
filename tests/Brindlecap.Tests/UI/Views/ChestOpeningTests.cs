/*
 * Drives the chest-opening view by taps and waits, and compares the shop's odds panel with real
 * rolls. The view tests go through OpenChest, which hands fixed contents to the view by way of the
 * hub, so the cards they look for are known beforehand. They then step on with Next or Skip, wait
 * for Continue and read the tiles through Grid. The odds test instead rolls chests through
 * GameManager and reads the figures off the labels.
 */
using System.Text.RegularExpressions;
using static Brindlecap.Workbench.Shopping;

namespace Brindlecap.Tests;

public class ChestOpeningTests : ShopperFixture
{
    const string View = "ViewOpenChest";
    const string Next = $"{View}/Next";

    List<UIResultChest> Grid => Game.Find(View).GetAllInChildren<UIResultChest>();

    [Fact]
    public void Each_thing_waits_for_a_tap_and_rarer_ones_take_longer()
    {
        // The cards stand in the order of the reveal times expected of them, shortest first,
        // because the check below sorts the timed reveals and compares them with this list.
        ItemPackData[] contents = [ItemPackData.OfCurrency(CurrencyId.Gold, 50), Card(1, 3), Card(10, 2), Card(21, 1)];
        OpenChest(contents);
        Game.Expect("Tap to open");
        Game.Tap(Next);
        Game.Wait(0.7);

        List<(ItemPackData Pack, double Seconds)> reveals = [];
        foreach (var _ in contents)
        {
            // Taps during a reveal must not count.
            var start = Clock.Time;
            // Radiance alone would not do as a sign: it may still be showing from the card before.
            // The extra 0.1 seconds also makes sure that some taps fall inside the reveal.
            while (!Game.IsShown($"{View}/Radiance") || Clock.Time < start + 0.1)
                Game.Tap(Next);
            var seconds = Clock.Time - start;
            Game.Wait(4);
            reveals.Add((Game.Find($"{View}/Card").GetInChildren<UIItemPack>()!.itemPack, seconds));
            Game.Tap(Next);
        }

        Assert.Equal(contents[0], reveals[0].Pack);
        // Gold is left out of the timing, and must simply come first. The cards may be revealed in
        // any order, as long as sorting them by seconds gives the order of contents.
        Assert.Equal(contents[1..], reveals.Skip(1).OrderBy(reveal => reveal.Seconds).Select(reveal => reveal.Pack));
        Assert.False(Game.CanTap($"{View}/Continue"));
        Game.WaitFor($"{View}/Continue");
        Assert.Equal(reveals.Select(reveal => reveal.Pack), Grid.Select(tile => tile.itemPack));
    }

    [Fact]
    public void A_skipped_chest_leaves_nothing_behind_for_the_next()
    {
        OpenChest(Card(1, 3));
        Game.Expect("Tap to open");
        Game.Tap("Skip");
        Game.WaitFor($"{View}/Continue");
        Assert.Single(Grid);
        Game.TapThrough(View);

        // Skip was there for the first chest. At this level it must stay away even after three
        // seconds, so a button left over from that chest would be caught.
        Player.Profile.Level = 5;
        OpenChest(Card(10, 1));
        Game.Expect("Tap to open");
        Game.Wait(3);
        Assert.False(Game.IsShown("Skip") || Game.IsShown($"{View}/Radiance"));
        Game.Tap(Next);
        Game.Wait(8);
        Assert.Equal(Card(10, 1), Game.Find($"{View}/Card").GetInChildren<UIItemPack>()!.itemPack);
    }

    [Fact]
    public void One_card_of_a_chest_can_be_exchanged_for_tickets()
    {
        Game.SetBalance(CurrencyId.RerollTicket, 1);
        OpenChest(Card(1, 10), Card(2, 5), Card(3, 5));
        Game.Tap("Skip");
        Game.WaitFor($"{View}/Continue");
        // The tiles are picked before the exchange and held, since the exchange changes the
        // itemPack of the same tile and a later search for card 2 would miss it.
        var (dear, cheap) = (Grid.First(tile => tile.itemPack.itemId == 1), Grid.First(tile => tile.itemPack.itemId == 2));
        var copies = Player.Inventory.GetCard(2).ItemCount;

        Game.Tap(dear.Node.Find("RerollHolder/Reroll")!);
        Game.Expect("Not enough Reroll");
        Game.Tap(cheap.Node.Find("RerollHolder/Reroll")!);

        Assert.NotInRange(cheap.itemPack.itemId, 1, 3);
        // A lower bound, because the player may have owned copies of the new card already.
        Assert.True(Player.Inventory.GetCard(cheap.itemPack.itemId).ItemCount >= 5);
        Assert.Equal((copies - 5, 0), (Player.Inventory.GetCard(2).ItemCount, Player.Balance(CurrencyId.RerollTicket)));
        Assert.False(Game.IsShown($"{View}/Reroll"));
    }

    [Fact]
    public void Chests_that_had_to_queue_are_each_opened_in_turn()
    {
        Hub.OnOpenUIView!("ViewProfile", true);
        OpenChest(Card(1, 3));
        OpenChest(Card(2, 4));
        Game.Wait(3);
        Game.Tap("ViewProfile/Close");

        // A single tile in each round also shows that the first chest's tile is gone when the
        // second opens.
        foreach (var card in new[] { Card(1, 3), Card(2, 4) })
        {
            Game.Expect("Tap to open");
            Game.Tap("Skip");
            Assert.Equal(card, Assert.Single(Grid).itemPack);
            Game.Tap($"{View}/Continue");
        }

        Assert.False(Game.IsShown(View));
    }

    [Fact]
    public void An_exchange_made_while_the_grid_is_filling_is_the_only_one()
    {
        OpenChest(Card(1, 5), Card(2, 5), Card(3, 5));
        Game.Tap("Skip");

        // Calls the tile's handler directly, straight after Skip and before Continue can be waited
        // for, so the exchange falls while the grid is still filling.
        Grid[0].OnRerollChangeCard();
        Game.WaitFor($"{View}/Continue");

        Assert.NotInRange(Grid[0].itemPack.itemId, 1, 3);
        Assert.False(Game.IsShown($"{View}/Reroll"));
    }

    [Fact]
    public void The_odds_agree_with_the_rolls()
    {
        const int Rolls = 600;
        // The position in this list is the chestId passed to OpenChest, so the order must match
        // the chest ids: the wooden chest is 0 and the ancient one 4.
        string[] offers =
        [
            "grubnikchest.wooden.01", "grubnikchest.silver.02", "eventchest.golden.01",
            "artifactchest.relic.01", "artifactchest.ancient.02",
        ];
        Game.OpenShop();
        foreach (var (chestId, offer) in offers.Index())
        {
            Game.TapOffer($"{offer}/Info");
            // The lists are made at once, because a lazy sequence would roll afresh each time
            // Totals reads it.
            var rolls = Enumerable.Range(0, Rolls).Select(_ => GameManager.Instance.OpenChest(chestId).ToList()).ToList();
            foreach (var rarity in new[] { Rarity.Common, Rarity.Epic, Rarity.Legendary })
            {
                var given = Totals(pack => pack.itemClass is ItemClass.Card or ItemClass.Artifact && pack.itemRarity == rarity);
                var row = Game.FindAll($"ViewChestDetail/{rarity}").SelectMany(node => node.GetAllInChildren<Label>());
                // A rarity without exactly three numbers gives (0, 0, 0), and the range check then
                // fails if any roll contained it.
                var (min, max, rate) = Numbers(row) is [var a, var b, var c] ? (a, b, c) : default;
                // With 150 of 600 rolls holding the rarity the measured rate is 25, so a panel
                // figure from 19 to 31 passes.
                Assert.Equal(rate, 100.0 * given.Count / Rolls, 6.0);
                Assert.True(given.TrueForAll(number => number >= min && number <= max), $"{offer}: {rarity}");
            }

            var labels = Game.Find("ViewChestDetail").GetAllInChildren<Label>();
            var gold = Numbers(labels.Where(label => label.Text.Contains("Coin:")));
            Assert.All(Totals(pack => pack.IsCurrency(CurrencyId.Gold)), number => Assert.InRange(number, gold[0], gold[^1]));
            Game.Tap("ViewChestDetail/Close");

            // Adds up the matching packs within a roll, so cards of 3 and 2 count as 5, and drops
            // the rolls that had none. The count of the result is thus the number of rolls that
            // hit.
            List<int> Totals(Func<ItemPackData, bool> counts) =>
                [.. rolls.Select(roll => roll.Where(counts).Sum(pack => pack.number)).Where(total => total > 0)];
        }

        static int[] Numbers(IEnumerable<Label> labels) =>
            [.. labels.SelectMany(label => Regex.Matches(label.PlainText, @"\d+")).Select(match => int.Parse(match.Value))];
    }

    static void OpenChest(params ItemPackData[] contents) => Hub.OnOpenChestView!(View, (0, Give(contents)));
}
