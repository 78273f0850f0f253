using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>A one-shot visual that leaves when its time is up. It keeps the drawing order of its template.</summary>
public class InstantEffectView : EffectObject
{
    public override void SetEffect(int effectId, CellBase? cellBase, double duration, bool isActiveView)
    {
        base.SetEffect(effectId, cellBase, duration, isActiveView);
        PlaySoundEffect();
        Leave().Forget();
    }

    // A view that is taken off early must not leave its loop playing.
    protected override void Internal_OnDisable()
    {
        if (isloop)
            StopSoundEffect();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Leave()
    {
        var use = HandOut;
        await Wait.Seconds(Duration + Math.Max(delayStopSound, 0));
        if (IsDestroyed || use != HandOut)
            return;
        StopSoundEffect();
        ReleaseToPool();
    }
}
