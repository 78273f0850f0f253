namespace Brindlecap.UI;

/// <summary>Slides the knob of a switch to the side that its toggle is on, and lights the track.</summary>
public sealed class SwitchMotion(Toggle toggle, Node knob, Image light) : Component
{
    const float Seconds = 0.12f;

    float progress;

    protected override void OnEnabled() => Pose(toggle.IsOn ? 1 : 0);

    protected override void OnLateFrame() => Pose(progress + (toggle.IsOn ? 1 : -1) * Clock.UnscaledDelta / Seconds);

    void Pose(float next)
    {
        progress = Math.Clamp(next, 0, 1);
        knob.LocalPosition = knob.LocalPosition with { X = (Ease.InOutSine.Apply(progress) - 0.5f) * (Node.Width - knob.Width) };
        light.Color = light.Color with { A = progress };
    }
}
