/*
 * Counts frame time from each enabling and goes back to the pool once that time passes Duration.
 * Disabling clears IsActive, so a pooled view needs SetEffect again before its next use can time
 * out.
 */
namespace Brindlecap.Battle;

/// <summary>A visual on the ground that leaves when it has been shown for its time.</summary>
public class LandingEffectView : EffectObject
{
    float t;

    public bool IsActive { get; private set; }

    public override void SetEffect(int effectId, CellBase? cellBase, double duration, bool isActiveView)
    {
        base.SetEffect(effectId, cellBase, duration, isActiveView);
        SortAt(cellBase);
        IsActive = true;
    }

    public void DeActive()
    {
        if (!IsActive)
            return;
        IsActive = false;
        ReleaseToPool();
    }

    protected override void Internal_OnEnable()
    {
        t = 0;
        PlaySoundEffect();
    }

    protected override void Internal_OnDisable()
    {
        IsActive = false;
        StopSoundEffect();
    }

    protected override void OnFrame()
    {
        // The test comes before the addition, so even a Duration of 0 is shown for one counted
        // frame.
        if (t > Duration && IsActive)
            DeActive();
        else
            t += Clock.Delta;
    }
}
