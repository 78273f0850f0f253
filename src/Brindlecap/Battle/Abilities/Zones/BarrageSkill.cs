namespace Brindlecap.Battle;

/// <summary>A zone that falls on a random opponent, at any range.</summary>
public abstract class BarrageSkill(int index, UnitEntity unit) : ZoneSkill(index, unit)
{
    protected abstract float Seconds { get; }

    /// <summary>Whether it picks another opponent when its target has died during the wind-up.</summary>
    protected virtual bool Retargets => true;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void SetTarget(UnitEntity? unitEntity) => SetInternalTarget(RandomOpponent());

    public override void OnFire()
    {
        if (Retargets)
            EnsureTarget();
        base.OnFire();
        if (!Info.IsDead && TargetCell is not null)
            LayZone(TargetCell, Seconds, skillData.CameraShakeType);
    }
}
