/*
 * Gives up before the inherited firing when the target has died; otherwise turns to the cell
 * stored when the target was chosen and bursts there, even if the target has since moved.
 */
namespace Brindlecap.Battle;

/// <summary>One burst on the target and its ring.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class EarthShakerSkill1(int index, UnitEntity unit) : QuakeSkill(index, unit)
{
    public override void OnFire()
    {
        if (HasLostTarget() || TargetCell is not { } centre)
            return;
        base.OnFire();
        Face(centre);
        LayZone(centre, BurstSeconds, skillData.CameraShakeType);
    }
}
