/*
 * Runs on one number, the elapsed time: enabling sets it to minus the delay, and each frame adds
 * unscaled time until it reaches Duration, so a stopped game clock does not hold it up.
 */
namespace Brindlecap.UI;

/// <summary>Fades its node in, and may grow it to full size, each time the node is shown.</summary>
public sealed class Entrance : Component
{
    const float Duration = 0.22f;

    Group group = null!;
    Vector2 fullScale;
    float elapsed;

    public float Delay { get; init; }

    public float StartScale { get; init; } = 1;

    protected override void OnCreated()
    {
        group = Node.Get<Group>() ?? Node.Add<Group>();
        fullScale = Node.LocalScale;
    }

    protected override void OnEnabled() => Show(-Delay);

    protected override void OnFrame()
    {
        if (elapsed < Duration)
            Show(elapsed + Clock.UnscaledDelta);
    }

    void Show(float time)
    {
        elapsed = time;
        // The fade's input reaches 1 at two thirds of Duration, about 0.15 seconds, ahead of the
        // scale's.
        group.Alpha = Ease.OutCubic.Apply(1.5f * time / Duration);
        if (StartScale != 1)
            Node.LocalScale = fullScale * float.Lerp(StartScale, 1, Ease.OutBack.Apply(time / Duration));
    }
}
