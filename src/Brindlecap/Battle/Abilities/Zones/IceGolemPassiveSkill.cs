using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// An aura that keeps the card's passive effect on the opponents near the golem; with three stars, on all of them.
/// </summary>
[AbilityNeeds(AbilitySlot.Passive)]
public class IceGolemPassiveSkill(UnitEntity unit) : UnitAbility(unit)
{
    public override void OnFire() => entityUnit.Node.GetInChildren<UnitLandingView>(includeInactive: true)
        ?.SetUnitAbility(this, OwnCell, CameraShakeType.None, false);

    public override void OnUpdateTriger(CellBase targetCell)
    {
        var chilled = Info.Level switch
        {
            0 => OpponentsOn(OwnCell.GetNeighborOccupiedInRange(1)),
            1 => OpponentsOn(OwnCell.GetNeighborOccupiedInRange(3)),
            _ => [.. Opponents.Where(opponent => opponent.IsLiving())],
        };
        chilled.ForEach(EmitEffect);
    }

    /// <summary>Never fails its chance.</summary>
    public override void EmitEffect(UnitEntity? target)
    {
        if (target is null || target.unitInfo.TeamId == Info.TeamId || !Battle.ActiveEffectView)
            return;
        foreach (var effect in effects)
        {
            if (IsTargetEffect(target, effect))
                target.UnitEffect.SetEffectData(effect, entityUnit);
        }
    }

    protected override void InternalInitiate()
    {
        effects = [entityUnit.Card.PassiveEffect];
        entityUnit.Node.GetInChildren<UnitLandingDetection>(includeInactive: true)?.TeamId = Info.TeamId;
    }
}
