namespace Brindlecap.UI;

/// <summary>The furniture of the shop: section signs, stalls and banners.</summary>
public static class ShopKit
{
    public const float Width = 1016;
    public const float Gap = 20;
    public const float HalfWidth = (Width - Gap) / 2;
    public const float StallHeight = 450;
    public const float CardStallHeight = 540;
    public const float TillHeight = 108;
    public const float TillLift = 30;

    const float ThirdWidth = 325;
    const float BannerHeight = 460;
    const float PitchWidth = 590;

    /// <summary>A wooden sign over its content.</summary>
    public static Node Section(string title, Label? note, params IEnumerable<SceneObject?> content) => Kit.Column(Gap,
        [
            Kit.Sliced("Shop/Sign", Kit.Text(title, 54).At(0, 2)).Sized(760, 128),
            note is null ? null : Kit.Sliced("Kit/Track", note.Tinted(Theme.Mist)).Sized(520, 60),
            .. content,
        ]).Named(title);

    /// <summary>The card of one offer. Only its ground greys out, so that the goods stay tempting.</summary>
    public static Node Stall(Color color, out Greyscale grey, float height, params IEnumerable<SceneObject?> children) =>
        new Node("Stall", [Ground(color, out grey), Kit.Glow(Color.White.Faded(0.4f), 320).At(0, 40), .. children])
            .Sized(ThirdWidth, height);

    /// <summary>The place at the foot of a stall for buy buttons, of which one is seen at a time.</summary>
    public static Node Till(params IEnumerable<SceneObject?> buttons) =>
        new Node("Till", buttons.Select(button => button?.Stretch())).Sized(280, TillHeight).At(Anchor.Bottom, 0, TillLift);

    public static Image SaleTag(out Label text) =>
        Kit.Chip(text = Kit.Text("", Theme.SmallSize), Theme.Red).At(Anchor.TopLeft, -12, 14);

    /// <summary>A full-width offer: a prize in the light on the left, its pitch, contents and price on the right.</summary>
    public static Node Banner(
        Color color, out Greyscale grey, Label title, string pitch, SceneObject prize, SceneObject contents,
        params IEnumerable<SceneObject?> buttons) => new Node("Banner",
            Ground(color, out grey),
            new Node("Prize",
                new Node("Light", Kit.Sunburst(700).At(-196, 0))
                    .Stretch(new Edges(8, 10, -400, 24)).With(new Mask()),
                prize,
                Kit.Sparkles(340, 340, 8)).Sized(410, BannerHeight).At(Anchor.Left),
            new Node("Pitch",
                title.At(Anchor.Top, 0, -26),
                Kit.Text(pitch, 30).Across(Anchor.Top, 44, -102),
                contents.At(0, -2),
                Till(buttons).Sized(340, TillHeight)).Sized(PitchWidth, BannerHeight).At(Anchor.Right, -24))
            .Sized(Width, BannerHeight);

    /// <summary>A row of framed pictures that hints at what an offer leads to.</summary>
    public static Node Showcase(params IEnumerable<string> pictures) => Kit.Row(12, pictures.Select(picture =>
        Kit.Sliced("Icon/Item/ItemFrameLegendary", Kit.Picture(picture, 108)).Sized(132)));

    /// <summary>A fan of skip-ad tickets.</summary>
    public static Node Tickets(int count, float size) => new("Tickets",
        Enumerable.Range(0, count).Select(i => i - (count - 1) / 2f).Select(place =>
            Kit.Picture("Icon/Item/CurrencySkipAd", size).At(place * 14, -place * 26).Rotated(2 - place * 12)));

    static Node Ground(Color color, out Greyscale grey)
    {
        var wash = Kit.Shape(Color.Hex(0x3A2CA8, 0.34f)).Stretch(new Edges(7, 7, 7, 12));
        return new Node("Ground", Kit.Tile(color).Stretch().Greyable(out grey), wash).Stretch().With(new GreyWash(grey, wash));
    }

    /// <summary>Keeps a greyed ground in the blues of the wood.</summary>
    sealed class GreyWash(Greyscale grey, Image wash) : Component
    {
        protected override void OnLateFrame() => wash.Enabled = grey.Enabled;
    }
}
