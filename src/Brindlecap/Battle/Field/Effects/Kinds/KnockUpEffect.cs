/*
 * Locks the holder, plays the toss and starts a one-second timer that frees it, whatever the
 * effect's own duration.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Tosses its holder into the air for a second.</summary>
public class KnockUpEffect(EffectData data) : BaseEffect(data)
{
    const int Sound = 31;
    const float AirSeconds = 1;

    protected override void Act()
    {
        holderUnit.Lock(this);
        holderUnit.ForceChangeTarget();
        holderUnit.animator.PlaySkillAnimation(AnimationExtension.Up_hash);
        PlayEffectSound(Sound);
        Land().Forget();
    }

    protected override void Undo()
    {
        holderUnit.Unlock(this);
        holderUnit.ForceChangeTarget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Land()
    {
        await Wait.Seconds(AirSeconds, holderUnit.Life);
        // A one-time effect is not kept in NormalEffects, so no removal pass would call Undo for
        // it.
        Undo();
    }
}
