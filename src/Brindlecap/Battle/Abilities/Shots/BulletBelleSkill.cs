/*
 * Fires a series of unaimed volleys from a task that runs on after OnFire has returned. Opponents
 * need only exist, at any distance, for the skill to count as in range.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>Sprays cones of bullets the way the caster faces.</summary>
[AbilityNeeds(AbilitySlot.Skill, Damages = true, Template = true)]
public class BulletBelleSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    /// <summary>The card whose spray is the smaller one.</summary>
    public const int LesserCard = 35;

    const float VolleyInterval = 0.2f;
    const int IdleBulletsKept = 5;

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => Opponents.Count > 0;

    /// <summary>
    /// Empty, because the bullets follow the caster's facing and need no target.
    /// </summary>
    public override void SetTarget(UnitEntity? unitEntity) { }

    public override void OnFire()
    {
        base.OnFire();
        Spray(entityUnit.Life).Forget();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Spray(CancellationToken life)
    {
        // The lesser card fires 7 volleys of 3, 21 bullets in all; any other fires 10 of 5, which
        // makes 50 over about two seconds.
        var (volleys, bullets) = entityUnit.CardId == LesserCard ? (7, 3) : (10, 5);
        // Death is checked before each volley, so a caster killed midway fires no more.
        for (var i = 0; i < volleys && !Info.IsDead; i++)
        {
            Shoot(Unaimed() with { Pattern = ProjectilePattern.Cone, Number = bullets, maxPool = IdleBulletsKept });
            await Wait.Seconds(VolleyInterval, life);
        }
    }
}
