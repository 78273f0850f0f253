using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>A shadow fades, and the hunter that cast it steps into its place.</summary>
[AbilityNeeds(AbilitySlot.Death, Template = true)]
public class ShadowHunterDeathSkill(UnitEntity unit) : DeathAbility(unit)
{
    const float FadeSeconds = 0.2f;
    const int MoveSound = 52;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    protected override async Task Die(float length, CancellationToken life)
    {
        await Wait.Seconds(FadeSeconds, life);
        var hunter = Battle.GetUnit(Info.TeamId, entityUnit.UnitDead.OriginalUnitId);
        if (!hunter.IsLiving() || Battle is not { ActiveEffectView: true, BattleState: BattleStateType.Fight })
            return;

        // The smoke outlasts the shadow, and nothing waits for it.
        var points = entityUnit.unitTransform;
        BattleEventManager.OnVisualEffect?.Invoke(
            hunter.currentCell.CellBase, skillData.assetSkillReference, EffectObject.NoId, 1, points.GroundPoint, false, null);

        // The step shakes off a stun or a tie. Ice stops the hunter's clips, so an attack begun in it would never end.
        if (!hunter.UnitEffect.HaveEffect(EffectType.Freeze))
            hunter.unitInfo.CanAttack = hunter.unitInfo.CanMove = true;
        hunter.SetCell(entityUnit.currentCell);
        hunter.SetDirection(points.Direction);
        hunter.ForceChangeTarget();
        AudioManager.Instance.PlaySound(MoveSound, 0, false);
    }
}
