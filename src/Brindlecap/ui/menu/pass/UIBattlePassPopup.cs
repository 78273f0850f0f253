/*
 * Sells the battle pass for real money from a popup that starts hidden. Each time the panel is
 * enabled, and each time PurchaseReact fires, the button and its label are drawn again from the
 * player's pass and the store's state. A tap locks the panel until the store calls back with packs
 * or with a message, and both ways out go through EndPurchase.
 */
using R3;

namespace Brindlecap.UI;

/// <summary>A panel that offers the VIP pass.</summary>
public sealed class UIBattlePassPopup : Component
{
    const int PassBoughtDialog = 5;

    readonly CompositeDisposable disposables = [];
    Button battlePassButton = null!;
    Label vipState = null!;
    bool isClicked;

    static UIManager Hub => UIManager.Instance;

    public static UIBattlePassPopup Create()
    {
        var view = new UIBattlePassPopup();
        var popup = Kit.Popup("Premium Pass", out var close,
            new Node("Prize", Kit.Rays(Theme.Gold, 520), Kit.Picture("Icon/Item/BattlePass", 300).Bobbing()).Sized(340),
            Kit.Paragraph("A second reward on every tier of this season."),
            Kit.Button(Kit.Heading().As(out view.vipState), Theme.Main, view.OnPassButtonClick)
                .Named("Buy").As(out view.battlePassButton));
        close.Clicked += view.OnClose;
        return view.On(popup.Named("PassOffer").Hidden());
    }

    public void SetPriceText()
    {
        // An owned pass reads PURCHASED in white on a dead button. Otherwise the label is the
        // local price, and it turns dark red on a dead button while CanPurchase is false.
        var (game, isVip) = (GameManager.Instance, Player.Profile.battlePassData.isVip);
        battlePassButton.Interactable = !isVip && game.CanPurchase;
        vipState.Text = isVip ? "PURCHASED" : game.ReturnLocalizedPrice(GameManager.BattlePassOfferId);
        vipState.Color = isVip || game.CanPurchase ? Color.White : Hub.darkRedColor;
    }

    public void OnPassButtonClick()
    {
        // Holds back a second tap while a purchase is under way, even if SetPriceText has made the
        // button tappable again meanwhile.
        if (isClicked)
            return;
        (isClicked, battlePassButton.Interactable) = (true, false);
        Hub.ActivateWaitingPanel(true);
        GameManager.Instance.BuyItemByRealMoney(GameManager.BattlePassOfferId, ShopType.SpecialPack, false, OnBought, message =>
        {
            EndPurchase();
            Hub.OpenHintPanel(message);
        });
    }

    public void OnClose() => Node.SetActive(false);

    /// <summary>
    /// Subscribed once and kept until destruction, so the price is also redrawn while the panel is
    /// hidden.
    /// </summary>
    protected override void OnCreated() => disposables.Add(GameManager.Instance.PurchaseReact.Subscribe(_ => SetPriceText()));

    protected override void OnEnabled()
    {
        SetPriceText();
        isClicked = false;
    }

    protected override void OnDestroyed() => disposables.Dispose();

    void EndPurchase()
    {
        isClicked = false;
        Hub.ActivateWaitingPanel(false);
    }

    void OnBought(IEnumerable<ItemPackData> packs)
    {
        // Comes before the check for an empty list, so the waiting panel goes away in either case.
        // With no packs the popup stays open and nothing is announced.
        EndPurchase();
        if (!packs.Any())
            return;
        Hub.OpenHintPanel(Hub.GetDialog(PassBoughtDialog));
        Hub.OnOpenUIView?.Invoke("ViewBattlePass", true);
        OnClose();
    }
}
