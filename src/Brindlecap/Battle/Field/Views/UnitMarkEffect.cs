using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>A mark on a unit that tells its ability when that unit has died.</summary>
public class UnitMarkEffect : Component
{
    UnitAbility? UnitAbility;
    UnitEntity? holder;
    CancellationToken ownerLife;

    public Node? visualEffectObject;

    public void SetUnitAbility(UnitAbility unitAbility, UnitEntity holder)
    {
        UnitAbility = unitAbility;
        this.holder = holder;
        ownerLife = unitAbility.entityUnit.Life;
        visualEffectObject?.SetActive(unitAbility.entityUnit.battleController.ActiveEffectView);
    }

    // A death takes every visual off the unit, this one among them.
    protected override void OnDisabled()
    {
        var ability = UnitAbility;
        UnitAbility = null;
        if (ability is null || ownerLife.IsCancellationRequested || !holder.Exists() || !holder.unitInfo.IsDead)
            return;
        ability.OnEndTrigger(holder.currentCell.CellBase);
        AudioManager.Instance.StopPlayingAudio(ability.skillData.AttackAudio);
    }
}
