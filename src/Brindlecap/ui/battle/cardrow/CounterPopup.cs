namespace Brindlecap.UI;

/// <summary>The signed amounts that rise from a counter when it changes.</summary>
public static class CounterPopup
{
    public static void Meat(int change, Node counter, Component parent) =>
        Show(TextPopupHelper.meatIcon, change, counter, parent, 70);

    public static void Tickets(int change, Node counter, Component parent) =>
        Show(TextPopupHelper.rerollIcon, change, counter, parent, 50);

    /// <summary>Shows what a reroll really cost: nothing when it was free, or when the pool was too small to shuffle.</summary>
    public static void TicketsSpentSince(int balance, Node counter, Component parent)
    {
        if (Player.Balance(CurrencyId.RerollTicket) - balance is < 0 and var change)
            Tickets(change, counter, parent);
    }

    static void Show(string icon, int change, Node counter, Component parent, float size) =>
        UIManager.Instance.GetMoveYFloatingText(TextPopupHelper.GetUIText(icon, change), counter, parent, Color.White, size);
}
