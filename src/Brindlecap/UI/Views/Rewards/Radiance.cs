/*
 * Draws the light behind a prize from a glow, two sets of rays and groups of particles that add up
 * with rarity. Create builds it hidden at a fixed drawn size and scales it to the size asked for.
 * Shine sets colours and groups while the node is inactive and then activates it, which starts the
 * bursts, so it can be called again for another prize.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The light behind a prize. The rarer the prize, the more there is of it.</summary>
public sealed class Radiance : Component
{
    const float DrawnSize = 1000;

    Image glow = null!;
    Image rays = null!;
    Image counterRays = null!;

    /// <summary>The particles that each rarity adds to those of the one below.</summary>
    Node[] tiers = [];

    /// <summary>Dark until <see cref="Shine"/> is called.</summary>
    public static Radiance Create(float size)
    {
        var light = new Radiance
        {
            tiers =
            [
                new("Common", Ring(0, 1100), Burst("Kit/Sparkle", 14, 1500), Kit.Sparkles(760, 900, 6)),
                new("Epic", Ring(0.12f, 1500), Burst("Kit/Glow", 30, 2300), Kit.Sparkles(900, 1100, 12)),
                new("Legendary", Ring(0.26f, 2100), Burst("Icon/UI/Star", 26, 3000), Embers()),
            ],
        };
        return light.On(new Node("Radiance",
            [
                Kit.Picture("Kit/Rays", 1900).Spinning(-26).As(out light.counterRays),
                Kit.Rays(Color.White, 1300).As(out light.rays),
                Kit.Glow(Color.White, 1300).As(out light.glow),
                .. light.tiers,
            ]).Scaled(size / DrawnSize).Floating().Hidden());
    }

    public static Color ColorOf(Rarity rarity) => rarity switch
    {
        Rarity.Legendary => Theme.Gold,
        Rarity.Epic => Color.Hex(0xD968FF),
        _ => Theme.Blue,
    };

    public void Shine(Rarity rarity) => Shine(rarity, ColorOf(rarity));

    /// <summary>Bursts, and then glows on until it is hidden.</summary>
    public void Shine(Rarity strength, Color color)
    {
        // Strengths beyond the last group are capped to it. Level 0 gives glow 0.5, rays 0.4 and
        // no counter-rays; level 2 gives 0.8, 1 and 0.9.
        var level = Math.Min((int)strength, tiers.Length - 1);
        Node.SetActive(false);

        // Thin yellow turns muddy on a dark blue ground, so the outer light is of a deeper hue.
        var deep = color * color * color;
        glow.Color = color.Faded(0.5f + 0.15f * level);
        rays.Color = color.Faded(0.4f + 0.3f * level);
        counterRays.Color = deep.Faded(0.45f * level);
        tiers.ShowFirst(level + 1);
        // Only additive particles take the prize's hue. The star burst is not additive and keeps
        // the colours of its picture.
        foreach (var emitter in Node.GetAllInChildren<Emitter>().Where(emitter => emitter.Additive))
            emitter.Color = Color.Lerp(deep, Color.White, 0.3f);
        Node.SetActive(true);
    }

    static Emitter Ring(float delay, float width) => new Emitter
    {
        Sprite = Celebration.Art("Reward/Ring"),
        Count = 1,
        Delay = delay,
        Life = (0.55f, 0.55f),
        Size = (width, width),
        Growth = new((-1, -0.6f), (1, 1)),
        Opacity = new((0.2f, 1), (1, 0)),
        Additive = true,
    }.OnNode("Ring");

    /// <summary>
    /// Speeds spread from 55% of the given value up to all of it, so 1500 gives 825 to 1500 and the
    /// burst fills out instead of forming a ring. Only pictures under "Kit/" are blended as light.
    /// </summary>
    static Emitter Burst(string picture, int count, float speed) => new Emitter
    {
        Sprite = Celebration.Art(picture),
        Count = count,
        Duration = 0.1f,
        Life = (0.7f, 1.3f),
        Speed = (speed * 0.55f, speed),
        Drag = 3,
        Gravity = new(0, -260),
        Size = (50, 120),
        Spin = (-220, 220),
        Additive = picture.StartsWith("Kit/", StringComparison.Ordinal),
    }.OnNode("Burst");

    /// <summary>
    /// Looping keeps these rising after the one-off bursts have died down, until the light is
    /// hidden.
    /// </summary>
    static Emitter Embers() => new Emitter
    {
        Sprite = Celebration.Art("Kit/Glow"),
        Count = 36,
        Loops = true,
        Life = (1.6f, 2.4f),
        Area = new(480, 420),
        Direction = (75, 105),
        Speed = (90, 260),
        Size = (24, 64),
        Additive = true,
    }.OnNode("Embers");
}
