using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>Plays a unit's clips, each at the speed that suits it.</summary>
public class AnimatorControllerEntity : Component
{
    readonly Dictionary<int, float> cachedAnimationLength = [];
    Animator? animator;
    int currentAnimation;
    float lastSpeed = 1;

    public void Initialization()
    {
        animator = Node.GetInChildren<Animator>(includeInactive: true);
        LoadAnimationLength();
        currentAnimation = AnimationExtension.IDLE_hash;
        SetAnimationSpeed(1);
    }

    public void LoadAnimationLength()
    {
        cachedAnimationLength.Clear();
        foreach (var clip in animator?.Clips ?? [])
            cachedAnimationLength.TryAdd(clip.Hash, clip.Length);
    }

    /// <summary>The seconds that a clip takes at the present speed; 1 for one that is missing.</summary>
    public float GetAnimationLength(int anim) =>
        animator is not null && cachedAnimationLength.TryGetValue(anim, out var length) ? length / animator.Speed : 1;

    /// <summary>Plays a clip unless it is playing already.</summary>
    public void PlayLoopAnimation(int anim)
    {
        if (animator?.Current.Hash != anim)
            PlaySkillAnimation(anim);
    }

    /// <summary>Plays a clip from its start.</summary>
    public void PlaySkillAnimation(int anim)
    {
        if (animator is null)
            return;
        var followsPace = anim == AnimationExtension.RUN_hash
            || anim == AnimationExtension.ATTACK_hash
            || anim == AnimationExtension.SKILL_1_hash;
        animator.Speed = followsPace ? lastSpeed : 1;
        currentAnimation = anim;
        animator.Play(anim);
    }

    public void PlayEffectAnimation(int anim)
    {
        animator?.Speed = 1;
        AnimationExtension.PlayEffect(animator, anim);
    }

    /// <summary>A dying unit keeps its speed.</summary>
    public void SetAnimationSpeed(float speed)
    {
        if (animator is not null && currentAnimation != AnimationExtension.DEAD_hash)
            animator.Speed = lastSpeed = speed;
    }
}
