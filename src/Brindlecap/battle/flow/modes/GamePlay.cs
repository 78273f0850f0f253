namespace Brindlecap.Battle;

/// <summary>The base of every game mode.</summary>
public abstract partial class GamePlay : Component
{
    public event Action<bool, List<StatModifier>, int, List<StatModifier>>? UpdateStatModifiers { add { } remove { } }

    public event Action<bool, List<EffectBuffData>, int>? UpdateEffects { add { } remove { } }

    public bool CanDragUnit { get; set; }

    /// <summary>The obstacles stand: they were placed for an earlier wave, or for this one.</summary>
    public bool IsInitObstacle { get; set; }
}
