/*
 * Sells a hero chest in four ways, with the advert button on the left and free, key or diamonds
 * sharing the place on the right. LoadButton first settles whether adverts are barred for the day,
 * then loads the buttons, and last decides which one shows on the right. SetButton draws the badge
 * and the grey look from the buttons' state, so it must come after them, and it runs alone when
 * advert availability changes.
 */
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A chest of hero cards, to be had for free, for an advert, for a key or for diamonds.</summary>
public sealed class UIBundleGrubnikChest : UIChestBundle
{
    /// <summary>This chest is not given away for an advert on the account's first day.</summary>
    const int SilverChestId = 1;

    public readonly ShopBuyButton freeButton = FreeBuyButton.Create();

    readonly ShopBuyButton diamondButton = CurrencyBuyButton.Create();
    readonly ShopBuyButton keyButton = ItemBuyButton.Create();
    ShopBuyButton watchAdButton = null!;
    Label saleOffTag = null!;
    Node notice = null!;
    Node unlockFree = null!;
    Greyscale greyEffects = null!;

    protected override ShopType ShopType => ShopType.GrubnikChest;

    public static UIBundleGrubnikChest Create(int chestId, Color color)
    {
        const float ButtonWidth = 222;
        var freeTime = Kit.Text("", Theme.SmallSize).Tinted(Theme.Gold).At(Anchor.BottomLeft, 30, 140).Hidden();
        // The advert button is made here and not in a field initialiser, because it takes the
        // label that is also placed on this bundle's stall.
        var bundle = new UIBundleGrubnikChest { chestId = chestId, watchAdButton = WatchAdBuyButton.Create(freeTime) };
        return bundle.On(bundle.ChestStall(color, out bundle.greyEffects,
            freeTime,
            ShopKit.Till(bundle.watchAdButton, FirstDayCover().As(out bundle.unlockFree))
                .Sized(ButtonWidth, ShopKit.TillHeight).At(Anchor.BottomLeft, 22, ShopKit.TillLift),
            ShopKit.Till(new Node("Paid", bundle.diamondButton.Stretch()), bundle.keyButton, bundle.freeButton)
                .Sized(ButtonWidth, ShopKit.TillHeight).At(Anchor.BottomRight, -22, ShopKit.TillLift),
            ShopKit.SaleTag(out bundle.saleOffTag).At(-12, -120),
            Kit.Badge().As(out bundle.notice)));

        static Node FirstDayCover() =>
            Kit.Tile(Theme.Indigo, Kit.Text("Free from\ntomorrow", Theme.SmallSize).At(0, 6)).Named("FirstDay").Blocking().Node;
    }

    public void OnClickBuyByAd() => BuyChest(watchAdButton);

    public void OnClickBuyByCurrency() => LockAndBuyChest(diamondButton);

    public void OnClickBuyByItem() => LockAndBuyChest(keyButton);

    public void OnClickBuyByFree()
    {
        LockAndBuyChest(freeButton);
        UITutorial.Advance();
    }

    protected override void InternalAwake()
    {
        base.InternalAwake();
        OnPress(watchAdButton, OnClickBuyByAd);
        OnPress(diamondButton, OnClickBuyByCurrency);
        OnPress(keyButton, OnClickBuyByItem);
        OnPress(freeButton, OnClickBuyByFree);
        Follow(Game.WatchAdReact, SetButton);
    }

    protected override void LoadPacks(ItemShop offer)
    {
        base.LoadPacks(offer);
        // A rate of 30 shows "30% OFF", and a rate of 0 hides the tag.
        SetSaleOffTag(saleOffTag, offer.saleOffRate);
    }

    protected override void LoadButton()
    {
        // True only for chest 1 while the current UTC day is still the day the profile was
        // created.
        var isTooEarly = chestId == SilverChestId && !DataUtils.IsNewUTCDay(Game.GetCurrentUTC(), Player.Profile.Create).isNew;
        // The allowance has to be emptied before the loop below, which hands this data to the
        // advert button.
        if (isTooEarly)
            itemShopData.maxWatchAd = 0;
        unlockFree.SetActive(isTooEarly);

        foreach (var button in (ShopBuyButton[])[watchAdButton, diamondButton, keyButton, freeButton])
            button.LoadShopPrice(itemShopData);
        // Key or diamonds is settled first, and a free chest then overrides the result. The other
        // way round, a key could show on top of the free button.
        ShowKeyOrDiamonds(keyButton, diamondButton);
        freeButton.SetActive(freeButton.CanBuy);
        // The parent is switched, not the button, so the state that ShowKeyOrDiamonds gave the
        // diamond button is left as it was.
        diamondButton.Node.Parent!.SetActive(!freeButton.CanBuy);
        if (freeButton.CanBuy)
            keyButton.SetActive(false);
        SetButton();
    }

    void SetButton()
    {
        // An advert counts only when it is both allowed and ready. If it is allowed but not ready,
        // with no key and no free chest, the badge goes out and the tile is grey unless diamonds
        // suffice.
        var isOnTheHouse = freeButton.CanBuy || keyButton.CanBuy || (watchAdButton.CanBuy && Game.CanWatchAd);
        notice.SetActive(isOnTheHouse);
        greyEffects.Enabled = !isOnTheHouse && !diamondButton.CanBuy;
    }
}
