/*
 * OnFire needs a living targetAttack to begin, but draws its targets from Opponents, so that unit
 * may be left out.
 */
namespace Brindlecap.Battle;

/// <summary>Conjures three shots, which hang for a moment and then fly at up to three opponents.</summary>
[AbilityNeeds(AbilitySlot.Attack, Damages = true, Template = true)]
public class MirabelAttack(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const int Shots = 3;
    const float HangSeconds = 0.5f;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => Opponents.Count > 0;

    public override void OnFire()
    {
        if (!targetAttack.IsLiving())
            return;
        base.OnFire();
        List<UnitEntity> targets = [.. Opponents.Count > Shots ? Opponents.Shuffle(random) : Opponents];
        if (targets.Count == 0)
            return;
        for (var i = 0; i < Shots; i++)
        {
            // With two targets the indices run 0, 1, 1, so the last takes the spare shot. With
            // more than three, the shuffle decides who is hit.
            var target = targets[Math.Min(i, targets.Count - 1)];
            Shoot(AimAt(target) with { delayStart = HangSeconds, RandomPosition = true, maxPool = Shots });
        }

        entityUnit.CheckTargetMovement();
    }
}
