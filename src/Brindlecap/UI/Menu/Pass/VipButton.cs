/*
 * Sells the VIP pass through one button that also shows its price or that it is owned.
 * SetPriceText sets text, colour and availability, and runs on enabling and whenever PurchaseReact
 * fires. Buy blocks further taps and shows the waiting panel until OnAnswered or OnFailed arrives.
 * The owner's onBought callback runs only after an answer that contains items.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using R3;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The button that shows the price of the VIP pass and buys it.</summary>
public sealed class VipButton(Action onBought) : Component
{
    const int PassBoughtDialog = 5;

    readonly CompositeDisposable disposables = [];
    Button battlePassButton = null!;
    Label vipState = null!;
    bool isClicked;

    static GameManager Game => GameManager.Instance;

    public static VipButton Create(Action onBought)
    {
        var offer = new VipButton(onBought);
        return offer.On(Kit.Button(Kit.Title().As(out offer.vipState), Theme.Main, offer.Buy)
            .Named("Store").Sized(480, 144).As(out offer.battlePassButton));
    }

    public static void AnnouncePurchase() => Hub.OpenHintPanel(Hub.GetDialog(PassBoughtDialog));

    public void SetPriceText()
    {
        var isVip = Player.Profile.battlePassData.isVip;
        battlePassButton.Interactable = !isVip && Game.CanPurchase;
        // An owner sees PURCHASED in white. Others see the localized price, in dark red while
        // purchases are unavailable.
        vipState.Text = isVip ? "PURCHASED" : Game.ReturnLocalizedPrice(GameManager.BattlePassOfferId);
        vipState.Color = isVip || Game.CanPurchase ? Color.White : Hub.darkRedColor;
    }

    public void Buy()
    {
        if (isClicked)
            return;
        battlePassButton.Interactable = false;
        // Set before the purchase starts: were the answer to arrive at once, setting it afterwards
        // would leave the button blocked and the waiting panel up.
        SetPurchasing(true);
        Game.BuyItemByRealMoney(GameManager.BattlePassOfferId, ShopType.SpecialPack, resetLimit: false, OnAnswered, OnFailed);
    }

    protected override void OnCreated() => Game.PurchaseReact.Subscribe(_ => SetPriceText()).AddTo(disposables);

    protected override void OnEnabled()
    {
        SetPriceText();
        isClicked = false;
    }

    /// <summary>
    /// Ends the PurchaseReact subscription, which would otherwise go on calling a destroyed button.
    /// </summary>
    protected override void OnDestroyed() => disposables.Dispose();

    void SetPurchasing(bool isPurchasing)
    {
        isClicked = isPurchasing;
        Hub.ActivateWaitingPanel(isPurchasing);
    }

    void OnAnswered(IEnumerable<ItemPackData> packs)
    {
        SetPurchasing(false);
        // An empty answer ends the wait without an announcement and without calling onBought.
        if (!packs.Any())
            return;
        AnnouncePurchase();
        onBought();
    }

    void OnFailed(string message)
    {
        SetPurchasing(false);
        Hub.OpenHintPanel(message);
    }
}
