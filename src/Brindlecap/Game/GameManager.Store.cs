using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Platform;
using R3;

namespace Brindlecap.Game;

// The store that sells offers for real money.
public sealed partial class GameManager
{
    const int SecondsBetweenStoreAttempts = 30;

    /// <summary>Whether the store is ready. Notifies also when the value is unchanged.</summary>
    public readonly ReactiveProperty<bool> PurchaseReact = new(false);

    public bool CanPurchase => PurchaseReact.Value;

    static IStore Store => App.Get<IStore>();

    /// <summary>The store's price text for an offer.</summary>
    public string ReturnLocalizedPrice(string itemShopID) => Store.GetPrice(itemShopID);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task ConnectStore()
    {
        PurchaseReact.OnNext(await Store.Connect());
        while (!CanPurchase)
        {
            await Wait.UnscaledSeconds(SecondsBetweenStoreAttempts, Lifetime);
            PurchaseReact.OnNext(await Store.Connect());
        }
    }

    /// <summary>Ends in <paramref name="grant"/> when the store confirms the payment, else in the error callback.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Charge(ItemShop offer, Action grant, Action<string>? errorCallback)
    {
        var outcome = await Store.Purchase(offer.id, Describe(offer));
        if (outcome != PurchaseOutcome.Bought)
        {
            errorCallback?.Invoke(outcome == PurchaseOutcome.Cancelled ? "Purchase cancelled." : ErrorText);
            return;
        }

        grant();
        EventTrackingManager.AnalyticsPurchase(offer.id);
    }

    string Describe(ItemShop offer)
    {
        string NameOf<T>(ItemPack line) where T : BaseData =>
            DataCenter.Instance.GetData<T>(line.itemId).GetDisplayName(GetUserLanguageId);

        return offer.shopPrices[0].itemPacks switch
        {
            [{ itemClass: ItemClass.Currency } line] => $"{OrrinUtils.ConvertIntToString(line.number)} {NameOf<Currency>(line)}",
            [{ itemClass: ItemClass.Chest } line] => $"the {NameOf<Chest>(line)}",
            [{ itemClass: ItemClass.Item } line] => $"the {NameOf<Item>(line)}",
            _ => "this bundle",
        };
    }
}
