using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

// Whom an ability finds.
public abstract partial class UnitAbility
{
    /// <summary>The owner's side, itself and the dying included.</summary>
    protected IReadOnlyList<UnitEntity> Allies => Battle.GetBattleTeam(Info.TeamId) ?? [];

    /// <summary>The other side, the dying included.</summary>
    protected IReadOnlyList<UnitEntity> Opponents => Battle.GetBattleTeam(BattleTeam.Opposing(Info.TeamId)) ?? [];

    protected CellBase OwnCell => entityUnit.currentCell.CellBase;

    protected UnitEntity? RandomOpponent() => BattleHelper.GetRandomOpponentEntity(entityUnit, Info.TeamId);

    /// <summary>The living unit of either side that stands on a cell.</summary>
    protected UnitEntity? AnyoneOn(CellBase? cell) =>
        cell is null ? null : BattleHelper.GetUnitEntity(entityUnit, cell.AxialPos);

    /// <summary>The living units of a kind on some cells. One that is walking from one of them to another counts once.</summary>
    protected List<UnitEntity> UnitsOn(IEnumerable<CellBase> cells, TargetType targetType) =>
        [.. cells.Select(cell => UnitOn(cell, targetType)).OfType<UnitEntity>().Distinct()];

    protected List<UnitEntity> OpponentsOn(IEnumerable<CellBase> cells) => UnitsOn(cells, TargetType.Enemy);

    /// <summary>Chooses anew if the target died during the wind-up. False when there is nobody to choose.</summary>
    protected bool EnsureTarget()
    {
        if (!targetAttack.IsLiving())
        {
            SetTarget(null);
            Face(TargetCell);
        }

        return targetAttack.IsLiving();
    }

    protected void Face(CellBase? cell)
    {
        if (cell is not null)
            entityUnit.SetDirection(cell.Coords.Pos);
    }

    /// <returns>The way it faces afterwards: 1 for right, -1 for left.</returns>
    protected int FaceNearestOpponent()
    {
        Face(BattleHelper.GetNearestOpponentEntity(entityUnit, Info.TeamId, null, checkFree: false)?.currentCell.CellBase);
        return entityUnit.unitTransform.Direction == Direction.R ? 1 : -1;
    }
}
