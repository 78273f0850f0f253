namespace Brindlecap.Battle;

// Steps that several abilities share.
public abstract partial class UnitAbility
{
    const int IdleShotsKept = 2;

    /// <summary>True when the target died during the wind-up. The unit then looks for another, and the firing should end.</summary>
    protected bool HasLostTarget()
    {
        if (targetAttack.IsLiving())
            return false;
        entityUnit.CheckTargetMovement();
        if (TargetCell is not null)
            entityUnit.SetDirection(TargetCell.Coords.Pos);
        return true;
    }

    /// <summary>One shot of the skill's projectile from the owner's chest. Vary it with <c>with</c>.</summary>
    protected ProjectileData AimAt(UnitEntity target) => new()
    {
        FromTeamId = Info.TeamId,
        FromId = Info.Id,
        ToTeamId = target.unitInfo.TeamId,
        ToId = target.unitInfo.Id,
        FromDirection = entityUnit.unitTransform.Direction,
        FromTransform = entityUnit.unitTransform.HurtPoint,
        Name = skillData.assetSkillReference,
        maxPool = IdleShotsKept,
        Pattern = ProjectilePattern.Side,
    };

    /// <summary>Fires. The landing, <see cref="OnTrigerProjectile"/> by default, is skipped once the owner has been released.</summary>
    protected void Shoot(ProjectileData shot, Action<CellBase?>? landed = null)
    {
        var life = entityUnit.Life;
        BattleEventManager.OnRangeAttack?.Invoke(shot, cell =>
        {
            if (!life.IsCancellationRequested)
                (landed ?? OnTrigerProjectile)(cell);
        });
    }
}
