/*
 * Does nothing but wait, since DeathAbility.Play starts the clip beforehand and takes the unit off
 * its team afterwards.
 */
namespace Brindlecap.Battle;

/// <summary>The plain death.</summary>
[AbilityNeeds(AbilitySlot.Death)]
public class InstantlyDeathSkill(UnitEntity unit) : DeathAbility(unit)
{
    const float IdleBattleShare = 0.3f;

    /// <summary>
    /// A clip of 2 seconds holds the unit for 2 seconds with effects shown, and for 0.6 without.
    /// </summary>
    protected override Task Die(float length, CancellationToken life) =>
        Wait.Seconds(Battle.ActiveEffectView ? length : IdleBattleShare * length, life);
}
