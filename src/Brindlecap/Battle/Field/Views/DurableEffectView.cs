namespace Brindlecap.Battle;

/// <summary>The visual of a status effect, which stays until that effect takes it off.</summary>
public class DurableEffectView : EffectObject
{
    public override void SetEffect(int effectId, CellBase? cellBase, double duration, bool isActiveView)
    {
        base.SetEffect(effectId, cellBase, duration, isActiveView);
        SortAt(cellBase);
    }

    protected override void Internal_OnEnable() => PlaySoundEffect();

    protected override void Internal_OnDisable() => StopSoundEffect();
}
