/*
 * Holds the one game of a menu test and the helpers that tap and read its menus. A test calls Open
 * first, with the progress it needs, since the other helpers work on that game. Dispose closes it
 * afterwards.
 */
namespace Brindlecap.Tests;

/// <summary>Tests that use the menus as a player does, through the pointer.</summary>
public abstract class MenuFixture : IDisposable
{
    protected GameDriver Game { get; set; } = null!;

    protected static UIManager Hub => UIManager.Instance;

    protected static int Energy => Player.Balance(CurrencyId.Energy);

    public void Dispose()
    {
        // Game is still null if a test fails before or during Open.
        Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Sets the balance outright instead of adding to it.
    /// </summary>
    protected static void Hold(int currencyId, int amount) => Player.Inventory.GetCurrencyData(currencyId, true)!.value = amount;

    protected void Open(Progress progress, Action? prepare = null) => Game = GameDriver.InMenus(progress, prepare: prepare);

    protected void Restart()
    {
        Game.Restart();
        Game.ReturnToMenus();
    }

    /// <summary>The texts shown below a node, in order.</summary>
    protected List<string> TextsOf(string name) =>
        [.. Game.Find(name).GetAllInChildren<Label>().Select(label => label.PlainText).Where(text => text != "")];

    protected bool HasBadge(string name) => Game.IsShown(name + "/Badge");

    /// <summary>Two taps within one frame.</summary>
    protected void DoubleTap(string name)
    {
        Game.WaitUntil(() => Game.CanTap(name));
        Game.Wait(0.4);
        // Several nodes may share the name, so the first that can be tapped is used. Its press and
        // release are queued ahead of TapAt's own.
        var point = GameDriver.CenterOf(Game.FindAll(name).First(Game.CanTap));
        Pointer.QueueDown(point);
        Pointer.QueueUp(point);
        Game.TapAt(point);
    }
}
