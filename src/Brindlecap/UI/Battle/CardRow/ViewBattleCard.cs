using System.Runtime.CompilerServices;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>
/// The view of the preparation phase: the card row, the zone in which units are sold, and the way into the fight.
/// </summary>
public class ViewBattleCard : UIView
{
    const float FightDelay = 0.5f;

    protected Node dropSellPanel = null!;
    protected Group canvasGroup = null!;
    protected Node bottomHud = null!;
    protected Label clearPriceText = null!;
    protected UICardGroup uICardGroup = null!;

    float bottomHudOriginalY;
    Tween? slide;

    /// <summary>From the row's arrival until the fight is called.</summary>
    bool isTrading;

    public void OpenCardGroup()
    {
        SetTrading(true);
        uICardGroup.LoadUI();
        slide = bottomHud.SlideYTo(0, 0.2f).Then(() => slide = canvasGroup.FadeTo(1, 0.3f));
    }

    public void CloseCardGroup()
    {
        SetTrading(false);
        slide = bottomHud.SlideYTo(bottomHudOriginalY, 0.5f).Then(() => slide = canvasGroup.FadeTo(0, 0.5f).Then(PutAway));

        void PutAway()
        {
            uICardGroup.SetActiveCardGroup(false);
            Close();
        }
    }

    public void OnStartFight() => StartFight().Forget();

    /// <summary>The meat that a unit sells for. One whose price a buff has lowered sells as the cheaper kind.</summary>
    public int GetClearancePrice(UnitInfo unitInfo, int cardId)
    {
        var step = (int)unitInfo.CardMeat;
        var buffPrice = BattleView.GamePlay.playerBattleData.CardPrices.ElementAtOrDefault(step);
        if (buffPrice > 0 && buffPrice < GameHelpers.GetBaseCardPrice(cardId))
            step = buffPrice - 1;
        return BattleHelper.GetSellPriceUnit((UnitMeatCost)step, unitInfo.Level);
    }

    protected sealed override void OnInitialize() => Initialize();

    protected sealed override void OnDeinitialize() => Deinitialize();

    protected sealed override void OnOpen() => OpenUI();

    protected sealed override void OnClosed() => CloseUI();

    protected override void OnHotReLoadDataUI() => uICardGroup.ReLoadCardGroup();

    protected virtual void Initialize()
    {
        uICardGroup.Init(this);
        bottomHudOriginalY = bottomHud.LocalPosition.Y;
        BattleEventManager.OnDragUnit += OnDragUnit;
        BattleEventManager.OnDropUnit += OnDropUnit;
        BattleEventManager.OnEndDragUnit += OnEndDragUnit;
    }

    protected virtual void Deinitialize()
    {
        BattleEventManager.OnDragUnit -= OnDragUnit;
        BattleEventManager.OnDropUnit -= OnDropUnit;
        BattleEventManager.OnEndDragUnit -= OnEndDragUnit;
        uICardGroup.DeInit();
    }

    protected virtual void OpenUI() { }

    protected virtual void CloseUI() { }

    // A slide that is still running would undo this one, and could close a row that has just come back.
    void SetTrading(bool trading)
    {
        slide?.Kill();
        isTrading = canvasGroup.BlocksPointer = trading;
        dropSellPanel.SetActive(false);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task StartFight()
    {
        CloseCardGroup();
        await Wait.Seconds(FightDelay, Lifetime);

        // The player may have given up in the meantime.
        if (BattleView.battleController.BattleState == BattleStateType.Prepare)
            BattleEventManager.ChangeStateBattle?.Invoke(BattleStateController.fightingState);
    }

    void OnDragUnit(UnitEntity unit)
    {
        dropSellPanel.SetActive(isTrading);
        clearPriceText.Text = $"Sell it for {GetClearancePrice(unit.unitInfo, unit.CardId)} {TextPopupHelper.meatIcon} ";
    }

    void OnDropUnit(UnitEntity unit)
    {
        AudioManager.Instance.PlaySound(SoundUIType.Sell);
        BattleEventManager.SellUnit?.Invoke(unit, GetClearancePrice(unit.unitInfo, unit.CardId));
    }

    void OnEndDragUnit(UnitEntity unit) => dropSellPanel.SetActive(false);
}
