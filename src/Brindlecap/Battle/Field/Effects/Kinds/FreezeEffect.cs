/*
 * Acts once: it flags a running chill as over, has UnitEffect ignore the blocked kinds for now,
 * then locks the holder and stops its animation.
 */
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Battle;

/// <summary>Stops its holder in mid-pose. Ice ends a chill, and shields against chills, stuns and knock-ups.</summary>
public class FreezeEffect(EffectData data) : BaseEffect(data)
{
    static readonly EffectType[] Blocked = [EffectType.Chill, EffectType.Stun, EffectType.KnockUp];

    protected override Node VisualAnchor => holderUnit.Node;

    protected override float VisualSeconds => Duration;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit)
    {
        holderUnit.SetFreeze(0);
        Refresh(newData);
    }

    protected override void Act()
    {
        // This only sets a flag. The chill's Undo runs at a removal pass and, while the freeze
        // runs, leaves the animation stopped.
        holderUnit.UnitEffect.ForceOverEffect(EffectType.Chill);
        foreach (var type in Blocked)
            holderUnit.UnitEffect.AddTempIgnoreEffect(type);
        holderUnit.Lock(this);
        holderUnit.ForceChangeTarget();
        holderUnit.SetFreeze(0);
        ShowName(BuffTextType.Freeze);
    }

    protected override void Undo()
    {
        RemoveVisual();
        holderUnit.Unlock(this);
        // UnitEffect has already taken this effect off its list, so a match is another freeze,
        // which still needs the pose and the immunities.
        if (holderUnit.UnitEffect.HaveEffect(EffectType.Freeze))
            return;
        holderUnit.UnFreeze();
        foreach (var type in Blocked)
            holderUnit.UnitEffect.RemoveTempIgnoreEffect(type);
    }
}
