namespace Brindlecap.Battle;

/// <summary>Sprouts one mushroom for each star, in place of hitting.</summary>
[AbilityNeeds(AbilitySlot.Attack)]
[Summons(SummonedCard.Mushroom)]
public class FungusElderAttack(int index, UnitEntity unit) : SelfTargetedAbility(index, unit)
{
    const int MushroomLimit = 12;

    public override void OnFire()
    {
        if (IsHitLimitSpawn(SummonedCard.Mushroom, MushroomLimit))
            return;
        base.OnFire();
        SummonInFront(SummonedCard.Mushroom, Info.Level + 1);
    }
}
