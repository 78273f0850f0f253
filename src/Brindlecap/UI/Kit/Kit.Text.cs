namespace Brindlecap.UI;

// A label is as large as its text until it is given a width or a height; then it wraps and shrinks to stay inside.
public static partial class Kit
{
    /// <summary>Heavy white lettering with a dark outline, which reads on anything.</summary>
    public static Label Text(string text = "", float size = Theme.TextSize) =>
        Label.Of(text, size).Do(label => label.Sheen = Theme.Sheen);

    public static Label Title(string text = "") => Text(text, Theme.TitleSize).Named("Title");

    public static Label Heading(string text = "") => Text(text, Theme.HeadingSize).Named("Heading");

    /// <summary>Lettering in a golden gradient, for prizes and triumphs.</summary>
    public static Label Gilded(string text = "", float size = Theme.TitleSize) =>
        Text(text, size).Do(label => label.UsesGradient = true);

    /// <summary>Heavy dark brown lettering, for parchment.</summary>
    public static Label Ink(string text = "", float size = Theme.TextSize) =>
        Label.Of(text, size).Tinted(Theme.Ink).Do(label => { label.Outline = 0; label.Shadow = 0; });

    /// <summary>Running text on parchment, which wraps at a width and grows downwards.</summary>
    public static Label Paragraph(string text = "", float width = Theme.PopupRoom, float size = Theme.TextSize) =>
        Ink(text, size).Sized(width, 0).Do(label => label.Font = Font.Bold);

    /// <summary>Makes a label shrink to its width in place of wrapping.</summary>
    public static Label OneLine(this Label label) => label.Do(line => line.Wraps = false);

    /// <summary>Small print on parchment; tint it <see cref="Theme.Mist"/> for a dark ground.</summary>
    public static Label Note(string text = "") => Paragraph(text, 0, Theme.SmallSize).Tinted(Theme.FaintInk);
}
