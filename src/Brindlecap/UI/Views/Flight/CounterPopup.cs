using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The signed amounts that rise from a counter when it changes.</summary>
public static class CounterPopup
{
    const float LargeSize = 70;
    const float SmallSize = 50;

    /// <summary>A claimed amount, in the colour of its currency.</summary>
    public static void Gain(ItemPackData pack, SceneObject source, SceneObject parent) => UIManager.Instance.GetMoveYFloatingText(
        TextPopupHelper.GetUIText("", pack.number), source, parent,
        UIManager.Instance.GetColorFloatingText(pack.itemId), LargeSize);

    public static void Meat(int change, Node counter, Component parent) =>
        Show(TextPopupHelper.meatIcon, change, counter, parent, LargeSize);

    public static void Tickets(int change, Node counter, Component parent) =>
        Show(TextPopupHelper.rerollIcon, change, counter, parent, SmallSize);

    /// <summary>Shows what a reroll really cost: nothing when it was free, or when the pool was too small to shuffle.</summary>
    public static void TicketsSpentSince(int balance, Node counter, Component parent)
    {
        if (Player.Balance(CurrencyId.RerollTicket) - balance is < 0 and var change)
            Tickets(change, counter, parent);
    }

    static void Show(string icon, int change, Node counter, Component parent, float size) =>
        UIManager.Instance.GetMoveYFloatingText(TextPopupHelper.GetUIText(icon, change), counter, parent, Color.White, size);
}
