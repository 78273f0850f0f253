using Brindlecap.Core;

namespace Brindlecap.UI;

/// <summary>
/// The coat of arms that announces a win or a loss: a shield lands, swords cross behind it and a banner unrolls.
/// </summary>
public sealed class BattleCrest : Component
{
    /// <summary>The clip in which the crest appears and goes again, in time for the next wave.</summary>
    public const string PassingName = "animation";

    const float AppearSeconds = 0.9f;
    const float PassingSeconds = 1.75f;

    static readonly Curve Leaving = new((0.84f, 1), (1, 0));

    readonly Group fade = new() { BlocksPointer = false };
    Node splendour = null!;
    Node[] laurels = [];
    Node[] swords = [];
    Image shield = null!;
    Image ribbon = null!;
    Label title = null!;
    bool isWon;

    public Animator Animator { get; private set; } = null!;

    public static BattleCrest Create()
    {
        var crest = new BattleCrest { laurels = [Laurel(), Laurel()], swords = [Sword(), Sword()] };
        crest.Animator = new Animator(
            new Clip(AnimationExtension.IdleName, 0.1f),
            new Clip(AnimationExtension.ActiveName, AppearSeconds, crest.Pose),
            new Clip(PassingName, PassingSeconds, crest.Pass));
        return crest.On(new Node("Crest",
            new Node("Splendour", Kit.Rays(Theme.Gold.Faded(0.8f), 780), Kit.Sparkles(860, 560, 16))
                .At(0, 110).As(out crest.splendour),
            Pair(crest.laurels).At(0, -130),
            Pair(crest.swords).At(0, 80),
            Kit.Picture("Battle/ShieldWon").At(0, 60).As(out crest.shield),
            Kit.Picture("Battle/RibbonWon").At(0, -150).As(out crest.ribbon)
                .Holding(Kit.Text("", 76).Sized(540, 96).At(0, 24).OneLine().As(out crest.title)))
            .With(crest.fade, crest.Animator));

        static Node Laurel() => Kit.Picture("Battle/Laurel").Pivoted(Anchor.BottomRight).At(-90, 0).Node;

        static Node Sword() => Kit.Picture("Battle/Sword").Node;

        static Node Pair(Node[] parts) => new("Pair", parts[0], new Node("Mirror", parts[1]) { Mirrored = true });
    }

    /// <summary>Gives it the look of a win or a loss, and holds it unseen until a clip plays.</summary>
    public BattleCrest Dress(bool won, string caption)
    {
        isWon = title.UsesGradient = won;
        title.Text = caption;
        shield.Sprite = Resources.Sprite($"SpriteAsset/Battle/Shield{(won ? "Won" : "Lost")}");
        shield.Node.Size = shield.Sprite!.Size;
        ribbon.Sprite = Resources.Sprite($"SpriteAsset/Battle/Ribbon{(won ? "Won" : "Lost")}");
        splendour.SetActive(won);
        foreach (var laurel in laurels)
            laurel.SetActive(won);
        Pose(0);
        return this;
    }

    void Pass(float progress)
    {
        Pose(progress * PassingSeconds / AppearSeconds);
        fade.Alpha *= Leaving.At(progress);
    }

    void Pose(float progress)
    {
        fade.Alpha = Phase(0, 0.15f, Ease.Linear);
        shield.Scaled(float.Lerp(2.2f, 1, Phase(0, 0.45f, Ease.OutBounce)));
        ribbon.Node.LocalScale = new Vector2(Phase(0.3f, 0.65f, Ease.OutBack), 1);
        splendour.Scaled(Phase(0.2f, 0.7f, Ease.OutCubic));

        // A winner's swords rise; a loser's fall with their points to the ground.
        var drawn = Phase(0.15f, 0.55f, Ease.OutBack);
        foreach (var sword in swords)
            sword.Scaled(drawn).Rotated(isWon ? 46 * drawn : 180 - 58 * drawn);
        var grown = Phase(0.45f, 0.95f, Ease.OutBack);
        foreach (var laurel in laurels)
            laurel.Scaled(grown).Rotated(float.Lerp(-30, 14, grown));

        float Phase(float from, float to, Ease ease) => ease.Apply((progress - from) / (to - from));
    }
}
