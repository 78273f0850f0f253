namespace Brindlecap.UI;

/// <summary>The pieces that the menus' cards and tiles share.</summary>
public static class CardLook
{
    /// <summary>A small card's height to its width.</summary>
    public const float Aspect = 1.22f;

    /// <summary>A square portrait in a rarity frame, above a band for a caption.</summary>
    public static Image Small(float width, out Image background, out Image portrait, Label? caption)
    {
        var rim = width * 0.06f;
        var (side, band) = (width - 2 * rim, width * (Aspect - 1));
        return Kit.Sliced("Icon/Card/MiniCardFrameCommon",
                Kit.Sliced("Icon/Card/CardMaskCommon").Sized(side).At(Anchor.Top, 0, -rim).As(out background),
                Kit.Picture(null, side).Named("Portrait").At(Anchor.Top, 0, -rim).As(out portrait),
                Kit.Shape(Theme.Outline.Faded(0.82f), 10).Across(Anchor.Bottom, band + 4, rim, rim)
                    .Holding(caption?.Stretch(new Edges(4, 2))))
            .Named("Card").Sized(width, width * Aspect).Do(frame => frame.SliceScale = width / 170);
    }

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

    public static Label Caption(float size) => Kit.Text("", size).Named("Caption").OneLine();
}
