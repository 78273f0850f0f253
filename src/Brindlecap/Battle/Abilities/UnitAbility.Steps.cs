using Brindlecap.Data;

namespace Brindlecap.Battle;

// Steps that several abilities share.
public abstract partial class UnitAbility
{
    const int IdleShotsKept = 2;

    /// <summary>The skill's strength at the owner's present stats.</summary>
    protected float SkillValue => skillData.GetCalculatedAttackValue(entityUnit.UnitStat);

    /// <summary>
    /// True when the target died during the wind-up. The unit then looks for another, and the firing should end.
    /// </summary>
    protected bool HasLostTarget()
    {
        if (targetAttack.IsLiving())
            return false;
        entityUnit.CheckTargetMovement();
        Face(TargetCell);
        return true;
    }

    /// <summary>One shot of the skill's projectile from the owner's chest. Vary it with <c>with</c>.</summary>
    protected ProjectileData AimAt(UnitEntity target) =>
        Unaimed() with { ToTeamId = target.unitInfo.TeamId, ToId = target.unitInfo.Id };

    protected ProjectileData Unaimed() => new()
    {
        FromTeamId = Info.TeamId,
        FromId = Info.Id,
        FromDirection = entityUnit.unitTransform.Direction,
        FromTransform = entityUnit.unitTransform.HurtPoint,
        Name = skillData.assetSkillReference,
        maxPool = IdleShotsKept,
        Pattern = ProjectilePattern.Side,
    };

    /// <summary>
    /// Fires. The landing, <see cref="OnTrigerProjectile"/> by default, is skipped once the owner has been released.
    /// </summary>
    protected void Shoot(ProjectileData shot, Action<CellBase?>? landed = null)
    {
        var life = entityUnit.Life;
        BattleEventManager.OnRangeAttack?.Invoke(shot, cell =>
        {
            if (!life.IsCancellationRequested)
                (landed ?? OnTrigerProjectile)(cell);
        });
    }

    /// <summary>The effects, then the damage.</summary>
    protected void Strike(UnitEntity target)
    {
        EmitEffect(target);
        EmitDamage(target);
    }

    /// <summary>Shows a visual on the ground.</summary>
    protected void ShowOn(CellBase cell, string visual, float seconds, Action<EffectObject>? shown = null) =>
        ShowVisual(cell, visual, seconds, cell.CellUI.Node, attached: false, shown);

    /// <summary>Brings a unit into the fight on the owner's side, once <paramref name="prepare"/> has seen it.</summary>
    protected void Summon(int cardId, int upgradedLevel, CellBase? cell, Action<UnitEntity>? prepare = null)
    {
        var data = new UnitData { unitId = cardId, unitLevelUpgraded = upgradedLevel, position = GetVector2Int(cell) };
        Battle.CreatingUnit(data, Info.TeamId, appearEffect: true, summoned =>
        {
            prepare?.Invoke(summoned);
            summoned.SetNewUnit();
        });
    }

    /// <summary>Summons units next to the owner, on the side of whoever it would walk to.</summary>
    protected void SummonInFront(int cardId, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var toward = BattleHelper.GetTargetMovement(entityUnit, Info.TeamId, Info.unitTargetMovementType);
            Summon(cardId, Info.UpgradedLevelCard, OwnCell.GetFreeNearestNeighbor(toward?.currentCell.CellBase));
        }
    }

    static Int2 GetVector2Int(CellBase? cell) => cell?.AxialPos ?? GamePlay.AnyCell;
}
