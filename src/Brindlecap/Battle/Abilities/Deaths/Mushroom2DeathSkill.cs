/*
 * Waits out the clip that DeathAbility.Play has begun, then lets Infect try the effects on the
 * neighbouring opponents. Play takes the unit off its team only after the short second wait.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Bursts at the end, and may put its effects on the opponents next to it.</summary>
[AbilityNeeds(AbilitySlot.Death, Effects = 1)]
public class Mushroom2DeathSkill(UnitEntity unit) : DeathAbility(unit)
{
    const float SettleSeconds = 0.2f;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task Die(float length, CancellationToken life)
    {
        await Wait.Seconds(length, life);
        // With effects not shown nobody is infected, but both waits still run.
        if (Battle.ActiveEffectView)
            OpponentsOn(OwnCell.Neighbors).ForEach(Infect);
        await Wait.Seconds(SettleSeconds, life);
    }

    void Infect(UnitEntity opponent)
    {
        foreach (var effect in effects)
        {
            // Each effect is rolled anew for each opponent, so one neighbour may get several and
            // another none.
            if (BattleHelper.IsOnChance(effect.impactRatio, random))
                opponent.UnitEffect.SetEffectData(effect, entityUnit);
        }
    }
}
