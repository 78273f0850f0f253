namespace Brindlecap.Battle;

/// <summary>Lobs a shot at a random opponent; everyone on that cell and its ring takes a basic hit.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true, Template = true)]
public class CatapultAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const string Impact = "Prefabs/1.Skill/CatapultCollision";
    const float ImpactSeconds = 3;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void SetTarget(UnitEntity? unitEntity) => SetInternalTarget(RandomOpponent());

    public override IEnumerable<CellBase> GetNeighborInRange(CellBase cellBase) => cellBase.Neighbors;

    public override void OnFire()
    {
        base.OnFire();
        if (targetAttack.Exists())
            Shoot(AimAt(targetAttack));
    }

    // The damage centres on the latest target, of which there is none once the last opponent has fallen.
    public override void OnTrigerProjectile(CellBase? targetCell)
    {
        if (Info.IsDead || targetCell is null)
            return;
        ShowOn(targetCell, Impact, ImpactSeconds, view =>
        {
            if (TargetCell is not null)
                view.Node.Require<UnitLandingView>().SetUnitAbility(this, TargetCell, skillData.CameraShakeType, true);
        });
    }

    public override void OnUpdateTriger(CellBase targetCell) =>
        OpponentsOn(GetNeighborInRange(targetCell)).ForEach(EmitDamageAttack);
}
