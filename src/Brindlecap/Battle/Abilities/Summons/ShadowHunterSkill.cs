/*
 * Summons clones at the hunter's merge level, each beside a randomly drawn opponent. Every clone
 * is prepared before it joins the fight: it gets the hunter's id, a dark tint and a timer that
 * limits its stay.
 */
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>Sends short-lived shadows among the opponents. As each fades, the hunter steps into its place.</summary>
[AbilityNeeds(AbilitySlot.Skill, LowestLevel = 1)]
[Summons(SummonedCard.ShadowClone)]
public class ShadowHunterSkill(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int CloneLimit = 6;
    const float CloneSeconds = 5;
    const float CloneFill = 0.7f;

    static readonly Color cloneHunter = Color.Bytes(31, 32, 37);

    int Clones => Info.Level == 1 ? 1 : 3;

    public override void OnFire()
    {
        base.OnFire();
        if (IsHitLimitSpawn(SummonedCard.ShadowClone, CloneLimit))
            return;
        for (var i = 0; i < Clones; i++)
        {
            // Drawn anew for each clone, so several may share an opponent. With no opponent the
            // cell is null, and Summon passes GamePlay.AnyCell instead.
            var cell = RandomOpponent()?.currentCell.CellBase.GetFreeNearestNeighbor(null);
            Summon(SummonedCard.ShadowClone, Info.UpgradedLevelCard, cell, Shroud);
        }
    }

    void Shroud(UnitEntity clone)
    {
        clone.UnitDead.OriginalUnitId = Info.Id;
        clone.FillColor(cloneHunter, CloneFill);
        // Reuses a timer already on the node, so a clone doesn't carry two.
        var timer = clone.Node.Get<AutoDeactive>() ?? new AutoDeactive().On(clone);
        timer.duration = CloneSeconds;
        clone.IsActive = true;
    }
}
