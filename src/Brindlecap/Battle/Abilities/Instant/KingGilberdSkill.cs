/*
 * Fires without regard to range and shows a wave on the caster's cell. The strikes happen in the
 * callback passed to ShowOn, which looks up the opponents in the radius at that moment, not when
 * the skill was fired.
 */
namespace Brindlecap.Battle;

/// <summary>A shock wave that strikes every opponent within four cells.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class KingGilberdSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const int Radius = 4;
    const float VisualSeconds = 3;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void OnFire()
    {
        base.OnFire();
        if (!Info.IsDead)
            DisplayEffect();
    }

    void DisplayEffect() => ShowOn(OwnCell, skillData.assetSkillReference, VisualSeconds, wave =>
    {
        // The caster is checked again, as it may have died since OnFire; the wave then goes back
        // to its pool and strikes nobody.
        if (Info.IsDead)
            wave.ReleaseToPool();
        else
            OpponentsOn(OwnCell.GetNeighborOccupiedInRange(Radius)).ForEach(Strike);
    });
}
