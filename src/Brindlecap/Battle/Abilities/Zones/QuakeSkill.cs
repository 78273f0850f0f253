namespace Brindlecap.Battle;

/// <summary>A skill whose short bursts give their effects before their damage.</summary>
public abstract class QuakeSkill(int index, UnitEntity unit) : ZoneSkill(index, unit)
{
    protected const float BurstSeconds = 1;

    public override void EmitDamgeSkill(UnitEntity? target)
    {
        if (!IsTargetSkill(target))
            return;
        EmitEffect(target);
        base.EmitDamgeSkill(target);
    }
}
