/*
 * Takes off towards a free cell beside the farthest opponent and, once down, gives its effects to
 * the opponents around it without damaging them. TakeOff makes the caster wait and Engage ends
 * that wait, so each take-off needs its Engage.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Leaps to the farthest opponent and puts its effects on everyone round the landing.</summary>
[AbilityNeeds(AbilitySlot.Skill, Effects = 1)]
public class GoliathSkill1(int index, UnitEntity unit) : LeapSkill(index, unit)
{
    const float LeapHeight = 2.5f;

    public override void OnFire()
    {
        // Checked before the shared firing step: with no free cell the skill does not fire at all.
        if (GetTargetCell() is not { } landing)
            return;
        base.OnFire();
        if (!Info.IsDead)
            OnAttack(TakeOff(landing)).Forget();
    }

    List<UnitEntity> GetEnemy(CellBase landing) => OpponentsOn(landing.Neighbors);

    void DisplayEffect(CellBase landing) => ShowOn(landing, skillData.assetSkillReference, 1);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OnAttack(Flight flight)
    {
        await flight.Jump(LeapHeight);
        DisplayEffect(flight.Destination);
        // Landing comes before Engage, so the caster already stands on its new cell when it turns
        // to a target.
        flight.Land();
        Engage(targetAttack);
        Battle.DoShakeCamera(skillData.CameraShakeType);
        // The neighbours are read now, so an opponent who walked away during the jump is spared
        // and one who came is caught.
        GetEnemy(flight.Destination).ForEach(EmitEffect);
    }
}
