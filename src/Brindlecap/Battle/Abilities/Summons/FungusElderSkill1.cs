/*
 * Replaces living mushrooms with grown ones after a short delay, or summons a grown one in front
 * of the caster when the team has none. The overridable choice decides how many grow, and each
 * chosen mushroom then runs its own wait, removal and summoning.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Grows one of the team's mushrooms, or with none sprouts a grown one.</summary>
[AbilityNeeds(AbilitySlot.Skill)]
[Summons(SummonedCard.GrownMushroom)]
public class FungusElderSkill1(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const float GrowthDelay = 0.3f;

    public override void OnFire()
    {
        base.OnFire();
        if (Battle.gamePlay is not null)
            OnLevelUpUnit();
    }

    /// <summary>
    /// Needs a non-empty list, which the caller ensures by handling zero mushrooms first.
    /// </summary>
    protected virtual List<UnitEntity> Choose(List<UnitEntity> mushrooms) => [mushrooms[random.Next(mushrooms.Count)]];

    static void RemoveUnit(UnitEntity mushroom) => BattleEventManager.SellUnit?.Invoke(mushroom, 0);

    void OnLevelUpUnit()
    {
        var mushrooms = Allies.Where(ally => ally.IsLiving() && ally.CardId == SummonedCard.Mushroom).ToList();
        if (mushrooms.Count == 0)
            OnCreateUnit(SummonedCard.GrownMushroom);
        else
            Choose(mushrooms).ForEach(mushroom => WaitForSpawn(mushroom).Forget());
    }

    void OnCreateUnit(int unitID) => SummonInFront(unitID, 1);

    void LevelUpUnit(CellBase cellBase, int level) => Summon(SummonedCard.GrownMushroom, level, cellBase);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task WaitForSpawn(UnitEntity mushroom)
    {
        // Tied to the mushroom's life, not the caster's.
        await Wait.Seconds(GrowthDelay, mushroom.Life);
        // It may have died during the delay, and then nothing replaces it.
        if (!mushroom.IsLiving())
            return;
        // Taken before the removal, because the grown one inherits both.
        var (cell, level) = (mushroom.currentCell.CellBase, mushroom.unitInfo.UpgradedLevelCard);
        RemoveUnit(mushroom);
        LevelUpUnit(cell, level);
    }
}
