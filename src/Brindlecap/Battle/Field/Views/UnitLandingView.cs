using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// A skill zone: after a delay it begins its ability, then triggers it once, or twice a second while it is shown.
/// </summary>
public class UnitLandingView : Component
{
    const float TickSeconds = 0.5f;

    UnitAbility UnitAbility = null!;
    CellBase CurrentCellBase = null!;
    CancellationToken ownerLife;
    bool isActive;
    bool isOneTimeHappened;
    float effectProcessTime;

    // Counts armings and ends, so that a delay never begins a later use of the zone.
    int use;

    public Node? visualEffectObject;
    public float damgeTimeTrigger = 0.5f;

    public void SetUnitAbility(
        UnitAbility unitAbility, CellBase cellBase, CameraShakeType cameraShakeType, bool isOneTimeHappened)
    {
        UnitAbility = unitAbility;
        CurrentCellBase = cellBase;
        ownerLife = unitAbility.entityUnit.Life;
        this.isOneTimeHappened = isOneTimeHappened;
        effectProcessTime = 0;
        visualEffectObject?.SetActive(unitAbility.entityUnit.battleController.ActiveEffectView);
        Begin(cameraShakeType).Forget();
    }

    protected override void OnFrame()
    {
        if (!isActive || ownerLife.IsCancellationRequested)
            return;
        if (effectProcessTime > 0)
        {
            effectProcessTime -= Clock.Delta;
            return;
        }

        isActive = !isOneTimeHappened;
        effectProcessTime = TickSeconds;
        UnitAbility.OnUpdateTriger(CurrentCellBase);
    }

    protected override void OnDisabled()
    {
        isActive = false;
        use++;
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Begin(CameraShakeType shake)
    {
        var own = ++use;
        await Wait.Seconds(damgeTimeTrigger, ownerLife);
        if (own != use || !IsLive)
            return;
        isActive = true;
        UnitAbility.OnBeginTrigger(CurrentCellBase);
        UnitAbility.entityUnit.battleController.DoShakeCamera(shake);
    }
}
