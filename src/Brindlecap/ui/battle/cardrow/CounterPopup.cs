namespace Brindlecap.UI;

/// <summary>The signed amounts that rise from a counter when it changes.</summary>
public static class CounterPopup
{
    public static void Meat(int change, Node counter, Component parent) => Show(TextPopupHelper.meatIcon, change, counter, parent, 70);

    public static void Tickets(int change, Node counter, Component parent) =>
        Show(TextPopupHelper.rerollIcon, change, counter, parent, 50);

    static void Show(string icon, int change, Node counter, Component parent, float size) =>
        UIManager.Instance.GetMoveYFloatingText(TextPopupHelper.GetUIText(icon, change), counter, parent.Node, Color.White, size);
}
