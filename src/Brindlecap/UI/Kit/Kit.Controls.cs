using Brindlecap.Game;

namespace Brindlecap.UI;

// Controls are named after their caption or icon, which is how scripts find them.
public static partial class Kit
{
    const float ButtonHeight = 128;

    // The face of a button lies above its middle, by the lip and the shadow.
    const float FaceLift = 7;

    public static Button Button(string caption, Accent accent = Theme.Plain, Action? onClick = null, string? icon = null) =>
        Button(icon is null ? Heading(caption) : Row(12, Picture(icon, 68), Heading(caption)), accent, onClick);

    /// <summary>A bevelled button around any content. A label is fitted to the face; anything else keeps its size.</summary>
    public static Button Button(SceneObject content, Accent accent = Theme.Plain, Action? onClick = null)
    {
        if (content is Label label)
            label.Stretch(new Edges(24, 12));
        var name = content.Node.GetInChildren<Label>()?.PlainText.Trim() is { Length: > 0 } caption ? caption : "Button";
        return Bevelled("Kit/Button", content, accent, onClick).Named(name).Sized(360, ButtonHeight);
    }

    /// <summary>A square button with an icon, which follows the button's size.</summary>
    public static Button IconButton(string icon, Accent accent = Theme.Plain, Action? onClick = null) =>
        Bevelled("Kit/Button", Emblem(icon, 0.62f), accent, onClick).Named(Path.GetFileName(icon)).Sized(112);

    public static Button RoundButton(string icon, Accent accent = Theme.Plain, Action? onClick = null) =>
        Bevelled("Kit/Round", Emblem(icon, 0.52f), accent, onClick).Named(Path.GetFileName(icon)).Sized(112);

    public static Button CloseButton(Action? onClick = null) =>
        RoundButton("Close", Theme.Danger, onClick).Sounding(SoundUIType.SmallButton);

    /// <summary>Makes a button of anything that has a size, such as a card, and takes over its name and place.</summary>
    public static Button Tappable(SceneObject face, Action? onClick = null) => Pressable(new Button(onClick), face);

    /// <summary>An unseen button that fills its parent: "tap anywhere".</summary>
    public static Button TapCatcher(Action? onClick = null) =>
        new Button(onClick).OnNode("TapCatcher").Stretch().With(new QuorButton()).Sounding(SoundUIType.SmallButton);

    public static Toggle Tab(string caption, string? icon = null)
    {
        var lit = Sliced("Kit/TabOn").Stretch();
        var content = Row(10, icon is null ? null : Picture(icon, 60), Text(caption, 40)).At(0, -2);
        return Pressable(new Toggle { Mark = lit.Node }, Sliced("Kit/TabOff", lit, content).Named(caption).Sized(280, 104));
    }

    /// <summary>A row of tabs of which one, at first the first, is on.</summary>
    public static ToggleGroup Tabs(params IReadOnlyList<Toggle> tabs)
    {
        var group = new ToggleGroup().On(Row(8, tabs).Named("Tabs"));
        foreach (var tab in tabs)
            tab.Group = group;
        tabs[0].SetWithoutNotify(true);
        return group;
    }

    public static Toggle Switch(string name, bool isOn = false)
    {
        var lit = Sliced("Kit/Fill").Tinted(Theme.Green).Stretch(new Edges(6, 6, 6, 8));
        var knob = Picture("Kit/Knob", 88).At(0, -1);
        var face = new Node(name, Sliced("Kit/Track", lit).Stretch(new Edges(0, 16)), knob).Sized(164, Theme.TapSize);
        var toggle = Pressable(new Toggle { IsOn = isOn }, face);
        return toggle.With(new SwitchMotion(toggle, knob.Node, lit));
    }

    /// <summary>A bar that the player can drag.</summary>
    public static Slider Slider(string name, float width = 480)
    {
        var fill = Sliced("Kit/Fill").Tinted(Theme.Gold).Stretch(new Edges(5, 5, 5, 7));
        var knob = Picture("Kit/Knob", 80);
        var track = Sliced("Kit/Track", fill.Holding(knob)).Across(Anchor.Center, 48, margin: 28);
        return new Slider { Fill = fill, Handle = knob.Node }.OnNode(name)
            .Sized(width, Theme.TapSize).Holding(track).With(new SliderGrip());
    }

    public static Dropdown Dropdown(string name, params IReadOnlyList<string> options)
    {
        var caption = Ink().Stretch(new Edges(28, 8, 80, 4)).Aligned(Anchor.Left);
        var dropdown = new Dropdown
        {
            Caption = caption,
            Options = options,
            BuildOption = text => Tappable(Ink(text).Named(text).Across(Anchor.Center, Theme.TapSize, margin: 24)),
            BuildList = buttons => Plate(buttons).Blocking().Stacked(0, new Edges(0, 12, 0, 24)).FadingIn(),
        };
        var face = Sliced("Kit/Field", caption, Picture("Kit/Caret", 36).At(Anchor.Right, -28, -4));
        return Pressable(dropdown, face.Named(name).Sized(440, Theme.TapSize));
    }

    public static TextInput TextField(string name, string placeholder = "")
    {
        var margin = new Edges(28, 8, 28, 4);
        var caret = Image.Solid(Theme.Ink).Named("Caret").Sized(4, 46).Hidden();
        var hint = Paragraph(placeholder).Tinted(Theme.FaintInk.Faded(0.7f)).Stretch(margin).Aligned(Anchor.Left);
        var label = Ink("", 40).Stretch(margin).Aligned(Anchor.Left).Holding(caret);
        return new TextInput { Label = label, Placeholder = hint.Node, Caret = caret.Node }
            .On(Sliced("Kit/Field", hint, label).Named(name).Sized(560, Theme.TapSize));
    }

    /// <summary>Replaces the usual click of a kit button, tab or switch.</summary>
    public static T Sounding<T>(this T control, SoundUIType sound) where T : Control =>
        control.Do(c => c.Node.Require<QuorButton>().soundUIType = sound);

    extension(Button button)
    {
        /// <summary>The first label on the button.</summary>
        public Label Caption => button.Node.GetInChildren<Label>(includeInactive: true)!;

        /// <summary>Changes the colour of a bevelled button.</summary>
        public void SetAccent(Accent accent) => button.Node.Require<ButtonSkin>().Accent = accent;
    }

    static Button Bevelled(string art, SceneObject content, Accent accent, Action? onClick)
    {
        var face = Sliced(art + accent, new Node("Content", content).Stretch(new Edges(0, 0, 0, 2 * FaceLift)));
        var button = Tappable(face, onClick);
        return button.With(new ButtonSkin(button, face, PathOf(art)) { Accent = accent });
    }

    static Image Emblem(string icon, float share)
    {
        var image = Picture(icon, 0).Named("Icon");
        image.Node.AnchorMin = new((1 - share) / 2);
        image.Node.AnchorMax = new((1 + share) / 2);
        return image.At(0, -2);
    }

    // Only the face moves under the finger; the node that takes the tap keeps its size.
    static T Pressable<T>(T control, SceneObject face) where T : Control
    {
        control.OnNode(face.Node.Name).Node.CopyPlacement(face.Node);
        face.Node.CopyPlacement(new Node("Face").Stretch());
        return control.Holding(face.Named("Face")).With(new PressMotion(control, face.Node), new QuorButton());
    }
}
