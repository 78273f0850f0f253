using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

// Buying, selling, merging and rerolling.
public abstract partial class GamePlay
{
    /// <summary>Asks the battlefield for any free cell that suits the unit's class.</summary>
    public static readonly Int2 AnyCell = new(-100, -100);

    /// <summary>Heroes that already count towards a merge but whose bodies are still loading.</summary>
    readonly List<UnitData> arrivingHeroes = [];

    bool useFreeAdvanceReroll;
    int promisedChanges;

    /// <summary>The next reroll costs nothing.</summary>
    public bool FreeAdvanceReroll { get; private set; }

    /// <summary>No unit is on its way to the board, and no merge or buff is half done.</summary>
    public bool IsSettled => battleController.UnitsOnTheirWay == 0 && promisedChanges == 0 && RunningMerges == 0;

    int RunningMerges => mergeManager?.RunningMerges ?? 0;

    string FreeRerollKey => BattleHelper.freeAdvanceReroll + gameMode;

    bool CanRerollRow => cardPool.Count > RowSize;

    public void BuyUnit(CardInfo cardInfo)
    {
        var isFree = playerBattleData.HaveFreeCard && cardInfo.MeatCost == 0;
        var price = playerBattleData.GetSellPriceUnit(cardInfo.CardId);
        if (!isFree && !GameHelpers.HaveAffordMeat(price, playerBattleData.meat))
            return;
        if (!OnCreatingUnit(cardInfo.CardId, cardInfo.CardLevelUpgraded, cardInfo.OriginalCardId))
            return;
        if (isFree)
            playerBattleData.HaveFreeCard = false;
        else
            AddMeat(-price);
    }

    /// <summary>Moves a copy from the pool to the board; false when it neither finds room nor merges.</summary>
    public bool OnCreatingUnit(int cardId, int cardLevelUpgraded, int originalCardId)
    {
        var isFull = Heroes.units.Count + arrivingHeroes.Count + RunningMerges >= playerBattleData.MaxUnit;
        if (isFull && mergeManager?.CanMergable(cardId) != true)
            return false;
        Recruit(cardId, originalCardId, cardLevelUpgraded, placed: null);
        RemoveCard(cardId);
        return true;
    }

    /// <summary>A price of 0 only takes the unit off the board.</summary>
    public void OnSelllUnit(UnitEntity unitEntity, int sellPrice)
    {
        var info = unitEntity.unitInfo;
        var team = battleData.GetBattleTeam(info.TeamId);
        mergeManager?.RemoveMergeList(unitEntity.CardId);
        team.RemoveUnit(unitEntity);
        UpdateTeamPower(team, isReCalculatingTeamPower: true);
        unitEntity.SetSell();
        if (sellPrice == 0)
            return;
        AddMeat(sellPrice);
        AddCard(info.OriginalCardId, info.Level, info.UpgradedLevelCard);
    }

    public void OnMergeUnit(int id)
    {
        arrivingHeroes.RemoveAll(hero => hero.unitId == id);
        Heroes.units.FindAll(unit => unit.CardId == id).ForEach(Absorb);
    }

    public void LevelUpUnit(int id, int sourceCardId, int levelUpgradedCard) =>
        Recruit(id, sourceCardId, levelUpgradedCard, unit =>
        {
            OnMergeCompleted(id, unit);
            CheckMaxLevelup(id, sourceCardId);
        });

    /// <summary>A third star pays back the card's price.</summary>
    public void OnMergeCompleted(int levelUpUnitId, IDropData dropData)
    {
        if (CardOf(levelUpUnitId).Level < BattleHelper.TopLevel)
            return;
        var meat = ItemPackData.OfCurrency(CurrencyId.Meat, playerBattleData.GetSellPriceUnit(levelUpUnitId));
        dropItemManager?.OnDisplayDropItem(ItemPack.From(meat), dropData);
    }

    public void CheckMaxLevelup(int id, int sourceCardId)
    {
        if (CardOf(id).Level == BattleHelper.TopLevel)
            RemoveAllCard(sourceCardId);
    }

    /// <summary>Pays for a reroll and, for the card row, makes it. No ticket, no callback.</summary>
    public void OnReroll(RerollType rerollType, Action? callback)
    {
        var isRow = rerollType == RerollType.Battle;
        if (isRow && !CanRerollRow)
        {
            callback?.Invoke();
            return;
        }

        var cost = BattleHelper.GetMinusReroll((int)(isRow ? playerBattleData.rerollCount : playerBattleData.buffRerollCount));
        Game.VerifyBalancing(CurrencyId.RerollTicket, cost, out var canPay);
        if (!canPay && !(isRow && FreeAdvanceReroll))
            return;
        if (isRow)
        {
            playerBattleData.UpdateReroll(FreeAdvanceReroll ? 0 : 1);
            ForfeitFreeCard();
            DealNewRow();
        }
        else
        {
            playerBattleData.UpdateBuffReroll(1);
        }

        PayForReroll(cost);
        callback?.Invoke();
    }

    public void OnRerollWatchAd(RerollType rerollType, Action? callback)
    {
        if (rerollType == RerollType.Buff)
        {
            playerBattleData.watchAdBuffCount = Math.Max(playerBattleData.watchAdBuffCount, 1);
        }
        else if (CanRerollRow)
        {
            ForfeitFreeCard();
            if (playerBattleData.watchAdCount == 0)
            {
                playerBattleData.UpdateWatchAd(1);
                DealNewRow();
                SaveShop();
            }
        }

        callback?.Invoke();
    }

    /// <summary>One free reroll, and from now on every new row holds the player's favourite card.</summary>
    public void ActiveRerollAdvanceBuff()
    {
        useFreeAdvanceReroll = true;
        SetFreeReroll(true);
    }

    public void ResetReroll() => playerBattleData.ResetReroll();

    /// <summary>
    /// Saves the run in the middle of shopping. Team, meat, pool and merge counts only make sense together, so this waits
    /// for the board to settle and then saves them all. With no team on the board there is nothing new to save.
    /// </summary>
    public void SaveShop() => SaveWhenSettled().Forget();

    /// <summary>Lets a buff change the team after a pause. Saves wait, so none holds the buff without its effect.</summary>
    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public async Task ChangeTeam(Action change, float delay)
    {
        promisedChanges++;
        await Wait.Seconds(delay, RunToken);
        promisedChanges--;
        change();
        SaveShop();
    }

    /// <summary>The key exists from the moment the buff is chosen, whether or not its free reroll is spent.</summary>
    protected void LoadAdvanceReroll()
    {
        useFreeAdvanceReroll = Saves.KeyExists(FreeRerollKey);
        FreeAdvanceReroll = Saves.Load<bool>(FreeRerollKey);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task SaveWhenSettled()
    {
        await Settle();
        if (!isTeamPlaced || battleController.BattleState != BattleStateType.Prepare)
            return;
        UpdateTeamUnit();
        SaveStage();
    }

    void Recruit(int cardId, int sourceCardId, int level, Action<UnitEntity>? placed)
    {
        mergeManager?.UpdateMergeList(cardId);
        if (mergeManager?.CanMerge().Found == true)
        {
            mergeManager.StartMerge(cardId, sourceCardId, level).Forget();
            return;
        }

        var hero = new UnitData { unitId = cardId, unitLevelUpgraded = level, position = AnyCell };
        arrivingHeroes.Add(hero);
        battleController.CreatingUnit(hero, BattleTeam.Player, appearEffect: true, unit =>
        {
            var wasMergedOnTheWay = !arrivingHeroes.Remove(hero);
            if (wasMergedOnTheWay)
                Absorb(unit);
            UpdateTeamPower(Heroes, isReCalculatingTeamPower: true);
            if (!wasMergedOnTheWay)
                placed?.Invoke(unit);
        });
    }

    void Absorb(UnitEntity unit)
    {
        Heroes.RemoveUnit(unit);
        unit.SetMerge();
    }

    void ForfeitFreeCard()
    {
        if (playerBattleData.HaveFreeCard)
            playerBattleData.HaveFreeCard = IsFreeze = false;
    }

    void DealNewRow()
    {
        ShufflePool();
        if (useFreeAdvanceReroll)
            OnAdvanceReroll();
    }

    void PayForReroll(int tickets)
    {
        if (FreeAdvanceReroll)
        {
            SetFreeReroll(false);
        }
        else
        {
            Game.UpdatePlayerCurrency(CurrencyId.RerollTicket, -tickets, "");
            Game.UpdateCurrencyReactiveValue(CurrencyId.RerollTicket, -tickets);
            SaveInventory();
        }

        SaveShop();
    }

    void SetFreeReroll(bool isFree)
    {
        FreeAdvanceReroll = isFree;
        Saves.Save(FreeRerollKey, isFree);
    }
}
