/*
 * Assembles the visuals of skills that act on the ground, on a unit or at a point, from the pieces
 * in Fx. Those that light up board cells start from AreaView.Of, and the others from Timed. Most
 * pieces play once; those that go on for ever rely on the view to end them. AddPotions registers
 * its templates in code, pairing each brew's shot from ShotVisuals with the splash made here.
 */
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>The visuals of skills that are neither shots nor zones.</summary>
static class SkillVisuals
{
    /// <summary>
    /// Used as the area that bubbles, sparkles and crosses rise from, often scaled up: times 1.4 it
    /// becomes 0.28 by 0.224.
    /// </summary>
    static readonly Vector2 Torso = new(0.2f, 0.16f);

    /// <summary>
    /// Lights the centre cell and its neighbours. A cell is at full strength from 0.12 to about 0.3
    /// seconds after its turn comes and dark at 0.7; the neighbours run 0.05 seconds later, so the
    /// last light goes at 0.75.
    /// </summary>
    [Template(Skills + "FX_GroundSlam")]
    internal static EffectObject GroundSlam() => AreaView.Of(1, Gold, litFor: 0.7f,
        Flat(Pop("Cracks", 0.95f, 0.95f, tilt: 180), Wave(White, 1.7f), Wave(Dust, 1.3f, delay: 0.1f)),
        Squashed(Smoke(Dust, 11, 0.3f, 0.8f, 0.6f)),
        Debris("Star", 5, 0.2f, 2.6f));

    /// <summary>
    /// Leaves start to rise at 0.2 seconds, over one second, and live at most 0.8, so the last is
    /// gone by about 2 seconds, close to the 1.9 that the roots stay.
    /// </summary>
    [Template(Skills + "FX_Roots")]
    internal static EffectObject Roots() => Timed(
        Flat(Wave(Nature, 3.4f, 0.7f), Pop("Roots", 2.7f, 1.9f, tilt: 180)),
        Debris("Leaf", 12, 0.22f, 2.4f, area: Reach(1)),
        Rise("Leaf", 10, 0.14f, Reach(2) * 0.8f, over: 1, delay: 0.2f));

    /// <summary>
    /// The ripple reaches the cells at distance 4 after 0.2 seconds, so they go dark at 1.4 and not
    /// at the 1.2 given here.
    /// </summary>
    [Template(Skills + "FX_HollowDecree")]
    internal static EffectObject HollowDecree() => AreaView.Of(4, Shadow, litFor: 1.2f,
        Flat(Pop("Runes", 2.3f, 1.5f, Lilac, spin: 50), Wave(Lilac, 4, 0.55f), Wave(Shadow, 3.6f, 0.6f, 0.15f)),
        Pop("Beam", 0.8f, 0.7f, Venom).Behind(),
        Rise("SpriteAsset/Icon/UI/Skull", 9, 0.24f, Reach(3), Lilac, over: 0.4f, speed: 0.8f),
        Rise(Sparkle, 16, 0.2f, Reach(4), Lilac, over: 0.6f, speed: 0.8f));

    [Template(Skills + "FX_Moonrise")]
    internal static EffectObject Moonrise() => Timed(
        Flat(Flash(Ghost, 1.4f, 1.5f), Pop("Runes", 0.85f, 1.6f, Moon, spin: 60), Wave(Moon, 1.4f, 0.6f)),
        Pop("Beam", 0.6f, 1.4f, Moon.Faded(0.7f)),
        Flash(Moon, 0.9f, 1.4f).At(0, 1.15f),
        Pop("Crescent", 0.46f, 1.5f).Rotated(-25).At(0, 1.15f),
        Rise(Sparkle, 14, 0.2f, new(0.26f, 0.15f), over: 0.9f, speed: 1.2f));

    [Template(Skills + "FX_BogBrew")]
    internal static EffectObject BogBrew() => Timed(
        Smoke(Slime.Faded(0.8f), 5, 0.24f, 0.3f).At(0, -0.2f),
        Rise("Bubble", 9, 0.2f, Torso * 1.4f, Color.Hex(0xC6FF4A), over: 1.1f, speed: 0.9f));

    [Template(Skills + "FX_ShadowStep")]
    internal static EffectObject ShadowStep() => Timed(
        Flat(Wave(Shadow, 1)),
        Smoke(Shadow, 9, 0.32f, 0.3f, 0.7f).At(0, 0.25f),
        Pop("Cleave", 0.7f, 0.35f, Venom, spin: -700).At(0, 0.25f),
        Sparks(Lilac, 7, 0.5f).At(0, 0.25f));

    [Template(Skills + "FX_HealBurst")]
    internal static EffectObject HealBurst() => Timed(
        Flash(Nature, 0.9f, 0.5f), Wave(White, 0.95f),
        Rise(Sparkle, 5, 0.17f, Torso * 1.4f, over: 0.3f), Rise("Cross", 5, 0.22f, Torso * 1.3f, over: 0.3f));

    /// <summary>
    /// The soot waits 0.08 seconds and lives up to 0.75, so it hangs on after the flash and the
    /// fire have gone. The three showers of sparks differ in reach, which keeps their colours from
    /// forming a single ring.
    /// </summary>
    [Template(Skills + "FireExplode")]
    internal static EffectObject FireExplode() => Timed(
        Smoke(Soot, 6, 0.3f, 0.32f, 0.75f, delay: 0.08f),
        Flash(Fire, 1.4f, 0.4f),
        Smoke(Fire, 7, 0.3f, 0.26f, 0.42f),
        Pop("Burst", 0.7f, 0.26f, Gold, tilt: 180),
        Pop("Burst", 0.42f, 0.22f, tilt: 180),
        Sparks(Gold, 12, 0.75f, 0.6f),
        Sparks(Blood, 8, 0.6f, 0.6f),
        Sparks(Ghost, 8, 0.68f, 0.6f));

    /// <summary>
    /// Nothing here ends by itself: the halo and flame are still pictures, and Rise loops because
    /// it is given no seconds.
    /// </summary>
    [Template(Skills + "FireEmber")]
    internal static EffectObject FireEmber() =>
        Timed(Halo(Fire, 0.45f), Rise(Sparkle, 5, 0.13f, new(0.06f), Gold), Picture("Flame", 0.22f).Throbbing(0.15f, 0.14f));

    /// <summary>
    /// Turning, throbbing and sprouting each add a holder of their own, so the two scales multiply
    /// instead of overwriting each other. The mark turns once in four seconds. Eased fades it in
    /// and out, as its pieces have no end of their own.
    /// </summary>
    [Template(Effects + "FX_ReaperMark")]
    internal static EffectObject ReaperMark() =>
        Timed(new Node("Mark",
            Halo(Blood.Faded(0.5f), 0.6f),
            Picture("Mark", 0.48f).Turning(90).Throbbing(0.08f, 0.6f).Sprouting()).As(out var mark))
        .With(new UnitMarkEffect { visualEffectObject = mark }).Eased();

    [AddsResources]
    internal static void AddPotions()
    {
        Color[] brews = [Water, Nature, Venom, Blood, Gold];
        // Zip pairs names and colours by position and stops at the shorter list, so a brew added
        // to PotionWeaverSkill.Colors needs a colour at the same place here, or it gets no
        // templates.
        foreach (var (name, brew) in PotionWeaverSkill.Colors.Zip(brews))
        {
            Resources.AddTemplate($"{Skills}Potion_{name}", () => ShotVisuals.Potion(brew));
            Resources.AddTemplate($"{Skills}PotionHit_{name}", () => PotionSplash(brew));
        }
    }

    /// <summary>
    /// The drops take the brew's colour and face their flight, while the shards stay white and
    /// tumble. The bubbles follow after 0.15 seconds.
    /// </summary>
    static EffectObject PotionSplash(Color brew) => Timed(
        Flash(brew, 0.7f),
        Smoke(brew.Faded(0.85f), 6, 0.24f, 0.32f),
        Debris("Drop", 6, 0.14f, 1.6f, brew, pointed: true),
        Debris("Shard", 4, 0.1f, 1.5f),
        Rise("Bubble", 5, 0.12f, Torso, brew, over: 0.4f, delay: 0.15f));
}
