using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A holder of tiles. Its hosts fill the tiles themselves.</summary>
public sealed class UIReward : Component
{
    public UIItemPack[] uiItemPacks = [];

    public void Load(ItemPack[] itemPacks) { }
}
