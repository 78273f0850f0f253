using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>A shot of a spread, which triggers on the units that it touches.</summary>
public class UnitProjectilePattern : UnitProjectile, ITriggerListener
{
    public TargetType targetType;

    /// <summary>Ends at its first hit, in place of flying on.</summary>
    public bool destroyWhenTrigger;

    public void OnOverlapBegan(Trigger other)
    {
        if (other.Node.Tag != BattleHelper.PlayerTag || projectileMove.IsEnd)
            return;
        var unit = other.Node.GetInParents<UnitEntity>();
        if (!unit.IsLiving() || !targetType.Reaches(projectileData.FromTeamId, unit.unitInfo.TeamId))
            return;
        projectileMove.IsEnd = destroyWhenTrigger;
        OnTrigger?.Invoke(unit.currentCell.CellBase);
    }
}
