/*
 * Builds what is shown on a unit while it is under a status effect. Most pieces loop or stand
 * still, so that they fill whatever time the status takes, with single waves or flashes to mark
 * its start. Most visuals sit in the DurableEffectView from Durable; Shield and AttackSpeed use
 * Timed with Eased, which fades them in and out.
 */
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>
/// What a unit wears while a status effect lasts. They stay small or clear, so that the unit can still be told.
/// </summary>
static class StatusVisuals
{
    const int StunSound = 25;
    const int PoisonSound = 26;
    const int FreezeSound = 29;
    /// <summary>
    /// Sets both how many stars are made and how far apart they circle, so changing it keeps them
    /// evenly spaced.
    /// </summary>
    const int StunStars = 3;

    static readonly Vector2 Torso = new(0.19f, 0.14f);

    [Template(Effects + "Status_Stun")]
    internal static EffectObject Stun() => Durable(Enumerable.Range(0, StunStars).Select(CirclingStar)).Playing(StunSound);

    /// <summary>
    /// The wave runs once at the start, while the picture springs up and keeps throbbing.
    /// </summary>
    [Template(Effects + "Status_Taunt")]
    internal static EffectObject Taunt() => Durable(
        Wave(Blood, 0.8f).At(0, -0.35f), Picture("Anger", 0.22f).Throbbing(0.16f, 0.4f).Sprouting().At(0, 0.15f));

    [Template(Effects + "Status_Burn")]
    internal static EffectObject Burn() =>
        Durable(Halo(Fire.Faded(0.5f), 0.5f), Rise("Flame", 4, 0.15f, Torso, speed: 0.35f));

    [Template(Effects + "Status_Poison")]
    internal static EffectObject Poison() => Durable(Rise("Bubble", 5, 0.15f, Torso, Venom)).Playing(PoisonSound);

    [Template(Effects + "Status_Heal")]
    internal static EffectObject Heal() => Durable(Rise("Cross", 3, 0.16f, Torso * 1.3f, speed: 0.3f));

    /// <summary>
    /// With a speed of 0 the sparkles do not rise but twinkle where they appear.
    /// </summary>
    [Template(Effects + "Status_Freeze")]
    internal static EffectObject Freeze() => Durable(
        Worn(Picture("IceBlock", 0.58f).Sprouting(0.15f)),
        Rise(Sparkle, 2, 0.16f, Torso, speed: 0).At(0, 0.35f)).Playing(FreezeSound);

    [Template(Effects + "Status_Tie")]
    internal static EffectObject Tie() => Durable(Worn(Picture("Snare", 0.54f).Sprouting()), Debris("Leaf", 4, 0.12f, 1.3f));

    [Template(Effects + "Status_Shield")]
    internal static EffectObject Shield() => Timed(
        Worn(Picture("Shield", 0.8f).Throbbing(0.025f, 1.1f).Sprouting().At(0, 0.06f)),
        Wave(Ice, 1.25f).At(0, 0.06f)).Eased();

    /// <summary>
    /// Each column of chevrons rises from a single point, since its area is empty. The right one
    /// starts 0.2 seconds after the left, so the two climb out of step.
    /// </summary>
    [Template(Effects + "Status_AttackSpeed")]
    internal static EffectObject AttackSpeed() => Timed(
        Flash(Gold, 0.9f, 0.4f).At(0, -0.35f),
        Halo(Gold, 0.8f).Behind().At(0, -0.45f),
        Wave(Gold, 0.9f).At(0, -0.35f),
        Rise("Chevron", 3, 0.21f, default, speed: 0.7f).At(-0.27f, -0.5f),
        Rise("Chevron", 3, 0.21f, default, speed: 0.7f, delay: 0.2f).At(0.27f, -0.5f)).Eased();

    static DurableEffectView Durable(params IEnumerable<SceneObject> pieces) =>
        new DurableEffectView().OnNode("Status").Holding(pieces);

    /// <summary>
    /// The picture may come with animated holders of its own; WornPicture goes on a separate node
    /// around them.
    /// </summary>
    static Node Worn(Node picture) => new Node("Worn", picture).With(new WornPicture());

    static Node CirclingStar(int index) => Picture("Star", 0.17f).Moving(0.9f, (star, t) =>
    {
        // The cast keeps the division from rounding down to 0, which would put the stars on top of
        // each other; with three they are 120 degrees apart. The path is a flat ellipse seen from
        // above: at the back a star is higher and at 0.8 of its size, at the front lower and at
        // 1.2.
        var (sin, cos) = float.SinCosPi(2 * (t + (float)index / StunStars));
        star.At(0.21f * cos, 0.05f * sin - 0.12f).Scaled(1 - 0.2f * sin);
    }, loops: true);
}
