namespace Brindlecap.Core;

/// <summary>The names of the clips that units, chests and result views play, hashed once.</summary>
public static class AnimationExtension
{
    public const string ActiveName = "Active";
    public const string IdleName = "Idle";

    public static readonly int IDLE_hash = Animator.Hash(IdleName);
    public static readonly int DEAD_hash = Animator.Hash("Dead");
    public static readonly int RUN_hash = Animator.Hash("Run");
    public static readonly int ATTACK_hash = Animator.Hash("Attack");
    public static readonly int SKILL_1_hash = Animator.Hash("Skill_1");
    public static readonly int STUN_hash = Animator.Hash("Stun");
    public static readonly int Up_hash = Animator.Hash("Up");
    public static readonly int Dash_hash = Animator.Hash("Dash");
    public static readonly int Chest_Appear_hash = Animator.Hash("Appear");
    public static readonly int Chest_PreActive_hash = Animator.Hash("PreActive");
    public static readonly int Chest_Active_Common_hash = Animator.Hash("Active_Common");
    public static readonly int Chest_Active_Epic_hash = Animator.Hash("Active_Epic");
    public static readonly int Chest_Active_Legend_hash = Animator.Hash("Active_Legend");
    public static readonly int Chest_Card_Idle_hash = Animator.Hash("Card_Idle");

    public static void Play(Animator? animator, int hash)
    {
        if (animator.Exists())
            animator.Play(hash);
    }

    /// <summary>Plays a clip on the effect layer: the second animator of the node, where it has one.</summary>
    public static void PlayEffect(Animator? animator, int hash) =>
        Play(animator?.Node.Components.OfType<Animator>().ElementAtOrDefault(1), hash);
}
