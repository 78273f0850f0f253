/*
 * Turns the linear progress of a tween into a curve. Apply settles both ends itself, so the
 * formulas matter only in between, where the back and elastic curves leave the range from 0 to 1.
 * Out and InOut derive further curves by calling Apply again with another Ease.
 */
namespace Brindlecap.Engine;

/// <summary>How a motion speeds up and slows down.</summary>
public enum Ease
{
    Linear, InQuad, OutQuad, OutCubic, InOutCubic, InSine, OutSine, InOutSine,
    InBack, OutBack, OutBounce, InOutBounce, OutElastic, InOutElastic, InFlash,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>Maps progress from 0 to 1 onto the eased progress, which has the same ends.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad or Ease.InFlash => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutCubic => InOut(Ease.OutCubic, t),
        Ease.InSine => Out(Ease.OutSine, t),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => InOut(Ease.OutSine, t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutBounce => Bounce(t),
        Ease.InOutBounce => InOut(Ease.OutBounce, t),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * MathF.Tau / 3),
        Ease.InOutElastic => InOut(Ease.OutElastic, t),
        _ => t,
    };

    /// <summary>
    /// Turns a curve half round, so it serves both ways: OutQuad comes from InQuad, and InSine from
    /// OutSine.
    /// </summary>
    static float Out(Ease reversed, float t) => 1 - reversed.Apply(1 - t);

    /// <summary>
    /// InOutCubic gives 0.0625 at 0.25 and 0.9375 at 0.75.
    /// </summary>
    static float InOut(Ease ending, float t) => t < 0.5f ? Out(ending, 2 * t) / 2 : 0.5f + ending.Apply(2 * t - 1) / 2;

    static float Bounce(float t)
    {
        // Neighbouring parabolas both reach 1 where they meet, so the curve has no jumps.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return MathF.Pow(t * 2.75f - centre, 2) + floor;
    }
}
