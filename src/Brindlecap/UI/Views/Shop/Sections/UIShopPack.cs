using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>One section of the shop. It hides itself while it has nothing to offer.</summary>
public abstract class UIShopPack : Component
{
    public ShopPage shopPage = null!;

    public abstract ShopType ShopType { get; }

    public bool IsDisplayed { get; set; }

    protected virtual IEnumerable<ItemShop> Offers => ShopOffers.OfType(ShopType);

    public static bool IsUnlockLevel(ItemShop offer) => GameHelpers.CheckUnLockContentByStage(Player.Battle, offer.unlockLevel);

    public void Initialized(ShopPage page) => shopPage = page;

    /// <summary>Loads the unlocked offers into the bundles.</summary>
    public abstract void EnableItemShopData();

    /// <summary>Refreshes the bundles that hold an offer.</summary>
    public virtual void UpdateItemShopData() => Node.GetAllInChildren<UIBundle>().ForEach(bundle => bundle.UpdateItemShopData());
}
