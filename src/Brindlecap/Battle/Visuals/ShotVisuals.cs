/*
 * Builds the projectiles that skills launch, as nodes that carry both their looks and the
 * components that fly them. Most go through Shot, which gathers the pieces under a "Visual" node
 * and hands that node to the ProjectileMove made by Mover. PeaSpread and Chain put their nodes
 * together themselves because they need other components. Pieces are laid out for flight to the
 * right, so negative x is behind the shot. Potion has no template path here; it is called with a
 * colour for each brew.
 */
using Brindlecap.Data;
using static Brindlecap.Battle.Fx;
using static Brindlecap.UI.Theme.Field;

namespace Brindlecap.Battle;

/// <summary>Everything that flies from one unit to another. Each is drawn pointing right.</summary>
static class ShotVisuals
{
    [Template(Skills + "Shot_Arrow")]
    internal static Node Arrow() =>
        Shot(speed: 5, arc: 0.14f, Wake(White.Faded(0.5f), 0.3f).At(-0.2f, 0), Picture("Arrow", 0.38f));

    /// <summary>
    /// Only the rock is inside the turning node, so the wake keeps pointing backwards while the
    /// rock rolls clockwise, once in about 0.51 seconds.
    /// </summary>
    [Template(Skills + "Shot_Pebble")]
    internal static Node Pebble() =>
        Shot(speed: 5, arc: 0.12f, Wake(White.Faded(0.7f), 0.3f), Picture("Rock", 0.17f, Stone).Turning(-700));

    [Template(Skills + "Shot_Pea")]
    internal static Node Pea() => Shot(speed: 6, arc: 0, Wake(Moon, 0.26f), Picture("Pea", 0.14f));

    /// <summary>
    /// Built without Shot, as it flies by VoidProjectileMove for a set duration and finds enemies
    /// with its own trigger. At a speed of 4.5 for 0.9 seconds it covers about 4 units, or nine
    /// cells of 0.45. In a thirtieth of a second it moves 0.15, more than its box of 0.12, so an
    /// unswept test could step over a target.
    /// </summary>
    [Template(Skills + "Shot_PeaSpread")]
    internal static Node PeaSpread() => new Node("Shot", Wake(Gold, 0.36f), Picture("Pea", 0.16f)).With(
        new UnitProjectilePattern { targetType = TargetType.Enemy, destroyWhenTrigger = true, durationDisappear = 0 },
        new VoidProjectileMove { originalSpeed = 4.5f, duration = 0.9f },
        new Trigger(Trigger.Box(0.12f, 0.12f)) { Swept = true });

    [Template(Skills + "Shot_Reed")]
    internal static Node Reed() => Shot(speed: 4.8f, arc: 0.12f, Picture("Reed", 0.5f));

    [Template(Skills + "Shot_GreatLance")]
    internal static Node GreatLance() => Shot(
        speed: 6, arc: 0, Wake(Gold, 0.9f).At(-0.25f, 0),
        Trail(Sparkle, 8, 0.2f, 1), Halo(Gold, 0.55f), Picture("Lance", 0.85f));

    // Fast, because the catapult picks its next target as soon as its swing is over.
    [Template(Skills + "Shot_Log")]
    internal static Node Log() =>
        Shot(speed: 7, arc: 0.35f, Trail("Puff", 4, 0.14f, 0.4f, Dust), Picture("Log", 0.36f).Turning(-800));

    [Template(Skills + "Shot_Spark")]
    internal static Node Spark() =>
        Shot(speed: 4.2f, arc: 0.08f, Halo(Fire, 0.38f), Trail(Sparkle, 4, 0.1f, 0.4f, Gold), Comet("Flame", 0.16f));

    /// <summary>
    /// The rocket is 0.5 wide, so the trails start at -0.25, half its width back, with the flame
    /// slightly further behind. Change these offsets along with the picture's size. Moving the
    /// flame with At is possible because its throbbing clip sets only the scale.
    /// </summary>
    [Template(Skills + "Shot_Rocket")]
    internal static Node Rocket() => Shot(
        speed: 3, arc: 0.2f,
        Trail("Puff", 7, 0.2f, 0.8f).At(-0.25f, 0),
        Trail(Sparkle, 7, 0.16f, 0.7f, Gold).At(-0.25f, 0),
        Comet("Flame", 0.19f).At(-0.29f, 0),
        Picture("Rocket", 0.5f));

    /// <summary>
    /// The sun turns once in 1.5 seconds, anticlockwise; its wake, halo and trail stay outside the
    /// turning node and do not go round with it.
    /// </summary>
    [Template(Skills + "Shot_Sunfall")]
    internal static Node Sunfall() => Shot(
        speed: 2.8f, arc: 0.4f, Wake(Fire, 1.2f), Halo(Fire, 1.2f),
        Trail("Flame", 8, 0.26f, 0.9f), Picture("Sun", 0.66f).Turning(240));

    [Template(Skills + "Shot_Icicle")]
    internal static Node Icicle() =>
        Shot(speed: 5, arc: 0.04f, Wake(Ice, 0.4f), Trail(Sparkle, 4, 0.11f, 0.4f), Picture("Shard", 0.32f, Ice));

    [Template(Skills + "Shot_Snowball")]
    internal static Node Snowball() =>
        Shot(speed: 3.6f, arc: 0.28f, Trail("Puff", 4, 0.12f, 0.35f), Picture("Snowball", 0.22f).Turning(-500));

    [Template(Skills + "Shot_Leaf")]
    internal static Node Leaf() => Shot(
        speed: 3.8f, arc: 0.1f, Halo(Nature, 0.38f),
        Trail(Sparkle, 4, 0.11f, 0.35f, Moon), Picture("Clover", 0.2f).Turning(-720));

    /// <summary>
    /// The bubble swells and shrinks by 15 percent, between about 0.21 and 0.29 wide, while the
    /// halo and trail keep their size.
    /// </summary>
    [Template(Skills + "Shot_Bubble")]
    internal static Node Bubble() => Shot(
        speed: 3.4f, arc: 0.12f, Halo(Water, 0.4f), Trail("Bubble", 3, 0.12f, 0.5f),
        Picture("Bubble", 0.25f, Ice).Throbbing(0.15f, 0.22f));

    [Template(Skills + "Shot_DewDrop")]
    internal static Node DewDrop() =>
        Shot(speed: 2.8f, arc: 0.45f, Halo(Water, 0.6f), Trail(Sparkle, 6, 0.17f, 0.55f), Picture("Dew", 0.36f));

    [Template(Skills + "Shot_Moonbeam")]
    internal static Node Moonbeam() =>
        Shot(speed: 4.6f, arc: 0.1f, Halo(Ghost.Faded(0.5f), 0.34f), Trail(Sparkle, 5, 0.12f, 0.35f, Moon),
            Picture("Crescent", 0.23f));

    [Template(Skills + "Shot_Stinger")]
    internal static Node Stinger() => Shot(speed: 5.5f, arc: 0, Wake(Gold.Faded(0.6f), 0.26f), Picture("Stinger", 0.22f));

    [Template(Skills + "Shot_Shard")]
    internal static Node Shard() => Shot(speed: 5, arc: 0.04f, Wake(Lilac, 0.36f), Picture("Shard", 0.28f, Venom));

    /// <summary>
    /// Throbs between 0.176 and 0.224 wide, five times a second, so the blob seems to wobble in
    /// flight.
    /// </summary>
    [Template(Skills + "Shot_Mud")]
    internal static Node Mud() => Shot(
        speed: 3.4f, arc: 0.28f, Trail("Blob", 3, 0.09f, 0.3f, Earth),
        Picture("Blob", 0.2f, Color.Hex(0x8F9A3A)).Throbbing(0.12f, 0.2f));

    [Template(Skills + "Shot_Ghostfire")]
    internal static Node Ghostfire() =>
        Shot(speed: 3.6f, arc: 0.08f, Halo(Ghost, 0.42f), Trail(Sparkle, 4, 0.1f, 0.4f, Ghost), Comet("GhostFlame", 0.18f));

    /// <summary>
    /// Uses UnitRob where Shot uses UnitProjectile. The links are a sibling of the head, and the
    /// mover gets only the head as its visual, so what it does to the visual does not reach the
    /// line. The head must be captured by As before With reads it, which the order of the calls
    /// ensures.
    /// </summary>
    [Template(Skills + "Shot_Chain")]
    internal static Node Chain() =>
        new Node("Chain",
            new Line { Link = Art("Link"), Thickness = 0.1f, Order = FieldLayer.Air }.OnNode("Links"),
            new Node("Head", Halo(Shadow, 0.5f), Picture("Sickle", 0.42f).At(-0.1f, 0)).As(out var head))
        .With(new UnitRob { projectTargetType = ProjectTargetType.RequireTarget }, Mover(head, speed: 7, arc: 0));

    /// <summary>A flask of a brew, for <see cref="PotionWeaverSkill"/>.</summary>
    public static Node Potion(Color brew) => Shot(
        speed: 2.8f, arc: 0.4f, Halo(brew, 0.45f), Trail("Bubble", 4, 0.09f, 0.4f, brew),
        new Node("Flask", Picture("Brew", 0.28f, brew), Picture("Flask", 0.28f)).Turning(-600));

    /// <summary>
    /// As hands out the "Visual" node while the outer node is being built, so it is set by the time
    /// Mover takes it. The pieces belong under that node and not under the root, or the mover's
    /// visual would leave them out. The shot requires a target and has no time to disappear after
    /// it.
    /// </summary>
    static Node Shot(float speed, float arc, params IEnumerable<SceneObject> pieces) =>
        new Node("Shot", new Node("Visual").Holding(pieces).As(out var visual)).With(
            new UnitProjectile { projectTargetType = ProjectTargetType.RequireTarget, durationDisappear = 0 },
            Mover(visual, speed, arc));

    /// <summary>
    /// Shared by Shot and Chain, so a change here affects every shot but PeaSpread. An arc of 0
    /// gives no ballistic offset.
    /// </summary>
    static ProjectileMove Mover(Node visual, float speed, float arc) =>
        new() { visual = visual, forceRotation = true, originalSpeed = speed, ballisticOffset = arc };

    /// <summary>
    /// The length is the width of the whole picture in world units; its height scales along with
    /// it, so a longer wake is also thicker.
    /// </summary>
    static SpriteRenderer Wake(Color color, float length) => Picture("Tail", length, color);

    // Flames are drawn upright; turned, they stream out behind.
    static Node Comet(string flame, float size) => Picture(flame, size).Rotated(90).Throbbing(0.12f, 0.12f);
}
