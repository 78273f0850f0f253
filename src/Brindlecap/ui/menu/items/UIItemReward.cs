namespace Brindlecap.UI;

/// <summary>The square tile of a currency, an item or an artifact.</summary>
public sealed partial class UIItemReward : UIItemPack
{
    public override void Load(ItemPack pack) => DrawItem(pack.ToData());
}
