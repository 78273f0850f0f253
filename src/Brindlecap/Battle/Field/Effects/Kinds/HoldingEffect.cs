using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>An effect that keeps its holder from acting, and hurts it each time it is applied.</summary>
public abstract class HoldingEffect(EffectData data) : BaseEffect(data)
{
    /// <summary>The clip that the holder plays, if any.</summary>
    protected virtual int? Pose => null;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit)
    {
        Refresh(newData);
        Hurt();
    }

    protected override void Act()
    {
        holderUnit.Lock(this);
        holderUnit.ForceChangeTarget();
        if (Pose is { } pose)
            holderUnit.animator.PlayLoopAnimation(pose);
        Hurt();
    }

    protected override void Undo()
    {
        RemoveVisual();
        holderUnit.Unlock(this);
    }

    void Hurt()
    {
        if (DamageValue <= 0)
            return;
        DealDamage();
        ShowText(TextPopupHelper.GetDamgeText((int)-DamageValue), Points.HurtPoint, Color.White);
    }
}
