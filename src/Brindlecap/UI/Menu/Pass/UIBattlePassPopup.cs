/*
 * Offers the VIP pass in a popup that starts hidden and leaves the price and the purchase to a
 * VipButton. That button calls OnBought after a successful purchase, which asks for the pass view
 * and hides the popup. The close button hides it without buying.
 */
namespace Brindlecap.UI;

/// <summary>A panel that offers the VIP pass, and opens the pass once it is bought.</summary>
public sealed class UIBattlePassPopup : Component
{
    VipButton battlePassButton = null!;

    public static UIBattlePassPopup Create()
    {
        // Made before the popup, because VipButton takes its OnBought method as the callback.
        var panel = new UIBattlePassPopup();
        var popup = Kit.Popup("Premium Pass", out var closeButton,
            new Node("Prize", Kit.Rays(Theme.Gold, 520), Kit.Picture("Icon/Item/BattlePass", 300).Bobbing()).Sized(340),
            Kit.Paragraph("A second reward on every tier of this season."),
            VipButton.Create(panel.OnBought).As(out panel.battlePassButton));
        closeButton.Clicked += panel.OnClose;
        return panel.On(popup.Named("PassOffer").Hidden());
    }

    public void SetPriceText() => battlePassButton.SetPriceText();

    public void OnPassButtonClick() => battlePassButton.Buy();

    public void OnClose() => Node.SetActive(false);

    void OnBought()
    {
        UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewBattlePass), true);
        OnClose();
    }
}
