using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The popup that shows a tapped unit or card in battle, until the next press anywhere.</summary>
public sealed partial class UIShortUnitInfo : Component, IObjectHolder
{
    UICardInfo uICardInfo = null!;
    Node[] cardStars = [];
    UIStatInfo uIStatInfo = null!;

    public float CountTime { get; set; }

    public bool IsActive { get; set; }

    /// <summary>Shows the card that <see cref="UIManager.SelectedId"/> names.</summary>
    /// <param name="unitId">The unit on the board, or -1 for a card on offer.</param>
    public void Load(IEnumerable<StatModifier>? statModifiers, int levelUp, int unitId)
    {
        CountTime = 0;
        IsActive = true;
        LoadUI(levelUp, statModifiers, unitId);
    }

    public void LoadCardStar(int level) => cardStars.ShowFirst(level + 1);

    public void DeActive() => Node.SetActive(false);

    protected override void OnFrame()
    {
        if (Keyboard.AnyKeyDown)
            DeActive();
    }

    void LoadUI(int levelUp, IEnumerable<StatModifier>? statModifiers, int unitId)
    {
        var card = FactoryController.GetCardInfo(new ItemDeck(UIManager.Instance.SelectedId, levelUp));
        uICardInfo.Load(card);
        uICardInfo.LoadMiniInfo();
        LoadCardStar(card.CardLevel);
        uIStatInfo.LoadBattleStat(card, statModifiers, unitId);
    }
}
