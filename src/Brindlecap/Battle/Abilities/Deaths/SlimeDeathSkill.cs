/*
 * Summons the offspring between two waits of half a clip each. DeathAbility.Play removes the
 * parent only after the second, so the small ones arrive while it is still on its team.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Splits into two smaller slimes halfway through its death.</summary>
[AbilityNeeds(AbilitySlot.Death)]
[Summons(SummonedCard.SmallSlime, BelowLevel = BigFromLevel)]
[Summons(SummonedCard.BigSlime, FromLevel = BigFromLevel)]
public class SlimeDeathSkill(UnitEntity unit) : DeathAbility(unit)
{
    const int Offspring = 2;
    const int BigFromLevel = 2;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task Die(float length, CancellationToken life)
    {
        await Wait.Seconds(length / 2, life);
        // Level 1 gives small slimes, level 2 and above big ones. The Summons attributes on the
        // class state the same split through the same constant, and must stay in step with this
        // line.
        var card = Info.Level >= BigFromLevel ? SummonedCard.BigSlime : SummonedCard.SmallSlime;
        // The free cell is looked up again for each slime, after the one before has been summoned.
        for (var i = 0; i < Offspring; i++)
            Summon(card, Info.UpgradedLevelCard, OwnCell.GetFreeNearestNeighbor(null));
        await Wait.Seconds(length / 2, life);
    }
}
