namespace Brindlecap.UI;

/// <summary>The chest of a shop offer.</summary>
public sealed class UIShopChest : UIShopItem
{
    public static UIShopChest Create(float side = TileSide) => Dress(new UIShopChest(), side, named: false);
}
