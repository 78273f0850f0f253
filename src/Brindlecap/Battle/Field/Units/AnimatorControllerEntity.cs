using Brindlecap.Core;

namespace Brindlecap.Battle;

/// <summary>Plays a unit's clips, each at the speed that suits it.</summary>
public class AnimatorControllerEntity : Component
{
    /// <summary>
    /// A unit has a handful of clips, looked up in a loop: a dictionary from their numbers to their lengths compiled the
    /// framework's look-up on the game's thread at a fight's first attack.
    /// </summary>
    Clip[] clips = [];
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
        clips = [.. animator?.Clips ?? []];
    }

    /// <summary>The seconds that a clip takes at the present speed; 1 for one that is missing.</summary>
    public float GetAnimationLength(int anim)
    {
        if (animator is null)
            return 1;
        foreach (var clip in clips)
        {
            if (clip.Hash == anim)
                return clip.Length / animator.Speed;
        }

        return 1;
    }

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
