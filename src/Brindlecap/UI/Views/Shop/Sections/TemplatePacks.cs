using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A section whose offers each name the template of their banner. The banners are made once.</summary>
public abstract class TemplatePacks : UIShopPack
{
    public const string Folder = "Prefabs/UI/ShopPack/";

    Node parent = null!;
    bool isInit;

    public override void EnableItemShopData()
    {
        if (isInit)
        {
            UpdateItemShopData();
            return;
        }
        isInit = true;
        foreach (var offer in Offers.Where(IsUnlockLevel))
            CreateSpecialPack(offer);
        Node.SetActive(parent.Children.Length > 0);
    }

    /// <summary>An offer whose template is missing is left out.</summary>
    public void CreateSpecialPack(ItemShop offer) =>
        AddressableManager.ResourceLoadSync<Template>(Folder + offer.prefabName)
            ?.Instantiate<UIBundle>(parent).LoadItemShop(offer);

    protected static T Build<T>(T section, string title) where T : TemplatePacks =>
        section.On(ShopKit.Section(title, null, Kit.Column(ShopKit.Gap).As(out section.parent)));
}
