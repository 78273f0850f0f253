/*
 * Replaces a living mushroom of the team with a grown one after a short delay, or summons a grown
 * one in front at once if there is none.
 */
namespace Brindlecap.Battle;

/// <summary>Grows one of the team's mushrooms, or with none sprouts a grown one.</summary>
public class FungusElderSkill1(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const float GrowthDelay = 0.3f;

    public override void OnFire()
    {
        base.OnFire();
        if (Battle.gamePlay is null)
            return;
        var mushrooms = Allies.Where(ally => ally.IsLiving() && ally.CardId == SummonedCard.Mushroom).ToList();
        if (mushrooms.Count == 0)
            SummonInFront(SummonedCard.GrownMushroom, 1);
        else
            Choose(mushrooms).ForEach(mushroom => WaitForSpawn(mushroom).Forget());
    }

    /// <summary>
    /// Picks one at random; the caller makes sure the list is not empty. An override may return
    /// several, and each then grows on its own.
    /// </summary>
    protected virtual List<UnitEntity> Choose(List<UnitEntity> mushrooms) => [mushrooms[random.Next(mushrooms.Count)]];

    async Task WaitForSpawn(UnitEntity mushroom)
    {
        await Wait.Seconds(GrowthDelay, mushroom.Life);
        if (!mushroom.IsLiving())
            return;
        // Read before SellUnit is raised, so the summon does not depend on the mushroom's state
        // after it is sold.
        var (cell, level) = (mushroom.currentCell.CellBase, mushroom.unitInfo.UpgradedLevelCard);
        BattleEventManager.SellUnit?.Invoke(mushroom, 0);
        Summon(SummonedCard.GrownMushroom, level, cell);
    }
}
