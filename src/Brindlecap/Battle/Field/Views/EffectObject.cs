using Brindlecap.Core;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>
/// A pooled visual of a hit, a status effect, an ability or a buff. It is set up first and activated afterwards.
/// </summary>
public class EffectObject : Component
{
    /// <summary>The id of a visual that belongs to no status effect.</summary>
    public const int NoId = -1;

    IObjectPool<EffectObject>? pool;

    public int soundEffect;

    /// <summary>How long an instant view stays on after its time, for the sake of its sound.</summary>
    public float delayStopSound;
    public bool isloop;

    public int EffectId { get; private set; } = NoId;

    /// <summary>The seconds that it was asked to last.</summary>
    public double Duration { get; private set; }
    public bool isRelease { get; private set; }
    public bool isDisplayView { get; private set; } = true;

    /// <summary>Counts its uses, so that a timer can tell whether the one that started it is over.</summary>
    protected int HandOut { get; private set; }

    public virtual void SetEffect(int effectId, CellBase? cellBase, double duration, bool isActiveView)
    {
        EffectId = effectId;
        Duration = duration;
        isDisplayView = isActiveView;
    }

    public void PlaySoundEffect()
    {
        if (isDisplayView && soundEffect != 0)
            AudioManager.Instance.PlaySound(soundEffect, 0, isloop);
    }

    public void StopSoundEffect()
    {
        if (isDisplayView && soundEffect != 0 && AudioManager.Instance.Exists())
            AudioManager.Instance.StopPlayingAudio(soundEffect);
    }

    public void SetPool(IObjectPool<EffectObject> owner)
    {
        pool = owner;
        isRelease = false;
    }

    public void ReleaseToPool()
    {
        if (IsDestroyed || isRelease || pool is null)
            return;
        isRelease = true;
        HandOut++;
        pool.Release(this);
    }

    protected virtual void Internal_OnAwake() { }

    protected virtual void Internal_OnEnable() { }

    protected virtual void Internal_OnDisable() { }

    protected sealed override void OnCreated() => Internal_OnAwake();

    protected sealed override void OnEnabled() => Internal_OnEnable();

    protected sealed override void OnDisabled() => Internal_OnDisable();

    /// <summary>Draws it among the units at a cell, if it has a component that orders its pictures.</summary>
    protected void SortAt(CellBase? cell)
    {
        if (cell is not null)
            Node.Get<IOrderLayer>()?.SetOrderLayer(cell);
    }
}
