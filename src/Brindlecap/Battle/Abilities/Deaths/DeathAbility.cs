using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>The frame of every death: the clip plays, the ability does its part, and the unit leaves its team.</summary>
public abstract class DeathAbility(UnitEntity unit) : UnitAbility(unit)
{
    const int FallSound = 58;

    public override void OnFire() => Play().Forget();

    protected override void InternalInitiate()
    {
        skillData = entityUnit.Card.DeathSkill;
        effects = skillData.EffectDatas;
    }

    /// <summary>What happens before the unit leaves. Pass <paramref name="life"/> to every wait.</summary>
    /// <param name="length">The seconds of the clip, which has just begun.</param>
    protected abstract Task Die(float length, CancellationToken life);

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Play()
    {
        var life = entityUnit.Life;
        entityUnit.animator.PlaySkillAnimation(AnimationExtension.DEAD_hash);
        if (Battle.ActiveEffectView)
            AudioManager.Instance.PlaySound(FallSound);
        await Die(entityUnit.animator.GetAnimationLength(AnimationExtension.DEAD_hash), life);
        if (life.IsCancellationRequested)
            return;
        Battle.SetDead(entityUnit, Info.TeamId);
        entityUnit.ReleaseToPool();
    }
}
