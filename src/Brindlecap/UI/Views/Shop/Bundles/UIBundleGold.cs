/*
 * Sells gold through one visible button, an advert while any are left and diamonds after that.
 * Loading an offer runs LoadPacks for the amount and then LoadButton for the buttons, and both
 * must settle on the same kind of offer. SetButton does the badge and the grey look alone, so it
 * can also follow advert availability.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A heap of gold for diamonds or, while adverts are left, a smaller one for an advert.</summary>
public sealed class UIBundleGold : UIBundle
{
    const int SmallestPackPrice = 10;

    UIShopItem uIItemShop = null!;
    ShopBuyButton? watchAdButton;
    ShopBuyButton currencydButton = null!;
    Node notice = null!;
    Greyscale greyEffects = null!;

    protected override ShopType ShopType => ShopType.GoldPack;

    bool IsAdOffer => watchAdButton is { CanBuy: true };

    public static UIBundleGold Create(string picture, ShopBuyButton? watchAdButton = null)
    {
        var bundle = new UIBundleGold { watchAdButton = watchAdButton, currencydButton = CurrencyBuyButton.Create() };
        return bundle.On(ShopKit.Stall(Theme.Amber, out bundle.greyEffects, ShopKit.StallHeight,
            UIShopItem.CreateHeap(picture).At(0, 58).As(out bundle.uIItemShop),
            ShopKit.Till(bundle.currencydButton, watchAdButton),
            Kit.Badge().As(out bundle.notice)));
    }

    /// <summary>The amounts follow the player's progress, so the section loads the offer anew instead.</summary>
    public override void UpdateItemShopData() { }

    protected override void InternalAwake()
    {
        OnPress(watchAdButton, () => BuyItem(watchAdButton!));
        OnPress(currencydButton, () => BuyItem(currencydButton));
        Follow(Game.WatchAdReact, SetButton);
    }

    protected override void LoadPacks(ItemShop offer)
    {
        var pack = offer.shopPrices[0].itemPacks[0].ToData();
        // The counts are compared directly because LoadPacks runs before LoadButton, when the
        // advert button has not yet been given this offer. With 2 of 3 adverts used the advert
        // amount is shown, with 3 of 3 the offer's own.
        if (watchAdButton is not null && itemShopData.gotAdCount < itemShopData.maxWatchAd)
        {
            GameHelpers.GetGoldBuyByDiamond(Player.StageCount - 1, SmallestPackPrice, isFree: true, out var gold);
            pack = pack with { number = gold };
        }
        uIItemShop.Load(ItemPack.From(pack));
    }

    protected override void LoadButton()
    {
        watchAdButton?.LoadShopPrice(itemShopData);
        currencydButton.LoadShopPrice(itemShopData);
        watchAdButton?.SetActive(IsAdOffer);
        currencydButton.SetActive(!IsAdOffer);
        SetButton();
    }

    void SetButton()
    {
        notice.SetActive(IsAdOffer && Game.CanWatchAd);
        // Advert availability matters only to an advert offer. When no advert is ready the tile
        // turns grey but keeps its advert button, and does not fall back to diamonds.
        greyEffects.Enabled = !(IsAdOffer ? Game.CanWatchAd : currencydButton.CanBuy);
    }
}
