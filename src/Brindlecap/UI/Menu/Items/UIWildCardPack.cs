using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The reveal tile of a wild card or a key.</summary>
public sealed class UIWildCardPack : UICountedPack
{
    public static UIWildCardPack Create() => Dress(new UIWildCardPack());

    public override void Load(ItemPackData pack) => Draw(pack, ItemClass.Item, pack.itemRarity);
}
