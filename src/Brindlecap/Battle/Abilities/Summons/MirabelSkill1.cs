using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Brings a fallen ally back, where it fell or as near as there is room.</summary>
[AbilityNeeds(AbilitySlot.Skill)]
public class MirabelSkill1(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const float VisualSeconds = 3;

    UnitData? unitData;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity)
    {
        if (Battle.GetDeadTeam(Info.TeamId) is [_, ..] fallen)
            unitData = fallen[Rng.Range(0, fallen.Count)];
        return unitData is not null;
    }

    public override void OnFire()
    {
        base.OnFire();
        if (unitData is null || RoomFor(unitData) is not { } cell)
            return;
        cell.SetOccupied(true);
        ShowOn(cell, skillData.assetSkillReference, VisualSeconds);
        Summon(unitData.unitId, unitData.unitLevelUpgraded, cell, _ => unitData = null);
    }

    // The fallen of an earlier wave are not to be brought into this one.
    protected override void InternalInitiate()
    {
        base.InternalInitiate();
        unitData = null;
    }

    CellBase? RoomFor(UnitData fallen) => Battle.GetCell(fallen.position.x, fallen.position.y)?.GetFreeNearestNeighbor(null)
        ?? Battle.GetTeamCell(Info.TeamId, DataCenter.Instance.GetData<Card>(fallen.unitId).UnitClass);
}
