/*
 * Builds the short visuals shown when a unit appears, merges or receives an artifact's blessing.
 * The Template attributes give the fixed ones a path under Effects, while AddArtifacts registers
 * one template per artifact in a loop. The pieces come from Fx and end up in a view made by Timed.
 */
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>The fanfares of a unit that appears, merges or is blessed by an artifact.</summary>
static class ArrivalVisuals
{
    const int TwoStarSound = 21;
    const int ThreeStarSound = 22;

    [Template(Effects + "VFX_UnitAppear")]
    internal static EffectObject Appear() => Timed(
        Flat(Wave(White, 1.1f)),
        Squashed(Smoke(White, 10, 0.3f, 0.42f, 0.6f)).At(0, 0.04f),
        Rise(Sparkle, 5, 0.17f, new(0.32f, 0.2f), Gold, over: 0.15f, speed: 0.8f).At(0, 0.15f));

    [Template(Effects + "VFX_2StarMerge")]
    internal static EffectObject TwoStars() => Merge(Water, stars: 2, size: 1).Playing(TwoStarSound);

    /// <summary>
    /// Shares Merge with TwoStars, so a change there alters both; here the rings, rays and flash
    /// are 1.35 times as large, and the sparks number 15 instead of 10.
    /// </summary>
    [Template(Effects + "VFX_3StarMerge")]
    internal static EffectObject ThreeStars() => Merge(Gold, stars: 3, size: 1.35f).Playing(ThreeStarSound);

    [AddsResources]
    internal static void AddArtifacts()
    {
        (string Name, Color Color)[] artifacts =
            [("Whetstone", Fire), ("BarkCharm", Water), ("SwiftFeather", Ghost), ("WarDrum", Blood), ("GiantsBean", Nature)];
        // The name is used twice, in the template's path and in the icon's path, so renaming an
        // artifact needs a picture of the same name: Art throws when it finds none.
        foreach (var (name, color) in artifacts)
            Resources.AddTemplate($"{Effects}Artifact_{name}", () => Blessing("SpriteAsset/Icon/Item/" + name, color));
    }

    static EffectObject Blessing(string icon, Color color) => Timed(
        Flash(color, 0.8f, 0.45f), Wave(color, 0.8f), Sparks(color, 7, 0.42f, 0.4f),
        Pop(icon, 0.4f, 0.5f).Moving(0.5f, (picture, t) => picture.At(0, 0.25f * Ease.OutCubic.Apply(t))));

    /// <summary>
    /// Star i starts at 0.1 + 0.1i seconds and lives 0.85 - 0.1i, so the stars pop up one by one
    /// but vanish together at 0.95. They are centred in a row: three stand at -0.25, 0 and 0.25,
    /// two at -0.125 and 0.125.
    /// </summary>
    static LandingEffectView Merge(Color color, int stars, float size) => Timed(
        [
            Flat(Wave(color, 1.3f * size), Wave(White, size, delay: 0.12f)),
            Pop(Rays, 1.3f * size, 0.9f, color, spin: 70).Behind().At(0, 0.3f),
            Pop("Beam", 0.5f * size, 0.5f, Color.Lerp(color, White, 0.5f).Faded(0.6f)),
            Flash(color, size, 0.35f).At(0, 0.3f),
            Sparks(color, 5 * stars, 0.65f * size, 0.5f).At(0, 0.3f),
            Rise(Sparkle, 4 * stars, 0.2f, new Vector2(0.3f, 0.2f) * size, over: 0.2f, speed: 1).At(0, 0.2f),
            .. Enumerable.Range(0, stars).Select(i =>
                Pop("Star", 0.26f, 0.85f - 0.1f * i, delay: 0.1f + 0.1f * i).At(0.25f * (i - (stars - 1) / 2f), 1)),
        ]);
}
