/*
 * Shows the store's localized price and redraws it at each PurchaseReact signal until the button
 * is destroyed.
 */
using Brindlecap.Game;
using R3;

namespace Brindlecap.UI;

/// <summary>Pays through the store, and follows its coming and going.</summary>
public sealed class RealMoneyBuyButton : ShopBuyButton
{
    readonly CompositeDisposable disposables = [];

    public override ButtonType GetButtonType => ButtonType.RealMoneyBuyButton;

    public static RealMoneyBuyButton Create() => Dress(new RealMoneyBuyButton(), "Store", Theme.Confirm);

    protected override void OnInternalAwake() =>
        GameManager.Instance.PurchaseReact.Subscribe(_ => SetPriceText()).AddTo(disposables);

    protected override void OnInternalDestroy() => disposables.Dispose();

    protected override void SetPriceText()
    {
        // The signal can come before an offer is loaded, when there is no item to price.
        if (!isInit)
            return;
        var game = GameManager.Instance;
        CanBuy = IsBelowLimit;
        var isPayable = CanBuy && game.CanPurchase;
        SetBuyButton(isPayable);
        // "BOUGHT" needs a working store; without one, even a used-up offer shows what
        // ReturnLocalizedPrice gives, in red.
        ShowPrice(game.CanPurchase && !CanBuy ? SoldOutText : game.ReturnLocalizedPrice(shopBundleData.itemId), isPayable);
    }
}
