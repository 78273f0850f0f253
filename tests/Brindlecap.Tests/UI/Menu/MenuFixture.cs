/*
 * Opens the menus for a prepared player, restarts back into them, and reads or sets that player's
 * balances for the menu tests; Open must come first, since it sets Game.
 */
namespace Brindlecap.Tests;

/// <summary>A prepared player in the menus.</summary>
public abstract class MenuFixture : ScreenFixture
{
    protected static int Energy => Player.Balance(CurrencyId.Energy);

    /// <summary>
    /// Writes the amount straight into the player's data, whatever it was before.
    /// </summary>
    protected static void Hold(int currencyId, int amount) => Player.Inventory.GetCurrencyData(currencyId, true)!.value = amount;

    protected void Open(Progress progress, Action? prepare = null) => Game = GameDriver.InMenus(progress, prepare: prepare);

    protected void Restart(TimeSpan after = default)
    {
        Game.Restart(after);
        Game.ReturnToMenus();
    }

    protected bool HasBadge(string name) => Game.IsShown(name + "/Badge");
}
