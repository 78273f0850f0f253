/*
 * Offers the battle pass as a popup view and buys it with real money. Opening the view and every
 * PurchaseReact event both run SetPriceText, which sets the button and the label from the player's
 * pass and the store's state. A tap starts the purchase, and the store answers through OnBought or
 * OnFailed. SetPurchasing brackets that time, raising the lock and the waiting panel together and
 * dropping them together.
 */
using R3;

namespace Brindlecap.UI;

/// <summary>The offer of the VIP pass.</summary>
public sealed class ViewBattlePassPopup : PopupView
{
    const int PassBoughtDialog = 5;

    readonly CompositeDisposable disposables = [];
    Button battlePassButton = null!;
    Label vipState = null!;
    bool isClicked;

    public static void AnnouncePurchase() => Hub.OpenHintPanel(Hub.GetDialog(PassBoughtDialog));

    /// <summary>
    /// The button works only for a player without the pass while CanPurchase is true. The label is
    /// red in just one case: no pass and no way to buy.
    /// </summary>
    public void SetPriceText()
    {
        var isVip = Player.Profile.battlePassData.isVip;
        battlePassButton.Interactable = !isVip && Game.CanPurchase;
        vipState.Text = isVip ? "PURCHASED" : Game.ReturnLocalizedPrice(GameManager.BattlePassOfferId);
        if (isVip || Game.CanPurchase)
            Hub.SetTextWhite(vipState);
        else
            Hub.SetTexRed(vipState, true);
    }

    public void OnPassButtonClick()
    {
        // SetPriceText may enable the button again in the middle of a purchase, so this flag, not
        // the button, is what stops a second order.
        if (isClicked)
            return;
        battlePassButton.Interactable = false;
        SetPurchasing(true);
        Game.BuyItemByRealMoney(GameManager.BattlePassOfferId, ShopType.SpecialPack, resetLimit: false, OnBought, OnFailed);
    }

    public void OnClose() => Close();

    /// <summary>
    /// The subscription lasts from here to OnDeinitialize, so a purchase event also reaches the
    /// view while it is closed.
    /// </summary>
    protected override void OnInitialize() => Game.PurchaseReact.Subscribe(_ => SetPriceText()).AddTo(disposables);

    protected override void OnDeinitialize() => disposables.Dispose();

    protected override void OnOpen()
    {
        SetPriceText();
        isClicked = false;
    }

    void SetPurchasing(bool isPurchasing)
    {
        isClicked = isPurchasing;
        Hub.ActivateWaitingPanel(isPurchasing);
    }

    /// <summary>
    /// Unlocks first, whatever came back. An empty list leaves the offer open without a word;
    /// otherwise the pass view and the default view are reloaded to show the new state before this
    /// one closes.
    /// </summary>
    void OnBought(IEnumerable<ItemPackData> packs)
    {
        SetPurchasing(false);
        if (!packs.Any())
            return;
        AnnouncePurchase();
        Hub.OnReloadUIView?.Invoke(nameof(ViewBattlePass));
        Frontend.ReloadDefaultView();
        Close();
    }

    void OnFailed(string message)
    {
        SetPurchasing(false);
        Hub.OpenHintPanel(message);
    }

    /// <summary>
    /// The out arguments fill m_ButtonClose, vipState and battlePassButton while the tree is made;
    /// SetPriceText needs the last two.
    /// </summary>
    [Template(UIFrontEnd.ViewFolder + nameof(ViewBattlePassPopup))]
    static Node Build(ViewBattlePassPopup view) => new(nameof(ViewBattlePassPopup),
        Kit.Popup("VIP Battle Pass", out view.m_ButtonClose,
            Vignette.Of("Ruins", 420,
                Kit.Rays(Theme.Gold.Faded(0.85f), 820),
                Vignette.Hero("Umbra_3", 290).At(-270, -50),
                Vignette.Hero("Luna_3", 310).At(262, -20).Flipped(),
                Kit.Picture("Icon/Item/BattlePass", 330).Rocking(4, 3),
                Kit.Sparkles(600, 340, 14)),
            Kit.Column(12,
                Perk("Crown", "A second, richer prize on every tier"),
                Perk("Gift", "Tiers already reached pay out at once"),
                Perk("Stopwatch", "Lasts until the end of the month")),
            Kit.Button(Kit.Title().As(out view.vipState), Theme.Main, view.OnPassButtonClick)
                .Named("Store").Sized(480, 144).As(out view.battlePassButton)));

    /// <summary>
    /// The icon spans 24 to 108 and the text starts at 132, so a gap of 24 lies between them.
    /// </summary>
    static Image Perk(string icon, string text) => Kit.Plate(
        Kit.Picture(icon, 84).At(Anchor.Left, 24, 6),
        Kit.Ink(text, 34).Stretch(new Edges(132, 8, 24, 20)).Aligned(Anchor.Left)).Sized(Theme.PopupRoom, 124);
}
