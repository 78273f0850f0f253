/*
 * Composes the small bursts shown at the point of a hit, one template path for each kind of blow.
 * The methods pass emitters from Fx to Timed, which puts them in a fresh view, and they keep no
 * state between blows. Timing lies in the lives and delays given to the pieces; only the bite also
 * moves its pieces with a clip, through Jaw.
 */
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>What shows where a blow lands. They show on every blow, so they are small and over in a moment.</summary>
static class HitVisuals
{
    /// <summary>
    /// A tilt of 180 lets the burst take any angle, so repeated blows do not look alike.
    /// </summary>
    [Template(Effects + "VFX_HitAttack")]
    internal static EffectObject Plain() => Timed(Pop("Burst", 0.24f, 0.16f, tilt: 180), Sparks(White, 4, 0.22f));

    /// <summary>
    /// The random tilt adds to the node's fixed turn, so the cut lies somewhere between -60 and -10
    /// degrees.
    /// </summary>
    [Template(Effects + "Hit_Slash")]
    internal static EffectObject Slash() => Timed(Pop("Slash", 0.5f, 0.22f, tilt: 25).Rotated(-35), Sparks(White, 3, 0.22f));

    /// <summary>
    /// Spinning at -420 degrees a second for 0.34 seconds sweeps the blade about 143 degrees
    /// clockwise, from around 70 to around -73.
    /// </summary>
    [Template(Effects + "Hit_Cleave")]
    internal static EffectObject Cleave() => Timed(
        Flash(Gold.Faded(0.6f), 0.7f), Pop("Cleave", 0.76f, 0.34f, tilt: 15, spin: -420).Rotated(70), Sparks(Gold, 7, 0.42f));

    /// <summary>
    /// Two crossed cuts, each a Blood slash with a narrower white one at the same angle, which
    /// leaves a coloured rim. The second cut and the sparks share the 0.07 delay and must be
    /// changed together; its shorter life of 0.34 makes both cuts end at about 0.4 seconds.
    /// </summary>
    [Template(Effects + "Hit_Daggers")]
    internal static EffectObject Daggers() => Timed(
        Flash(Blood, 0.6f, 0.35f),
        Pop("Slash", 0.8f, 0.4f, Blood).Rotated(-45),
        Pop("Slash", 0.62f, 0.4f).Rotated(-45),
        Pop("Slash", 0.8f, 0.34f, Blood, delay: 0.07f).Rotated(45),
        Pop("Slash", 0.62f, 0.34f, delay: 0.07f).Rotated(45),
        Sparks(Blood, 7, 0.4f, delay: 0.07f));

    /// <summary>
    /// The shard picture points right, so 90 degrees stands it upright, and 120 and 60 lean the
    /// outer two away from the middle.
    /// </summary>
    [Template(Effects + "Hit_Sting")]
    internal static EffectObject Sting() => Timed(
        Flash(Venom, 0.6f, 0.4f),
        Pop("Shard", 0.42f, 0.55f, Lilac).Rotated(120).At(-0.12f, -0.1f),
        Pop("Shard", 0.42f, 0.55f, Lilac).Rotated(60).At(0.12f, -0.1f),
        Pop("Shard", 0.56f, 0.6f, Venom).Rotated(90).At(0, -0.04f),
        Debris("Drop", 5, 0.13f, 1.6f, Slime, pointed: true));

    [Template(Effects + "Hit_Blunt")]
    internal static EffectObject Blunt() =>
        Timed(Pop("Burst", 0.34f, 0.2f, Gold, tilt: 180), Pop("Burst", 0.2f, 0.17f, tilt: 180), Sparks(Gold, 4, 0.28f));

    [Template(Effects + "Hit_Pierce")]
    internal static EffectObject Pierce() => Timed(Pop(Sparkle, 0.3f, 0.16f, tilt: 45), Sparks(Dust, 5, 0.24f));

    /// <summary>
    /// The lower jaw is the same clip inside a node turned by 180 degrees, which flips both the
    /// picture and its movement, so it closes from below. The sparks wait 0.1 seconds, just before
    /// the jaws finish closing at 0.12.
    /// </summary>
    [Template(Effects + "Hit_Bite")]
    internal static EffectObject Bite() =>
        Timed(Jaw(), new Node("Lower", Jaw()).Rotated(180), Sparks(White, 4, 0.24f, delay: 0.1f));

    [Template(Effects + "Hit_Leaf")]
    internal static EffectObject Leaf() => Timed(Pop("Burst", 0.2f, 0.14f, Moon, tilt: 180), Debris("Leaf", 3, 0.15f, 1.3f));

    [Template(Effects + "Hit_Splash")]
    internal static EffectObject Splash() => Timed(Wave(Ice, 0.42f, 0.28f), Debris("Drop", 6, 0.12f, 1.3f, Water, pointed: true));

    [Template(Effects + "Hit_Poison")]
    internal static EffectObject Poison() => Timed(Smoke(Slime, 4, 0.2f, 0.14f, 0.4f), Debris("Blob", 4, 0.1f, 1.2f, Slime));

    [Template(Effects + "Hit_Fire")]
    internal static EffectObject Flare() => Timed(Flash(Fire, 0.55f), Pop("Flame", 0.2f, 0.3f, tilt: 15), Sparks(Gold, 5, 0.28f));

    [Template(Effects + "Hit_Ice")]
    internal static EffectObject Frost() =>
        Timed(Smoke(White, 2, 0.15f, 0.1f, 0.3f), Debris("Shard", 3, 0.16f, 1.3f, Ice, pointed: true));

    [Template(Effects + "Hit_Shatter")]
    internal static EffectObject Shatter() => Timed(
        Flash(Water, 0.7f), Wave(Ice, 0.66f, 0.3f), Pop(Snowflake, 0.36f, 0.35f, spin: 120),
        Debris("Shard", 8, 0.24f, 1.9f, Ice, pointed: true));

    [Template(Effects + "Hit_Magic")]
    internal static EffectObject Magic() =>
        Timed(Wave(Lilac, 0.42f, 0.25f), Pop(Sparkle, 0.28f, 0.22f, spin: 200), Debris(Sparkle, 4, 0.13f, 1.5f, Lilac));

    [Template(Effects + "Hit_Shadow")]
    internal static EffectObject Wisp() => Timed(Smoke(Shadow, 4, 0.2f, 0.16f, 0.4f), Pop("Slash", 0.42f, 0.2f, Lilac, tilt: 60));

    /// <summary>
    /// The square of t makes the jaw speed up as it closes: its height is 0.18 at the start, about
    /// 0.15 halfway and 0.05 at the end. The clip sets the position of the returned node, so to
    /// place a jaw elsewhere, wrap it in another node as Bite does.
    /// </summary>
    static Node Jaw() => Pop("Fangs", 0.3f, 0.3f).Moving(0.12f, (jaw, t) => jaw.At(0, 0.18f - 0.13f * t * t));
}
