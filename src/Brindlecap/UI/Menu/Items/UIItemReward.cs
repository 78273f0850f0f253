using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The square tile of a reward of any kind.</summary>
public sealed partial class UIItemReward : UIItemPack
{
    public override void Load(ItemPack pack) => DrawItem(pack.ToData());
}
