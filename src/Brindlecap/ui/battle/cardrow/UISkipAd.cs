namespace Brindlecap.UI;

/// <summary>Offers packs of skip-ad tickets just before the day's first battle advertisement.</summary>
public sealed partial class UISkipAd : Component
{
    UISkipAdItem[] uIBundles = [];

    /// <summary>Goes on to the advertisement, or to the ticket that replaces it.</summary>
    public Action? OnSuccessBuy { get; set; }

    public void LoadPacks()
    {
        var offers = ShopOffers.OfType(ShopType.SkipAd).ToList();
        foreach (var (i, bundle) in uIBundles.Index())
        {
            bundle.SetActive(i < offers.Count);
            if (i < offers.Count)
                bundle.LoadItemShop(offers[i], this);
        }
    }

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
