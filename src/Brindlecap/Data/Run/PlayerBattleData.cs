using Brindlecap.Battle;
using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>The economy and the board of a battle run, saved per mode so that the run can be resumed.</summary>
public class PlayerBattleData
{
    const int StartUnitLimit = 10;
    const int StartMergeLimit = 3;

    public uint rerollCount;
    public uint buffRerollCount;
    public uint watchAdCount;
    public uint watchAdBuffCount;
    public uint meat;
    public int extraReward;
    public int extraLife;

    /// <summary>The wave at which an extra buff is offered; -1 for none.</summary>
    public int extraBuff = -1;
    public List<UnitData> unitDatas = [];
    public int MaxUnit;
    public int MergeLimit;

    /// <summary>Meat prices by <see cref="UnitMeatCost"/>; 0 keeps the card's own price.</summary>
    public int[] CardPrices = [0, 0, 0];
    public bool HaveFreeCard;
    public List<ItemPackData> rewards = [];

    /// <summary>How many of the artifacts' start-of-battle effects have acted: a resumed run must not repeat them.</summary>
    public int firedStartEffects;

    public GameMode gameMode { get; set; }

    /// <summary>Resumes from a loaded record.</summary>
    public virtual void SetData(PlayerBattleData playerBattleData) => DataUtils.CopyObject(this, playerBattleData);

    /// <summary>Resets the record for a new run.</summary>
    public virtual void SetPlayerBattleData() { }

    public void UpdateMeat(int value) => Add(ref meat, value);

    public void UpdateWatchAd(int value) => Add(ref watchAdCount, value);

    public void UpdateWatchAdBuff(int value) => Add(ref watchAdBuffCount, value);

    public void UpdateReroll(int value) => Add(ref rerollCount, value);

    public void UpdateBuffReroll(int value) => Add(ref buffRerollCount, value);

    public void ResetReroll() => rerollCount = buffRerollCount = 0;

    public void UpdateUnitLimit(int update) => MaxUnit += update;

    public void UpdateMergeUnitLimit(int update) => MergeLimit += update;

    /// <summary>The meat price of a card in the card row.</summary>
    public int GetSellPriceUnit(int id)
    {
        var band = (int)DataCenter.Instance.GetData<Card>(id).MeatCost;
        return CardPrices[band] >= 1 ? CardPrices[band] : band + 1;
    }

    /// <summary>Adds a collected reward. The list keeps one entry for each thing, the latest last.</summary>
    public void UpdateReward(ItemPackData itemPackData)
    {
        var index = rewards.FindIndex(itemPackData.IsSameItem);
        if (index >= 0)
        {
            itemPackData.SetNumber(rewards[index].number);
            rewards.RemoveAt(index);
        }

        rewards.Add(itemPackData);
    }

    public int GetCurrencyReward(int id) => rewards.Find(reward => reward.IsCurrency(id)).number;

    protected static bool IsBuffWave(int wave) => wave is 2 or 8 or 17 or 27;

    protected static bool EarnsFreeCard(int endedWave) => endedWave is 4 or 10 or 16 or 22;

    protected void StartRun(uint startMeat)
    {
        meat = startMeat;
        extraLife = 0;
        extraBuff = -1;
        ResetReroll();
        ResetLimits();
        unitDatas.Clear();
        Array.Clear(CardPrices);
    }

    protected void ResetLimits()
    {
        MaxUnit = StartUnitLimit;
        MergeLimit = StartMergeLimit;
    }

    // A counter neither falls below 0 nor wraps at its top.
    static void Add(ref uint counter, int value) => counter = (uint)Math.Clamp(counter + value, 0, uint.MaxValue);

    /// <summary>Records the units as they stand, one to a cell.</summary>
    public void UpdateUnitDatas(List<UnitEntity> unitEntities) => unitDatas =
    [
        .. unitEntities.DistinctBy(unit => unit.currentCell).Select(unit => new UnitData
        {
            unitId = unit.CardId,
            position = unit.currentCell.AxialPos,
            unitLevelUpgraded = unit.unitInfo.UpgradedLevelCard,
        }),
    ];

    public void UpdateUnitData(UnitEntity unitEntity) =>
        unitDatas = [.. unitDatas, new UnitData { unitId = unitEntity.CardId, position = unitEntity.currentCell.AxialPos }];
}
