/*
 * Keeps the chain and the dash of ChainReaperSkill1, which calls DisplayEffect when the chain has
 * caught somebody. That hangs a mark on the prey and hands it this ability; OnEndTrigger pays out
 * the mana.
 */
namespace Brindlecap.Battle;

/// <summary>The chain also marks its prey. If that dies while marked, the skill is ready again at once.</summary>
public class ChainReaperSkill2(int index, UnitEntity unit) : ChainReaperSkill1(index, unit)
{
    const string Mark = "Prefabs/2.Effect/FX_ReaperMark";
    const float MarkSeconds = 5;

    protected override float ChainLinger => 0;

    /// <summary>
    /// Unlike its parent it asks for no opponent, but OnFire still launches no chain without a
    /// target and a landing cell.
    /// </summary>
    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void OnEndTrigger(CellBase targetCell)
    {
        // Pays only if nobody stands on the cell and the caster may gain mana. The amount equals
        // the skill's whole cooldown.
        if (AnyoneOn(targetCell) is null && entityUnit.UnitAttack.IsGainMana)
            entityUnit.UnitStat.TakeMana(skillData.Cooldown);
    }

    protected override void InternalInitiate()
    {
        base.InternalInitiate();
        // Set after the base step, so that the zero stands whatever that step has put there.
        SkillCooldown = 0;
    }

    protected override void DisplayEffect(UnitEntity hooked) => ShowVisual(
        hooked.currentCell.CellBase, Mark, MarkSeconds, hooked.unitTransform.HurtPoint, attached: true,
        view => view.Node.Require<UnitMarkEffect>().SetUnitAbility(this, hooked));
}
