using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>Offers packs of skip-ad tickets just before the day's first battle advertisement.</summary>
public sealed partial class UISkipAd : Component
{
    UISkipAdItem[] uIBundles = [];

    /// <summary>Goes on to the advertisement, or to the ticket that replaces it.</summary>
    public Action? OnSuccessBuy { get; set; }

    public void LoadPacks() =>
        uIBundles.Fill(ShopOffers.OfType(ShopType.SkipAd), (bundle, offer) => bundle.LoadItemShop(offer, this));

    public void OnCloseAndWatchAd()
    {
        OnSuccessBuy?.Invoke();
        OnClose();
    }

    public void OnClose()
    {
        Node.SetActive(false);
        OnSuccessBuy = null;
    }

    protected override void OnEnabled() => LoadPacks();
}
