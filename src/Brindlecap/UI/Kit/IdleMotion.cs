namespace Brindlecap.UI;

/// <summary>An endless motion on top of whatever else moves its node. Disabled, it takes its share back.</summary>
/// <param name="shape">The offset at each phase of a period, from 0 to 1.</param>
/// <param name="move">Applies a change of the offset.</param>
public sealed class IdleMotion(float period, Func<float, float> shape, Action<float> move) : Component
{
    float offset;

    protected override void OnFrame() => Reach(shape((float)(Clock.UnscaledTime / period % 1)));

    protected override void OnDisabled() => Reach(0);

    void Reach(float next)
    {
        move(next - offset);
        offset = next;
    }
}
