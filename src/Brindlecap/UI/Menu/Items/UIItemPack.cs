using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A tile that shows an amount of some good. Hosts know the members of the family only through this base.</summary>
public partial class UIItemPack : Component
{
    protected Label? itemNumber;
    protected Image itemIcon = null!;
    protected Image? cardFrame;

    /// <summary>The pack that a tap reports.</summary>
    public ItemPackData itemPack;

    public virtual void Load(ItemPackData pack)
    {
        itemPack = pack;
        DrawItem(pack);
    }

    public virtual void Load(ItemPack pack) { }

    public virtual void SetGreyScale(bool isGrey) { }

    public virtual void ReLoad() { }

    /// <summary>Plays the reveal of a grant, given what was owned before it.</summary>
    public virtual Task LoadAsync(ItemPackData oldItempack, ItemPackData newItempack) => Wait.NextFrame(Lifetime);

    /// <summary>Plays a card's upgrade from a level, given its copies before and after.</summary>
    public virtual Task UpgradeItemLoadAsync(int levelCard, ItemPackData oldItempack, ItemPackData newItempack) =>
        Wait.NextFrame(Lifetime);

    public void OrrinCallback_OnSelectItem() => UIManager.Instance.OnSelectItemPackData?.Invoke(itemPack);

    protected static CardInfo OwnedCard(int cardId) => FactoryController.GetCardInfo(Player.Inventory.GetCard(cardId));

    protected void DrawCount(int number) => OrrinUtils.SetTextToNumber(itemNumber, "x", number);

    protected void DrawItem(ItemPackData pack)
    {
        if (pack.itemClass == ItemClass.Card)
            OrrinUtils.SetMiniIconCard(itemIcon, OwnedCard(pack.itemId).CardIcon);
        else
            UIManager.Instance.SetItemIcon(itemIcon, pack, isMiniIcon: true);
        UIManager.Instance.GetItemFrame(cardFrame, pack.itemClass != ItemClass.Currency, pack.itemRarity);
        DrawCount(pack.number);
    }

    protected void DrawSmallFrame(Image? background, Rarity rarity)
    {
        UIManager.Instance.GetNormalCardFrame(cardFrame, rarity);
        UIManager.Instance.GetNormalCardMask(background, rarity);
    }

    protected void DrawSmallCard(CardInfo card, Label? name, Image? background)
    {
        OrrinUtils.SetMiniIconCard(itemIcon, card.CardIcon);
        DrawSmallFrame(background, card.CardRarity);
        name?.Text = card.Name;
    }

    /// <summary>In the shop a currency is framed by the rarity of its offer, and everything else plainly.</summary>
    protected void DrawShopGoods(ItemPack pack, Label? name, bool mini)
    {
        UIManager.Instance.SetItemIcon(itemIcon, pack, mini);
        UIManager.Instance.GetItemFrame(cardFrame, pack.itemClass == ItemClass.Currency, pack.itemRarity);
        name?.Text = OrrinUtils.GetItemName(pack.itemClass, pack.itemId);
    }
}
