/*
 * Draws random units and gives each a potion index, which picks both the projectile's colour and
 * the entry in the skill's effects. The cast stores that index under the unit's id before
 * shooting, and the landing looks it up for whoever then stands on the cell. The effect is applied
 * only once the splash is shown.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
namespace Brindlecap.Battle;

/// <summary>
/// Throws potions at random units: kind ones at allies, harmful ones at opponents. A potion's colour tells its effect.
/// </summary>
[AbilityNeeds(AbilitySlot.Attack | AbilitySlot.Skill, Effects = 5)]
public class PotionWeaverSkill(int index, UnitEntity unit) : UnitAbility(index, unit)
{
    /// <summary>In the order of the skill's effects.</summary>
    public static readonly IReadOnlyList<string> Colors = ["Blue", "Green", "Purple", "Red", "Yellow"];

    const float ThrowInterval = 0.05f;
    const float SplashSeconds = 3;
    const int IdlePotionsKept = 3;

    /// <summary>
    /// Positions in both Colors and the effects, so reordering either one changes what is thrown at
    /// whom.
    /// </summary>
    readonly int[] opponentEffectList = [0, 2, 3];
    readonly int[] allianceEffectList = [1, 4];

    // The potion of the latest cast for each unit's id.
    readonly Dictionary<int, int> cachedTargets = [];

    /// <summary>
    /// A basic attack throws 1 potion, or 3 above level 1; a skill throws 3, or 9.
    /// </summary>
    int Potions => (IsSkill ? 3 : 1) * (Info.Level > 1 ? 3 : 1);

    public override bool CheckInRangeAttack(UnitEntity? unitEntity) => true;

    public override void OnFire()
    {
        cachedTargets.Clear();
        var candidates = BattleHelper.GetUnitEntitis(entityUnit).Where(other => other != entityUnit).Shuffle(random).ToList();
        // Leaving before the base call keeps the mana and the cooldown unspent.
        if (candidates.Count == 0)
            return;
        Throw(candidates, entityUnit.Life).Forget();
        base.OnFire();
    }

    public override void OnTrigerProjectile(CellBase? targetCell)
    {
        if (!Battle.ActiveEffectView || AnyoneOn(targetCell) is not { } target)
            return;
        var splash = "Prefabs/1.Skill/PotionHit_" + Colors[PotionOf(target)];
        ShowVisual(targetCell, splash, SplashSeconds, target.unitTransform.HurtPoint, shown: _ => EmitEffect(target));
    }

    /// <summary>A potion never fails, and works on whoever it hits.</summary>
    public override void EmitEffect(UnitEntity? target)
    {
        if (target is not null && Battle.ActiveEffectView && effects.ElementAtOrDefault(PotionOf(target)) is { } effect)
            target.UnitEffect.SetEffectData(effect, entityUnit);
    }

    /// <summary>
    /// A unit with no entry, such as one that walked into another's potion, gets 0: Blue and the
    /// first effect.
    /// </summary>
    int PotionOf(UnitEntity target) => cachedTargets.GetValueOrDefault(target.unitInfo.Id);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Throw(List<UnitEntity> candidates, CancellationToken life)
    {
        // The filter runs lazily at each step, so a unit given a potion by a newer cast during the
        // pauses is skipped.
        foreach (var target in candidates.Where(other => !cachedTargets.ContainsKey(other.unitInfo.Id)).Take(Potions))
        {
            var shelf = target.unitInfo.TeamId == Info.TeamId ? allianceEffectList : opponentEffectList;
            var potion = cachedTargets[target.unitInfo.Id] = shelf[Rng.Range(0, shelf.Length)];
            Shoot(AimAt(target) with { Name = "Prefabs/1.Skill/Potion_" + Colors[potion], maxPool = IdlePotionsKept });
            await Wait.Seconds(ThrowInterval, life);
        }
    }
}
