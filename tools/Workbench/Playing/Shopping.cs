namespace Brindlecap.Workbench;

/// <summary>Gets about the shop and the views that hand over prizes, by pointer.</summary>
public static class Shopping
{
    extension(GameDriver game)
    {
        /// <summary>Comes to the shop from another tab, which loads every offer anew.</summary>
        public void OpenShop()
        {
            game.Tap("TabBattle");
            game.Tap("TabShop");
            game.Wait(0.2);
        }

        /// <summary>Scrolls to an offer and taps one of its buttons, named as in "diamondpack.diamond.01/Store".</summary>
        public void TapOffer(string button)
        {
            game.WaitUntil(() => !game.IsShown("ViewMainPageSpawnCollectedItem"));
            game.ScrollTo("ShopPage/Scroll", button);
            game.Tap(button);
        }

        /// <summary>Taps through a view of prizes to its end, and closes it.</summary>
        public void TapThrough(string view)
        {
            game.WaitFor(view);
            for (var taps = 0; !game.CanTap($"{view}/Continue"); taps++)
            {
                if (taps > 200)
                    throw new WorkbenchFailure($"{view} never lets itself be closed.\n{game.Tree()}");
                if (game.CanTap($"{view}/Next"))
                    game.Tap($"{view}/Next");
                game.Wait(0.4);
            }
            game.TapAt(new(20, 20));
        }
    }

    /// <summary>Puts goods into the player's inventory.</summary>
    public static List<(ItemPackData, ItemPackData)> Give(params IEnumerable<ItemPackData> packs) =>
    [
        .. GameHelpers.UpdatePlayerInventory(
            GameManager.Instance.GetCurrentUTC(), Player.Inventory, Player.Deck, Player.Quests, packs, ""),
    ];

    public static ItemPackData Item(int id, int number) =>
        new(ItemClass.Item, DataCenter.Instance.GetData<Item>(id).Rarity, id, number);

    public static ItemPackData Card(int id, int number) =>
        new(ItemClass.Card, DataCenter.Instance.GetData<Card>(id).Rarity, id, number);
}
