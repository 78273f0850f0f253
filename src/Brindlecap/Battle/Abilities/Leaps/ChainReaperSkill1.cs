using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>Hooks the farthest opponent with a chain and pulls itself over. The chain does no damage.</summary>
[AbilityNeeds(AbilitySlot.Skill, Template = true)]
public class ChainReaperSkill1(int index, UnitEntity unit) : LeapSkill(index, unit)
{
    /// <summary>The seconds that the chain stays after it has caught.</summary>
    protected virtual float ChainLinger => 0.4f;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => Opponents.Count > 0;

    public override void OnFire()
    {
        var landing = GetTargetCell();
        base.OnFire();
        if (Battle.ActiveEffectView && !Info.IsDead && landing is not null && targetAttack is not null)
            OnAttack(TakeOff(landing), targetAttack);
    }

    /// <summary>The chain has caught.</summary>
    protected virtual void DisplayEffect(UnitEntity hooked) { }

    void OnAttack(Flight flight, UnitEntity prey) =>
        Shoot(AimAt(prey) with { delayEnd = ChainLinger }, cell => Pull(flight, AnyoneOn(cell)).Forget());

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Pull(Flight flight, UnitEntity? hooked)
    {
        if (hooked is not null && !Info.IsDead)
        {
            DisplayEffect(hooked);
            entityUnit.animator.PlayLoopAnimation(AnimationExtension.Dash_hash);
            await flight.Dash();
            flight.Land();
        }
        else
        {
            flight.Finish();
        }

        if (!Info.IsDead)
            entityUnit.animator.PlayLoopAnimation(AnimationExtension.IDLE_hash);
        Engage(hooked);
    }
}
