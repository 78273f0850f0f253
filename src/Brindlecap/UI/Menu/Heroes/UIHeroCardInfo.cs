using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The base of the cards of the heroes page: turns an inventory entry into what a card shows.</summary>
public partial class UIHeroCardInfo : Component
{
    public const float Width = 232;
    public const float Height = 340;

    public CardInfo cardInfo = new() { CardId = -1 };

    /// <summary>The chapter, counted from 1, in which the card is found; -1 when none applies.</summary>
    public int unlockChapter = -1;

    public virtual void Load(PlayerItem playerItem)
    {
        var isCard = playerItem.ID() != -1;
        Node.SetActive(isCard);
        if (isCard)
            cardInfo = FactoryController.GetCardInfo(playerItem) with { CardRemain = Math.Max(0, playerItem.ItemCount) };
    }

    protected void OpenUnitInfo()
    {
        UIManager.Instance.SelectedId = cardInfo.CardId;
        UIManager.Instance.OnOpenUIView?.Invoke(nameof(ViewUnitInfo), true);
    }
}
