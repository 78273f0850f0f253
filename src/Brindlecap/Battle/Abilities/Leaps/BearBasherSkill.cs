/*
 * Finds a landing cell, then runs the throw as a task that OnFire does not wait for. A Flight made
 * for the target, not the caster, holds that cell during the jump. Once the target stands there
 * and is free to act again, the opponents around it are struck.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>Hurls its target to the far end of the board, on top of the opponents there.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true)]
public class BearBasherSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    const float ThrowHeight = 1.5f;

    public override void OnFire()
    {
        if (HasLostTarget())
            return;
        base.OnFire();
        // The landing is sought only after the skill has fired; if there is none, nobody is
        // thrown.
        if (!Info.IsDead && GetTargetCell() is { } landing)
            OnAttack(targetAttack!, landing, entityUnit.Life).Forget();
    }

    CellBase? GetTargetCell() => Battle.GetFarestLineFree(OwnCell, TargetCell!);

    /// <summary>Those round the landing; not the thrown unit, which stands on it.</summary>
    List<UnitEntity> GetEnemy(CellBase landing) => OpponentsOn(landing.Neighbors.Where(cell => cell != landing));

    void DisplayEffect(CellBase landing) => ShowOn(landing, skillData.assetSkillReference, 1);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task OnAttack(UnitEntity thrown, CellBase landing, CancellationToken life)
    {
        var flight = new Flight(thrown, landing);
        // The flight itself is the key of the lock, so Unlock must be given the same one.
        thrown.Lock(flight);
        thrown.animator.PlayLoopAnimation(AnimationExtension.STUN_hash);
        await flight.Jump(ThrowHeight);
        // A target that died in the air is not stood on the cell; Finish only lets the cell go.
        if (thrown.unitInfo.IsDead)
        {
            flight.Finish();
            return;
        }

        flight.Land();
        thrown.Unlock(flight);
        thrown.ForceChangeTarget();
        // This is the caster's token, taken at the throw. If the caster has left the board since,
        // the target still lands and is unlocked, but nobody is struck.
        if (life.IsCancellationRequested)
            return;
        DisplayEffect(landing);
        Battle.DoShakeCamera(skillData.CameraShakeType);
        GetEnemy(landing).ForEach(Strike);
    }
}
