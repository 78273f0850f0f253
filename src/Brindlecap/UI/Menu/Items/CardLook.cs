namespace Brindlecap.UI;

/// <summary>The pieces that the menus' cards and tiles share.</summary>
public static class CardLook
{
    /// <summary>A small card's height to its width.</summary>
    public const float Aspect = 1.22f;

    // A caption band holds a name in two lines of this size, as "Rime / Snowfeather" needs on the narrowest cards.
    const float CaptionSize = 30;
    const float CaptionPadding = 2;

    /// <summary>A square portrait in a rarity frame, above a band for a caption.</summary>
    public static Image Small(float width, out Image background, out Image portrait, Label? caption)
    {
        var rim = Rim(width);
        var side = width - 2 * rim;
        return Kit.Sliced("Icon/Card/MiniCardFrameCommon",
                Kit.Sliced("Icon/Card/CardMaskCommon").Sized(side).At(Anchor.Top, 0, -rim).As(out background),
                Kit.Picture(null, side).Named("Portrait").At(Anchor.Top, 0, -rim).As(out portrait),
                Kit.Shape(Theme.Outline.Faded(0.82f), 10).Across(Anchor.Bottom, BandHeight(width), rim, rim)
                    .Holding(caption?.Stretch(new Edges(0, CaptionPadding))))
            .Named("Card").Sized(width, width * Aspect).Do(frame => frame.SliceScale = width / 170);
    }

    /// <summary>How far above a small card's bottom its caption band ends; what lies on the portrait goes higher.</summary>
    public static float AboveCaption(float width) => Rim(width) + BandHeight(width);

    /// <summary>A whole figure on a sunburst, in an ornate frame.</summary>
    public static Node Large(float width, out Image background, out Image picture, out Image frame) => new Node("Card",
        Kit.Sliced("Icon/Card/CardMaskCommon").Stretch(width * 0.01f).As(out background),
        Kit.Picture(null).Named("Portrait").Stretch(new Edges(width * 0.1f, width * 0.14f)).As(out picture),
        Kit.Sliced("Icon/Card/CardFrameCommon").Stretch().Do(f => f.SliceScale = width / 240).As(out frame))
        .Sized(width, width * 1.25f);

    /// <summary>The meat price, on a tag over a card's top left corner.</summary>
    public static Image Meat(float size, out Label price) => Kit.Tile(Theme.Parchment).Named("Meat")
        .Do(tag => tag.SliceScale = size / 60)
        .Holding(Kit.Ink("", size).As(out price)).Lined(0, new Edges(size * 0.26f, size * 0.14f, size * 0.4f, size * 0.3f))
        .At(Anchor.TopLeft, -size / 8, size / 8);

    /// <summary>The class emblem, over a card's top right corner.</summary>
    public static Image Class(float size) => Kit.Picture(null, size).Named("Class").At(Anchor.TopRight, size / 8, size / 8);

    /// <summary>A name on a small card's band, in one line or two.</summary>
    public static Label Caption() => Kit.Text("", CaptionSize).Named("Caption");

    static float Rim(float width) => width * 0.06f;

    // Two lines take a line's height and an em, 2.2 ems; their rims may hang out of the band.
    static float BandHeight(float width) => Math.Max(width * (Aspect - 1), 2.2f * CaptionSize) + 2 * CaptionPadding;
}
