/*
 * Shows the visual on the owner's cell and emits the effects from its callback, unless the owner
 * is dead by then.
 */
namespace Brindlecap.Battle;

/// <summary>Spreads roots, which put its effects on the nearest opponents and on itself.</summary>
public class ForestGolemSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const float VisualSeconds = 3.5f;

    /// <summary>
    /// An upper limit: of 8 opponents, level 1 reaches 3 and level 2 all 8.
    /// </summary>
    int Victims => Info.Level < 2 ? 3 : 20;

    public override void OnFire()
    {
        base.OnFire();
        if (Info.IsDead)
            return;
        ShowOn(OwnCell, skillData.assetSkillReference, VisualSeconds, _ =>
        {
            var nearest = BattleHelper.GetNearestTargetOpponent(entityUnit, Info.TeamId, null);
            foreach (var target in nearest.Take(Victims).Append(entityUnit))
                EmitEffect(target);
        });
    }
}
