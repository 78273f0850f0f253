/*
 * Builds the effects shown on the field when skills strike an area. Each template method gives
 * AreaView.Of a radius in cells, a colour, a litFor time and the parts to draw, then passes
 * Striking the moment of the blow. The snow zones share Snowstorm, which layers emitters made by
 * Snow, while Icefall sets one FallingIcicle on each cell from RingCells. Nothing is kept between
 * calls; the parts agree only through their delays, in seconds.
 */
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>
/// The zones of skills. Each lights the cells that it hits, and is timed so that its blow falls with the damage.
/// </summary>
static class ZoneVisuals
{
    /// <summary>
    /// Moves the strike, and the wave, shards and puffs of Icefall. The arrows, flames and icicles
    /// have delays of their own, set by hand to suit 0.5, so they must be retimed along with it.
    /// </summary>
    const float Warning = 0.5f;
    const float ArrowFall = 0.25f;
    /// <summary>
    /// Matches the path from ArrowSource to the ground: the direction (0.4, -1.6) lies at about -76
    /// degrees, so the littered arrows lean the way the raining ones fall. Change both together.
    /// </summary>
    const float ArrowAngle = -76;

    static readonly Color Rime = Color.Hex(0x6FCBFF, 0.8f);
    static readonly Color Mint = Color.Hex(0xD2FFC2, 0.85f);
    static readonly Vector2 ArrowSource = new(-0.4f, 1.6f);

    [Template(Skills + "Zone_QuillVolley")]
    internal static EffectObject QuillVolley() => AreaView.Of(1, Gold, litFor: 1.3f,
        Litter("Arrow", 16, 0.3f, Reach(1), ArrowAngle, delay: 0.4f, over: 0.25f),
        Rain("Arrow", 20, 0.38f, Reach(1), ArrowSource, ArrowFall, over: 0.3f, delay: 0.1f),
        Rise("Puff", 9, 0.16f, Reach(1), Dust, over: 0.2f, speed: 0.15f, delay: 0.42f)).Striking(Warning);

    [Template(Skills + "Zone_QuillStorm")]
    internal static EffectObject QuillStorm() => AreaView.Of(1, Gold, litFor: null,
        Litter("Arrow", 16, 0.3f, Reach(1), ArrowAngle, delay: 0.4f, over: null),
        Rain("Arrow", 12, 0.38f, Reach(1), ArrowSource, ArrowFall, over: null, delay: 0.15f),
        Rise("Puff", 7, 0.16f, Reach(1), Dust, speed: 0.15f, delay: 0.42f)).Striking(Warning).Eased();

    /// <summary>
    /// The seven flames start 0.015 apart, from 0.4 to 0.49, so the last is lit just before the
    /// strike at 0.5.
    /// </summary>
    [Template(Skills + "Zone_Ghostfire")]
    internal static EffectObject Ghostfire() => AreaView.Of(1, Ghost, litFor: 1.3f,
        [
            Flat(Pop("Runes", 1.3f, 1.1f, Moon, spin: 70), Flash(Ghost, 1.8f, 0.6f, 0.45f)),
            .. RingCells().Select((cell, i) =>
                Pop("GhostFlame", 0.28f, 0.6f, delay: 0.4f + 0.015f * i, tilt: 8).At(cell.X, cell.Y + 0.06f)),
            Rise("GhostFlame", 10, 0.13f, Reach(1), over: 0.3f, speed: 0.9f, delay: 0.45f),
        ]).Striking(Warning);

    /// <summary>
    /// Icicles land from 0.42 to 0.51, back row first, around the strike at 0.5.
    /// </summary>
    [Template(Skills + "Zone_Icefall")]
    internal static EffectObject Icefall() => AreaView.Of(1, Water, litFor: 1.6f,
        [
            .. RingCells().Select((cell, i) => FallingIcicle(0.42f + 0.015f * i).At(cell.X, cell.Y)),
            Flat(Wave(White, 1.7f, delay: Warning)),
            Debris("Shard", 14, 0.2f, 2, Ice, Warning, Reach(1), pointed: true),
            Rise("Puff", 8, 0.24f, Reach(1), over: 0.1f, speed: 0.2f, delay: Warning),
        ]).Striking(Warning);

    [Template(Skills + "Zone_SnowSquall")]
    internal static EffectObject SnowSquall() => Snowstorm(radius: 3, flakes: 26, wind: 0.8f);

    [Template(Skills + "Zone_Blizzard")]
    internal static EffectObject Blizzard() => Snowstorm(radius: 5, flakes: 50, wind: 1.7f);

    [Template(Skills + "Zone_CloverPatch")]
    internal static EffectObject CloverPatch() => AreaView.Of(3, Mint, litFor: null,
        Flat(Wave(Moon, 3.1f, 0.6f), Pop("Clover", 0.9f, 0.9f, spin: 60)),
        Rise("Clover", 10, 0.2f, Reach(3) * 0.9f, speed: 0.35f),
        Rise(Sparkle, 14, 0.22f, Reach(3) * 0.9f)).Striking(Warning).Eased();

    [Template(Skills + "Zone_Quake")]
    internal static EffectObject Quake() => AreaView.Of(1, Fire, litFor: 0.8f,
        Flat(Pop("Cracks", 1.35f, 0.95f, tilt: 180), Wave(Dust, 1.6f)),
        Squashed(Smoke(Dust, 9, 0.3f, 0.55f)),
        Debris("Rock", 10, 0.24f, 2.6f, Earth, 0.05f, Reach(1) * 0.7f)).Striking(0.1f);

    /// <summary>
    /// The resource path differs from the method's name, so a search for one does not find the
    /// other.
    /// </summary>
    [Template(Skills + "CatapultCollision")]
    internal static EffectObject LogImpact() => AreaView.Of(1, Gold.Faded(0.8f), litFor: 0.6f,
        Flat(Wave(White, 1.4f, 0.35f)),
        Squashed(Smoke(Dust, 6, 0.24f, 0.45f, 0.45f)),
        Debris("Log", 5, 0.2f, 2.2f)).Striking(0.05f);

    /// <summary>
    /// The swirl stops growing at radius 4, so a blizzard of radius 5 gets the swirl of 4. The
    /// counts divide as integers: 26 flakes give 13, 26 and 5.
    /// </summary>
    static EffectObject Snowstorm(int radius, int flakes, float wind) => AreaView.Of(radius, Rime, litFor: null,
        Squashed(Picture("Swirl", 1.8f * Reach(Math.Min(radius, 4)).X, Ice.Faded(0.4f))
            .Behind().Turning(-130 * wind).Sprouting(0.5f)),
        Snow(Snowflake, flakes / 2, 0.24f, radius, wind),
        Snow(Glow, flakes, 0.15f, radius, wind),
        Snow("Tail", flakes / 5, 0.5f, radius, 2 * wind, White.Faded(0.6f))).Striking(Warning).Eased();

    /// <summary>
    /// Flakes drift down and to the right, so the emitter is shifted up and left by an amount that
    /// grows with the wind, which keeps the drift over the zone.
    /// </summary>
    static Emitter Snow(string art, int count, float size, int radius, float wind, Color? tint = null) => Place(tint, new()
    {
        Sprite = Art(art),
        Count = count,
        Size = (0.6f * size, size),
        Life = (0.6f, 0.8f),
        Loops = true,
        Area = Reach(radius) * 0.85f,
        Direction = (-50, -30),
        Speed = (0.7f * wind, 1.1f * wind),
        FacesMotion = true,
    }).At(-0.25f * wind, 0.35f * wind);

    // Drops out of the sky, sticks in the ground, and melts away.
    static Node FallingIcicle(float landsAt)
    {
        const float Seconds = 2;
        const float Fall = 0.25f;
        // Landing at 0.42, an icicle appears at 0.17 at height 1.6, is full size by 0.295, touches
        // down at 0.42, and shrinks from 0.9 to nothing at 2. The times stay in rising order only
        // while landsAt is below 1.025.
        var melting = new Curve((landsAt - Fall, 0), (landsAt - Fall / 2, 1), (0.9f, 1), (Seconds, 0));
        return new Node("Icicle", Picture("IceSpike", 0.27f, White.Faded(0.85f)).Moving(Seconds, (icicle, t) =>
            icicle.Scaled(melting.At(t * Seconds)).At(0, 1.6f * Math.Max(0, (landsAt - t * Seconds) / Fall))));
    }

    /// <summary>The middles of a cell and its six neighbours, from the back to the front.</summary>
    static IEnumerable<Vector2> RingCells() =>
        new Vector2[] { new(-0.5f, 1), new(0.5f, 1), new(-1, 0), new(0, 0), new(1, 0), new(-0.5f, -1), new(0.5f, -1) }
            .Select(cell => cell * FieldArt.CellPitch);
}
