using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>A slot of the card row. It sells its card for meat, or the free card for an advertisement.</summary>
public sealed partial class UIBattleDeckCardInfo : Component
{
    public UICardInfo uiCardInfo = null!;
    public Button selectButton = null!;

    Node freezedObject = null!;
    Button watchAdButton = null!;
    Label costText = null!;
    Label watchAdButtonText = null!;
    Node mergeGlow = null!;
    int slotIndex;
    Greyscale[] uIEffects = [];
    UIRewardAdButton uIRewardAdButton = null!;

    ICardGroup iCardGroup = null!;
    ICardPool cardPool = null!;
    IMergeUnit mergeUnit = null!;
    GamePlay gamePlay = null!;
    bool hadBought;
    bool isClicked;

    public bool HaveAfford => GameHelpers.HaveAffordMeat(Price, gamePlay.playerBattleData.meat);

    ref CardInfo Card => ref uiCardInfo.cardInfo;

    bool IsFree => Card.MeatCost == 0;

    int Price => gamePlay.playerBattleData.GetSellPriceUnit(Card.CardId);

    public void Init(ICardGroup row, GamePlay gamePlay)
    {
        iCardGroup = row;
        this.gamePlay = gamePlay;
        cardPool = gamePlay.Node.GetInChildren<ICardPool>()!;
        mergeUnit = gamePlay.Node.GetInChildren<IMergeUnit>()!;
        selectButton.Clicked += OnBuyUnit;
        watchAdButton.Clicked += OnFreeBuyUnit;
        watchAdButtonText.Text = $"{TextPopupHelper.watchADIcon}WATCH";
    }

    public void Deinit()
    {
        selectButton.Clicked -= OnBuyUnit;
        watchAdButton.Clicked -= OnFreeBuyUnit;
    }

    /// <summary>Whether this card would be the third of its kind on the board.</summary>
    public bool CanMerge() => mergeUnit.CanMergable(Card.CardId);

    /// <summary>Whether the board has room for it.</summary>
    public bool Buyable() => CanMerge() || !gamePlay.IsMaxUnit;

    public bool HaveAdToken() => RewardAds.HaveAdToken;

    /// <summary>For a new wave. A frozen card stays in place of the one given, and thaws.</summary>
    public void LoadUI(CardInfo card) => LoadUIReRoll(Card.IsFreeze && !IsFree ? Card : card);

    public void LoadUIReRoll(CardInfo card)
    {
        Node.SetActive(true);
        Card = card;
        hadBought = false;
        isClicked = false;
        SetFrozen(false);
        ReloadUI();
        ReLoadUI();
    }

    /// <summary>Draws the card again at today's price, which a buff may have changed.</summary>
    public void ReloadUI()
    {
        if (!IsFree)
            Card.MeatCost = Price;
        uiCardInfo.LoadBattleUI();
        SetButton();
    }

    /// <summary>After a change of the meat or of the board.</summary>
    public void ReLoadUI()
    {
        SetButton();
        mergeGlow.SetActive(CanMerge() || IsFree);
    }

    public void SetFreezeUI()
    {
        if (!hadBought)
            SetFrozen(!Card.IsFreeze && !IsFree);
    }

    /// <summary>Pins a frozen card to this slot of the pool. If the pool has no copy of it left, the card thaws.</summary>
    public void SentFreezeSlotInfo()
    {
        if (Card.IsFreeze && !hadBought && !cardPool.SetFreeze(slotIndex, Card.CardId))
            SetFrozen(false);
    }

    public void OnBuyUnit()
    {
        if (isClicked)
            return;
        isClicked = true;
        Node.SetActive(false);
        BattleEventManager.BuyUnit?.Invoke(Card);
        hadBought = true;
        SetFrozen(false);
        iCardGroup.OnClickBuyUnit();
    }

    public void OnFreeBuyUnit() => RewardAds.OfferSkipAdThen(OnWatchAdThenBuyUnit);

    public void OnWatchAdThenBuyUnit()
    {
        if (isClicked)
            return;
        isClicked = true;
        GameManager.Instance.ShowRewardAd("watch_ad_then_buy_unit", Granted, () => isClicked = false, Failed);

        void Granted()
        {
            isClicked = false;
            OnBuyUnit();
        }

        void Failed(string message)
        {
            isClicked = false;
            uIRewardAdButton.SetButton(false);
            SetGrey(true);
            UIManager.Instance.OpenHintPanel(message);
        }
    }

    public void OnOpenUnitInfo()
    {
        UIManager.Instance.SelectedId = Card.CardId;
        BattleEventManager.OnClickUnit?.Invoke(-1, 0, Card.CardLevelUpgraded);
    }

    void SetFrozen(bool frozen)
    {
        Card.IsFreeze = frozen;
        LoadFreeze();
    }

    void LoadFreeze() => freezedObject.SetActive(Card.IsFreeze);

    void SetButton()
    {
        var canPay = IsFree || HaveAfford;
        var canBuy = canPay && Buyable();
        watchAdButton.SetActive(IsFree);
        watchAdButtonText.Text = RewardAds.Caption;
        uIRewardAdButton.SetButton(IsFree && canBuy);
        selectButton.SetActive(!IsFree);
        selectButton.Interactable = !IsFree && canBuy;
        SetGrey(!canBuy);

        // The price tells why a card cannot be had: red for want of meat, grey for want of room.
        if (canBuy || IsFree)
            UIManager.Instance.SetTextWhite(costText);
        else if (canPay)
            UIManager.Instance.SetTextGrey(costText);
        else
            UIManager.Instance.SetTexRed(costText, true);
    }

    void SetGrey(bool grey) => OrrinUtils.SetImageGrayscale(uIEffects, grey);
}
