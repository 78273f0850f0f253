/*
 * Holds the face at full depth while the control is pressed, then adds frame time to sinceRelease
 * until it reaches ReleaseSeconds, after which the face is left alone.
 */
namespace Brindlecap.UI;

/// <summary>Sinks the face of a control under the finger and lets it spring back.</summary>
public sealed class PressMotion(Control control, Node face) : Component
{
    const float Shrink = 0.06f;
    const float Sink = 4;
    const float ReleaseSeconds = 0.22f;

    /// <summary>
    /// Starts at the end, so a control not yet pressed doesn't spring.
    /// </summary>
    float sinceRelease = ReleaseSeconds;

    protected override void OnFrame()
    {
        if (control.IsPressed)
            Pose(0);
        else if (sinceRelease < ReleaseSeconds)
            Pose(sinceRelease + Clock.UnscaledDelta);
    }

    protected override void OnDisabled() => Pose(ReleaseSeconds);

    void Pose(float time)
    {
        sinceRelease = time;
        var depth = 1 - Ease.OutBack.Apply(time / ReleaseSeconds);
        face.LocalScale = new(1 - Shrink * depth);
        face.LocalPosition = new(0, -Sink * depth);
    }
}
