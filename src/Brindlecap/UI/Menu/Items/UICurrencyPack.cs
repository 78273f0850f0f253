using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The reveal tile of a currency.</summary>
public sealed class UICurrencyPack : UICountedPack
{
    public static UICurrencyPack Create() => Dress(new UICurrencyPack());

    public override void Load(ItemPackData pack) => Draw(pack, ItemClass.Currency, Rarity.Common);
}
