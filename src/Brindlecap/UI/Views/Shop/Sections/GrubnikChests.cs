using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The everyday chests of hero cards.</summary>
public sealed class GrubnikChests : SlotPacks
{
    public override ShopType ShopType => ShopType.GrubnikChest;

    /// <param name="freeButton">The free claim of the first chest, which the tutorial points at.</param>
    public static GrubnikChests Create(out ShopBuyButton freeButton)
    {
        var wooden = UIBundleGrubnikChest.Create(chestId: 0, Theme.Moss);
        freeButton = wooden.freeButton;
        return Build(new GrubnikChests(), "Hero Chests", null, wooden, UIBundleGrubnikChest.Create(chestId: 1, Theme.Violet));
    }
}
