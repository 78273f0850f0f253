using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>What every battlefield has in common: a board, two teams, shots, and units that are put on cells.</summary>
public abstract class BoardController : BaseBattleController
{
    /// <summary>The id of the next unit.</summary>
    protected int countUnit;

    public override List<UnitEntity>? GetBattleTeam(int teamId) => TeamOf(teamId)?.units;

    public override List<UnitData>? GetDeadTeam(int teamId) => TeamOf(teamId)?.deadUnits;

    public override UnitEntity? GetUnit(int teamId, int unitId) =>
        TeamOf(teamId)?.units.Find(unit => unit.unitInfo.Id == unitId);

    public override CellBase? GetExtraCell(int q, int r, int x, int y) => gridController.GetExtraCell(q, r, x, y);

    public override CellBase? GetCell(int x, int y) => gridController.GetCell(x, y);

    public override void SetCellFight() => gridController.SetCellFight();

    public override void SetCellStart(bool isColored) => gridController.SetCellStart(isColored);

    protected abstract BattleTeam? TeamOf(int teamId);

    protected override void OnStarted() => this.Hook(() => ref BattleEventManager.OnRangeAttack, OnRangeAttack);

    /// <summary>Gives a unit that has its body an identity, and stands it on a cell.</summary>
    protected void Place(UnitEntity unit, UnitData data, int teamId, CellBase cell, bool immortal)
    {
        var info = unit.unitInfo;
        info.Immortal = immortal;
        info.OriginalCardId = BattleHelper.GetOriginalCardId(data.unitId, unit.Card.Level);
        info.ItemPack = data.itemPack;
        unit.Node.Name = $"{teamId}_{unit.Card.PrefabName} _{countUnit}";
        unit.Deploy(this, cell, teamId, countUnit++, data.unitLevelUpgraded);
    }
}
