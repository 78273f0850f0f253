namespace Brindlecap.UI;

// Pieces that show an amount or call for attention.
public static partial class Kit
{
    /// <summary>A progress bar, empty at first. Set its value, or bind its <see cref="Slider.Fill"/> as a filled image.</summary>
    public static Slider Bar(Color color, Label? caption = null)
    {
        var fill = Sliced("Kit/Fill").Tinted(color).Stretch(new Edges(5, 5, 5, 7));
        fill.FillAmount = 0;
        var track = Sliced("Kit/Track", fill, Sliced("Kit/Gloss").Stretch(), caption?.Stretch(new Edges(12, 0, 12, 4)));
        return new Slider { Fill = fill }.On(track.Named("Bar").Sized(480, 52));
    }

    /// <summary>A pulsing red mark on the top right corner of its parent.</summary>
    public static Node Badge(string text = "!") => Badge(Text(text, 32));

    /// <summary>A badge that widens with its label.</summary>
    public static Node Badge(Label count) => Sliced("Kit/Badge", count).Sized(0, 56).Lined(0, new Edges(21, 0))
        .Anchored(Anchor.TopRight).At(-14, -12).Floating().Pulsing(0.08f).Node;

    /// <summary>An amount on a dark pill, with its icon over the left end.</summary>
    public static Image Pill(string? icon, Label amount) => Pill(icon, amount, out _);

    public static Image Pill(string? icon, Label amount, out Image picture) => Sliced("Kit/Pill",
        amount.Stretch(new Edges(68, 0, 20, 2)).OneLine(),
        picture = Picture(icon, 84).Named("Icon").At(Anchor.Left, -18, 2)).Named("Pill").Sized(240, 64);

    /// <summary>A small coloured tag that widens with its label: "NEW", "x2", "Lv 4".</summary>
    public static Image Chip(Label label, Color color) =>
        Tile(color, label).Named("Chip").Sized(0, label.FontSize + 28).Lined(0, new Edges(20, 0, 20, 8));
}
