/*
 * Keeps one side's living units beside records of those it lost. A unit that joins through SetUnit
 * cancels one matching record, and one that leaves through RemoveUnit turns into a record. Adding
 * or removing units and buffs does not touch the power totals, so UpdateTeamPower has to run
 * afterwards to bring them up to date.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>One side of a battle: its units, those it lost in this wave, its buffs and its power.</summary>
public class BattleTeam(int teamId)
{
    public const int Player = 0;
    public const int Enemy = 1;

    public int teamId = teamId;

    public List<UnitEntity> units { get; } = [];

    /// <summary>A record for each unit that died, was sold or was merged, until one like it joins.</summary>
    public List<UnitData> deadUnits { get; } = [];
    public List<StatModifier> statModifiers { get; } = [];
    public List<EffectBuffData> effectBuff { get; } = [];
    public int GetTeamPower { get; set; }
    public int teamBuffPower { get; private set; }

    /// <summary>
    /// Holds only for the ids 0 and 1, which it swaps; an id of 2 would give -1.
    /// </summary>
    public static int Opposing(int teamId) => 1 - teamId;

    public List<UnitEntity> GetUnits() => units;

    public List<UnitData> GetDeadUnits() => deadUnits;

    public List<StatModifier> GetStatModifiers() => statModifiers;

    public List<EffectBuffData> GetEffectBuff() => effectBuff;

    public void SetUnit(UnitEntity unit)
    {
        units.Add(unit);
        RemoveDeadUnit(unit);
    }

    public void RemoveDeadUnit(UnitEntity unit)
    {
        // Matches by card and upgrade level, not by instance, and drops one record: after two
        // equal losses, one newcomer leaves one record.
        var index = deadUnits.FindIndex(
            dead => dead.unitId == unit.CardId && dead.unitLevelUpgraded == unit.unitInfo.UpgradedLevelCard);
        if (index >= 0)
            deadUnits.RemoveAt(index);
    }

    public void RemoveUnit(UnitEntity unit)
    {
        // A unit no longer in the list adds no second record.
        if (units.Remove(unit))
            SetDeadUnit(unit);
    }

    /// <summary>
    /// Reads the unit's current cell, so call it before that is cleared.
    /// </summary>
    public void SetDeadUnit(UnitEntity unit) => deadUnits.Add(new UnitData
    {
        unitId = unit.CardId,
        position = unit.currentCell.AxialPos,
        unitLevelUpgraded = unit.unitInfo.UpgradedLevelCard,
    });

    /// <summary>
    /// Buffs and power totals stay.
    /// </summary>
    public void ClearUnits()
    {
        units.Clear();
        deadUnits.Clear();
    }

    public void AddStatBuff(StatModifier modifier) => statModifiers.Add(modifier);

    public void AddStatBuffs(IEnumerable<StatModifier> modifiers) => statModifiers.AddRange(modifiers);

    public void RemoveStatBuff(StatModifier modifier) => statModifiers.Remove(modifier);

    public void AddEffectBuff(EffectBuffData buff) => effectBuff.Add(buff);

    public void AddEffectBuffs(IEnumerable<EffectBuffData> buffs) => effectBuff.AddRange(buffs);

    public void RemoveEffectBuff(EffectBuffData buff) => effectBuff.Remove(buff);

    /// <summary>
    /// Adds to the total rather than replacing it, until UpdateTeamPower overwrites it.
    /// </summary>
    public void SetTeamPower(int value) => GetTeamPower += value;

    public void UpdateTeamPower()
    {
        teamBuffPower = statModifiers.Sum(modifier => (int)StatHelper.GetBuffPower(modifier.CombatBuffId))
            + effectBuff.Sum(buff => (int)StatHelper.GetBuffPower(buff.combatBuffId));
        // Builds on the buff power just computed above.
        GetTeamPower = teamBuffPower
            + units.Sum(unit => (int)StatHelper.GetUnitPowerStatStack(unit.CardId, unit.unitInfo, unit.UnitStat.UnitStats));
    }
}
