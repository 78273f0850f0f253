using System.Text.Json;
using Brindlecap.Battle;
using Brindlecap.Core;
using Brindlecap.Platform;

namespace Brindlecap.Data;

/// <summary>The economy and the board of a battle run, saved per mode so that the run can be resumed.</summary>
public class PlayerBattleData : IHeldToContent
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

    /// <summary>
    /// Keeps the units of the board that the card table has, one to a cell, at levels that cards reach, the rewards that name
    /// things of the tables, and a price for each band.
    /// </summary>
    /// <returns>Whether anything was impossible.</returns>
    /// <exception cref="JsonException">The run cannot go on: its stage or its wave is not one that the tables have.</exception>
    public virtual bool HoldToContent()
    {
        var mended = Mend.Drop(unitDatas, unit => !Mend.Has<Card>(unit.unitId))
            | Mend.DropRepeats(unitDatas, unit => unit.position)
            | Mend.Drop(rewards, line => !Mend.Has(line))
            | Mend.Clamp(ref firedStartEffects, 0, int.MaxValue);
        foreach (var unit in unitDatas)
            mended |= Mend.Clamp(ref unit.unitLevelUpgraded, 0, Mend.TopCardLevel);
        if (CardPrices.Length != Enum.GetValues<UnitMeatCost>().Length || CardPrices.Any(price => price < 0))
            (CardPrices, mended) = (new int[Enum.GetValues<UnitMeatCost>().Length], true);
        return mended | Mend.Clamp(ref extraBuff, -1, int.MaxValue);
    }

    /// <exception cref="JsonException">The wave is not one of the run's, nor the end of its last.</exception>
    protected static void RequireWave(int wave, int waves)
    {
        if (wave < 0 || wave > waves)
            throw new JsonException($"Wave {wave + 1} of {waves} is impossible.");
    }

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
