namespace Brindlecap.Battle;

/// <summary>Fades a timed view in as it appears, and out before it leaves.</summary>
public sealed class ViewFade : Component
{
    const float InSeconds = 0.12f;
    const float OutSeconds = 0.35f;

    double shownAt;

    EffectObject View => field ??= Node.Require<EffectObject>();

    Group Group => field ??= Node.Require<Group>();

    protected override void OnEnabled()
    {
        shownAt = Clock.Time;
        Group.Alpha = 0;
    }

    protected override void OnFrame()
    {
        var age = Clock.Time - shownAt;
        Group.Alpha = (float)Math.Clamp(Math.Min(age / InSeconds, (View.Duration - age) / OutSeconds), 0, 1);
    }
}
