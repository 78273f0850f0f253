/*
 * Builds the chest scene and poses it for each moment of an opening. Create registers one clip per
 * phase, and Appear, Open and Reveal play them in that order, with Reveal repeated per card. Each
 * clip calls a pose method with its progress from 0 to 1, and all of them go through PoseChest,
 * which sets the shared parts afresh so that no clip inherits the pose of the one before.
 */
namespace Brindlecap.UI;

public sealed partial class ChestStage
{
    const float AppearSeconds = 0.8f;
    /// <summary>
    /// A share of the Appear clip: 0.4 of 0.8 seconds is 0.32 seconds, which Appear also uses to
    /// delay the thump until the landing.
    /// </summary>
    const float LandsAt = 0.4f;
    const float BurstsAt = 0.75f;
    const float ChestWidth = 520;
    const float DropHeight = 1400;

    // The stand starts large in the middle, and sinks to make room for the cards.
    const float StandWaitingY = -480;
    const float StandWaitingScale = 1.3f;
    /// <summary>
    /// Also the fixed height of the front layer, which stands outside the stand. The two line up
    /// only when the stand has fully sunk.
    /// </summary>
    const float StandOpenY = -630;
    const float MouthY = -440;
    const float CardY = 330;
    const float CardScale = 1.12f;

    static readonly Curve Rebound = new((0.62f, 0), (0.78f, 46), (0.92f, 0));
    /// <summary>
    /// Squash values for PoseChest: -0.14 draws the falling chest tall and thin, and 0.24 flattens
    /// it just after it lands.
    /// </summary>
    static readonly Curve Landing = new((LandsAt - 0.04f, -0.14f), (0.5f, 0.24f), (0.7f, -0.08f), (0.92f, 0.06f), (1, 0));
    static readonly Curve Straining = new((0, 0), (BurstsAt - 0.06f, 0.24f), (BurstsAt + 0.06f, -0.2f), (1, 0));
    /// <summary>
    /// Keyed in seconds, unlike the curves above, so the recoil takes the same half second for
    /// every rarity.
    /// </summary>
    static readonly Curve Spitting = new((0, 0), (0.08f, 0.14f), (0.26f, -0.1f), (0.5f, 0));

    Node stand = null!;
    Node chest = null!;
    Node front = null!;
    Node title = null!;
    Node dust = null!;

    /// <param name="faces">The tiles that a card can turn out to be; the host shows one at a time.</param>
    public static ChestStage Create(IEnumerable<SceneObject> faces)
    {
        var stage = new ChestStage();
        // Play finds clips by name, and GetAnimationLength falls back to one second for an unknown
        // one, so a renamed clip would upset the timing without an error.
        stage.animator = new(
            new Clip("Appear", AppearSeconds, stage.PoseAppear),
            new Clip("PreActive", 0.7f, stage.PoseOpening),
            stage.Leap(Common),
            stage.Leap(Epic),
            stage.Leap(Legendary),
            new Clip("Card_Idle", 0.4f, stage.PoseFace));

        // Children are listed from back to front. The card back sits between the stand and the
        // front layer, so a card seems to rise out of the chest's mouth.
        return stage.On(new Node("Stage",
            Radiance.Create(1100).At(0, CardY + 40).As(out stage.radiance),
            new Node("Stand",
                Kit.Rays(Theme.Teal.Faded(0.5f), 1100).At(0, 200),
                Kit.Glow(Theme.Sunlight.Faded(0.5f), 900).At(0, 180),
                Kit.Picture("Reward/Stump", 820).At(0, -40),
                Kit.Picture("Reward/Beam").Sized(760, 900).Pivoted(Anchor.Bottom).At(0, 190).Do(light => light.Additive = true)
                    .As(out stage.beam),
                new Node("Chest", ChestLayer(out stage.closeChest), ChestLayer(out stage.openChest)).As(out stage.chest),
                Dust().As(out stage.dust),
                Kit.Badge(Kit.Text("", 34).As(out stage.left)).Scaled(1.6f).At(300, 250)).As(out stage.stand),
            Gathering().At(0, CardY).Holding(Kit.Glow(Color.White, 1500).As(out stage.charge)).As(out stage.gathering),
            Kit.Picture(null, 620).As(out stage.cardBack),
            new Node("Front", ChestLayer(out stage.frontChest)).At(0, StandOpenY).As(out stage.front),
            new Node("Card", new Node("Face", faces).As(out stage.cardFace)).At(0, CardY).Bobbing(8, 3),
            Kit.Ribbon(Kit.Title().As(out stage.chestName), Accent.Gold).Sized(800, 160).At(0, 480).Node.As(out stage.title),
            Celebration.Confetti().As(out stage.confetti),
            Image.Solid(Color.Clear).Stretch(-60).As(out stage.flash)).Stretch().With(stage.animator));
    }

    /// <summary>One drawing of the chest, with its foot on the origin.</summary>
    static Image ChestLayer(out Image layer) => layer = Kit.Picture(null, ChestWidth).At(0, ChestWidth * 0.4f);

    /// <summary>
    /// Switched on by PoseAppear at the landing.
    /// </summary>
    static Node Dust() => new Emitter
    {
        Sprite = Celebration.Art("Kit/Glow"),
        Color = Theme.Parchment.Faded(0.8f),
        Count = 22,
        Life = (0.4f, 0.8f),
        Area = new(220, 10),
        Direction = (-10, 190),
        Speed = (200, 700),
        Drag = 4,
        Size = (90, 170),
        Growth = new((0, 0.6f), (1, 1.4f)),
    }.OnNode("Dust").Node;

    /// <summary>Sparks that swarm about a rare card while it is still face down.</summary>
    static Emitter Gathering() => new Emitter
    {
        Sprite = Celebration.Art("Kit/Sparkle"),
        Count = 40,
        Loops = true,
        Life = (0.4f, 0.7f),
        Area = new(400, 520),
        Direction = (70, 110),
        Speed = (200, 600),
        Size = (40, 100),
        Growth = new((0, 0), (0.4f, 1), (1, 0)),
        Additive = true,
    }.OnNode("Gathering");

    void PoseAppear(float progress)
    {
        // Must come before the drop below, since PoseChest puts the chest back at its origin.
        PoseChest(isOpen: false, sunk: 0, Landing.At(progress));
        // At progress 0.2 half the fall time is gone, InQuad gives 0.25 and the chest hangs at
        // 1050; at 0.4 it reaches 0.
        chest.LocalPosition = new(0, DropHeight * (1 - Ease.InQuad.Apply(progress / LandsAt)) + Rebound.At(progress));
        dust.SetActive(progress >= LandsAt);
    }

    void PoseOpening(float progress)
    {
        var isOpen = progress >= BurstsAt;
        // The sinking completes exactly at the burst, when the front layer appears, so the fixed
        // front meets the chest without a jump.
        PoseChest(isOpen, Ease.InOutCubic.Apply(progress / BurstsAt), Straining.At(progress));
        // The shaking widens with progress. At the burst the sine has made 6 full swings and is
        // back at 0, so the switch to no rotation does not show.
        chest.Rotation = isOpen ? 0 : 7 * progress * float.SinPi(progress * 16);
        // Clears the tint that the last Reveal gave the beam.
        beam.Color = Theme.Parchment;
    }

    /// <summary>
    /// Makes the clip in which a card back flies up and spins. The rise is timed in seconds and so
    /// is equally quick for each rarity, while the suspense runs to 1 at TurnsAt: after 0.44
    /// seconds for Common, 2.07 for Legendary.
    /// </summary>
    Clip Leap(Flourish flourish) => new(flourish.Clip, flourish.Seconds, progress =>
    {
        const float RiseSeconds = 0.36f;
        var seconds = progress * flourish.Seconds;
        var (risen, suspense) = (Ease.OutCubic.Apply(seconds / RiseSeconds), Math.Min(1, progress / flourish.TurnsAt));
        PoseChest(isOpen: true, sunk: 1, Spitting.At(seconds));

        // It spins ever faster, and is edge-on at the moment at which the face takes over.
        var turn = float.CosPi((2 * flourish.Spins + 0.5f) * MathF.Pow(suspense, 2.5f));
        var size = float.Lerp(0.3f, 1 + 0.06f * flourish.Spins * suspense, risen);
        // Only the width follows the turn, which passes for a spin about the upright axis; the
        // absolute value keeps the picture from being mirrored. At full suspense Legendary has a
        // height of 1.24 and a width of 0.
        cardBack.Node.LocalScale = new(size * Math.Abs(turn), size);
        cardBack.Node.LocalPosition = new(0, float.Lerp(MouthY, CardY, risen));
        charge.Node.LocalScale = new(0.5f + suspense);
        // Common has no spins, so its card does not shake.
        cardBack.Node.Rotation = flourish.Spins * suspense * float.SinPi(seconds * 14);
    });

    void PoseFace(float progress)
    {
        PoseChest(isOpen: true, sunk: 1, squash: 0);
        // Starts with no width at full height, taking over from the edge-on card back, and opens
        // to 1.12. The height swells by a tenth midway and returns.
        cardFace.LocalScale = CardScale * new Vector2(Ease.OutBack.Apply(progress), 1 + 0.1f * float.SinPi(progress));
    }

    /// <summary>
    /// Expects sunk from 0, large and waiting, to 1, small and low with the title shrunk away. A
    /// squash of 0.24 makes the chest 1.24 wide and 0.76 high.
    /// </summary>
    void PoseChest(bool isOpen, float sunk, float squash)
    {
        stand.LocalPosition = new(0, float.Lerp(StandWaitingY, StandOpenY, sunk));
        stand.LocalScale = new(float.Lerp(StandWaitingScale, 1, sunk));
        title.LocalScale = new(1 - sunk);
        chest.LocalPosition = default;
        chest.Rotation = 0;
        front.LocalScale = chest.LocalScale = new(1 + squash, 1 - squash);
        closeChest.SetActive(!isOpen);
        foreach (var piece in (ReadOnlySpan<Image>)[openChest, frontChest, beam])
            piece.SetActive(isOpen);
    }
}
