namespace Brindlecap.Engine;

/// <summary>A named stretch of animation.</summary>
/// <param name="Length">Seconds.</param>
/// <param name="Apply">Poses whatever the clip moves, given the progress from 0 to 1.</param>
public record Clip(string Name, float Length, Action<float>? Apply = null, bool Loops = false)
{
    public int Hash { get; } = Animator.Hash(Name);
}
