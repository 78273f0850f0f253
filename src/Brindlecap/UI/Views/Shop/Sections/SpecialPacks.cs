using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The packs that can be bought once, and the battle pass.</summary>
public sealed class SpecialPacks : TemplatePacks
{
    public override ShopType ShopType => ShopType.SpecialPack;

    public static SpecialPacks Create() => Build(new SpecialPacks(), "Special Offers");
}
