using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Pins its holder's target until the time is up or the taunter has fallen.</summary>
public class TauntEffect(EffectData data) : BaseEffect(data)
{
    protected override Node VisualAnchor => Points.HealthBarPoint;

    protected override float VisualSeconds => effectData.duration;

    public override void UpdateEffect(EffectData newData, UnitEntity fromUnit) => Refresh(newData);

    public override bool CheckOver()
    {
        ForceOver |= sourceLife.IsCancellationRequested || sourceUnit.unitInfo.IsDead;
        return base.CheckOver();
    }

    protected override void Act() => holderUnit.unitInfo.CanChangeTarget = false;

    protected override void Undo() => RemoveVisual();
}
