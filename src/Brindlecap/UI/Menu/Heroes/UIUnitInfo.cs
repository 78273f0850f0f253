using Brindlecap.Battle;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>One hero in full: portrait, stats and ability. The arrows step through the forms that it merges into.</summary>
public sealed partial class UIUnitInfo : Component
{
    readonly List<int> levelCards = [];
    UICardInfo uICardInfo = null!;
    Label cardClass = null!;
    UIStatInfo uIStatInfo = null!;
    UISkillInfo uISkillInfo = null!;
    Node[] cardStars = [];
    Button leftButton = null!;
    Button rightButton = null!;
    int cardId = -1;
    PlayerItem? playerItem;

    /// <summary>The deck of a card shown as it is fought with, not as the player owns it; null for the player's own.</summary>
    List<ItemDeck>? fightingDeck;
    int indexLevel;

    public void Initialize()
    {
        uICardInfo.cardInfo.CardId = -1;
        leftButton.Clicked += OnLeftButtonClicked;
        rightButton.Clicked += OnRightButtonClicked;
    }

    public void Deinitialize()
    {
        leftButton.Clicked -= OnLeftButtonClicked;
        rightButton.Clicked -= OnRightButtonClicked;
    }

    /// <summary>Shows the selected card as the player owns it.</summary>
    public void Load()
    {
        fightingDeck = null;
        BeginChain(UIManager.Instance.SelectedId);
        LoadUI();
    }

    /// <summary>Shows a card of a deck that is not the player's: at its own level, with that deck's bonuses.</summary>
    public void Load(ItemDeck card, List<ItemDeck> deck)
    {
        fightingDeck = deck;
        playerItem = null;
        BeginChain(card.itemId);
        uICardInfo.Load(FactoryController.GetCardInfo(card));
        LoadUnit();
    }

    public void Load(CardInfo cardInfo)
    {
        fightingDeck = null;
        BeginChain(cardInfo.CardId);
        uICardInfo.Load(cardInfo);
        LoadUnit();
    }

    public void LoadUI()
    {
        playerItem = Player.Inventory.GetCard(cardId);
        playerItem.SetState(ItemState.UnNew);
        uICardInfo.Load(FactoryController.GetCardInfo(playerItem));
        LoadUnit();
    }

    public void LoadUnit()
    {
        var card = DataCenter.Instance.GetData<Card>(cardId);
        uICardInfo.cardInfo = uICardInfo.cardInfo with { CardId = cardId, CardIcon = card.PrefabName };
        if (card.LevelUpId > 0 && indexLevel == levelCards.Count - 1)
            levelCards.Add(card.LevelUpId);

        uICardInfo.LoadFullBodyInfo();
        LoadCardStar(card.Level);
        LoadStat();
        cardClass.Text = card.UnitClass.ToString();
        LoadSkill(card);
        LoadButton(card.Level, card.LevelUpId);
    }

    public void LoadCardStar(int level) => cardStars.ShowFirst(level + 1);

    public void LoadSkill(Card card) =>
        uISkillInfo.Load(cardId, uICardInfo.cardInfo.CardLevelUpgraded, card.SkillDatas.ElementAtOrDefault(1));

    public void LoadButton(int level, int levelUp)
    {
        leftButton.SetActive(level != 0);
        rightButton.SetActive(levelUp != 0 || level == 0);
    }

    public void OnRightButtonClicked() => Browse(indexLevel + 1);

    public void OnLeftButtonClicked() => Browse(indexLevel - 1);

    /// <summary>Shows the card's new level after an upgrade.</summary>
    public void Reload()
    {
        if (playerItem is null)
            return;
        uICardInfo.cardInfo.CardLevelUpgraded = playerItem.ItemLevel;
        uICardInfo.LoadLevelUI();
        LoadStat();
        uISkillInfo.Reload(playerItem.ItemLevel);
    }

    public void OrrinCallback_OnClose() => Node.SetActive(false);

    // A card that is not the player's own cannot be upgraded here, so it shows no gains.
    void LoadStat()
    {
        if (fightingDeck is null)
            uIStatInfo.LoadStat(uICardInfo.cardInfo);
        else
            uIStatInfo.LoadStat(uICardInfo.cardInfo, [.. StatHelper.GetStatModifiers(fightingDeck)], displayLevelUp: false);
    }

    void BeginChain(int id)
    {
        cardId = id;
        indexLevel = 0;
        levelCards.Clear();
        levelCards.Add(id);
    }

    void Browse(int index)
    {
        if (index < 0 || index >= levelCards.Count)
            return;
        cardId = levelCards[index];
        indexLevel = index;
        LoadUnit();
    }
}
