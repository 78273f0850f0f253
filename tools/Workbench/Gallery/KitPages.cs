/*
 * Builds sample screens out of the kit's widgets, with fixed texts and values in place of a
 * player's records, and takes one picture of each. Write runs a bare game and hands every page to
 * its local Page function, which mounts the content, performs an optional step, waits, shoots and
 * clears the page away. The static builders below only assemble node trees; Lists serves three
 * pages, once alone and twice as the ground beneath an overlay. The steps find their nodes by
 * name, so renaming a control or reordering the offers can change what a step acts on.
 */
namespace Brindlecap.Workbench;

/// <summary>Every piece of the kit, set out as screens would use it.</summary>
sealed class KitPages : GallerySection
{
    /// <summary>
    /// The room between the two side margins, shared by the wide pieces so that their edges line
    /// up.
    /// </summary>
    const float Width = Canvas.Width - 2 * Theme.Margin;

    protected override void Write()
    {
        using var game = GameDriver.Bare(Options);
        // Controls is built afresh for each page, because Page destroys the tree that it is given.
        Page("controls", Controls(), () => game.Tap("Name"));
        Page("dropdown", Controls(), () => game.Tap("Language"));
        Page("lists", Lists());
        Page("popup", Lists().Holding(Popup()));
        // Spotlight has run and set hole before Page is called, but the tile can be found only
        // once the page is mounted, so the target is set in the step. The bubble speaks of
        // diamonds, so the tile found here has to stay the diamond offer of Lists.
        Page("spotlight", Lists().Holding(Spotlight(out var hole)), () => hole.Target = game.Find("Tile#1"));

        void Page(string name, SceneObject content, Action? act = null)
        {
            // The page is mounted before the step runs, since the step looks up its nodes through
            // the game.
            var page = Canvas.Screen(name, 0, content).Node;
            page.SetParent(null);
            act?.Invoke();
            game.Wait(2);
            Shoot(game, "kit/" + name);
            // The page goes before the next one comes: the controls and dropdown pages hold the
            // same names, and a page left behind could take the other's tap.
            page.DestroyNow();
        }
    }

    /// <summary>
    /// The values cover the extremes as well as the ordinary: a label too long for its button,
    /// which is also disabled, and bars that are full, nearly empty and in between. A bar's text
    /// and value are set apart and must be kept in step by hand, as 14 / 20 and 0.7 are.
    /// </summary>
    static Image Controls() => Kit.Backdrop(
        Kit.Ribbon("The Kit", Accent.Purple),
        Kit.Row(Theme.Gap,
            Kit.Button("Battle!", Theme.Main, icon: "TabBattle").Sized(400, 150),
            Kit.Button("Claim", Theme.Confirm).Sized(270, 128).Holding(Kit.Badge()),
            Kit.Button("Later").Sized(270, 128)),
        Kit.Row(Theme.Gap,
            Kit.Button("Give up", Theme.Danger).Sized(300, 112),
            Kit.Button("<sprite=\"Diamond\" index=0 > 1,200", Accent.Purple).Sized(320, 112),
            Kit.Button("Far too long to fit on it").Sized(320, 112).Do(button => button.Interactable = false)),
        Kit.Row(Theme.Gap,
            Kit.IconButton("Settings"),
            Kit.IconButton("Quests", Theme.Main).Holding(Kit.Badge("12")),
            Kit.IconButton("Gift", Theme.Confirm).With(new Greyscale()),
            Kit.RoundButton("Pause"),
            Kit.RoundButton("Plus", Theme.Confirm),
            Kit.RoundButton("Info", Theme.Main),
            Kit.CloseButton()),
        Kit.Panel(
            Setting("Music", Kit.Switch("Music", isOn: true)),
            Setting("Hints", Kit.Switch("Hints")),
            Setting("Volume", Kit.Slider("Volume").Do(slider => slider.Value = 0.7f)),
            Setting("Language", Kit.Dropdown("Language", "English", "Deutsch", "Français")),
            Setting("Name", Kit.TextField("Name", "Your name").Do(field => field.Text = "Wavy Toadstool")),
            Kit.Divider(),
            Kit.Paragraph("Deals <color=#D9480F>240</color> <sprite=\"Damage_Type\" index=1 > damage to every foe around and "
                + "heals <color=#2F8F2A>15%</color> <sprite=\"Damage_Type\" index=3 > of it."),
            Kit.Note("Small print goes at the foot of the page.")).Sized(Width, 0).Stacked(12, new Edges(64, 56, 64, 72)),
        Kit.Row(Theme.Gap,
            Kit.Bar(Theme.Green, Kit.Text("14 / 20", 30)).Sized(400, 52).Do(bar => bar.Value = 0.7f),
            Kit.Bar(Theme.Blue).Sized(280, 40).Do(bar => bar.Value = 1),
            Kit.Bar(Theme.Red).Sized(280, 28).Do(bar => bar.Value = 0.06f)),
        Kit.Inset(Kit.Gilded("Victory!"), Kit.Heading("Heading"), Kit.Text("Text"), Kit.Note("A note").Tinted(Theme.Mist))
            .Sized(Width, 130).Lined(48)).Stacked(Theme.Margin);

    static Node Setting(string name, SceneObject control) =>
        new Node("Setting", Kit.Ink(name, 40).At(Anchor.Left), control.At(Anchor.Right)).Sized(Theme.PopupRoom, Theme.TapSize);

    /// <summary>
    /// The glow, figure and sparkles of the hero share the x of -260, so they have to be moved
    /// together.
    /// </summary>
    static Image Lists() => Kit.Backdrop(
        Kit.Row(64,
            Kit.Pill("Icon/Item/CurrencyEnergy", Kit.Text("42/50")),
            Kit.Pill("Icon/Item/CurrencyGold", Kit.Text("12.4K")),
            Kit.Pill("Icon/Item/CurrencyDiamond", Kit.Text("380"))
                .Holding(Kit.IconButton("Plus", Theme.Confirm).Sized(72).At(Anchor.Right, 40))),
        new Node("Hero",
            Kit.Glow(Theme.Teal.Faded(0.7f), 520).At(-260, 0),
            UnitArt.Find("Elder_3")!.CreateFigure().Scaled(360).At(-260, -170),
            Kit.Sparkles(420, 340).At(-260, 0),
            Kit.Bubble(Kit.Paragraph("Welcome to the wood, little one!", 400)).At(220, 70)).Sized(Width, 380),
        Kit.Row(Theme.Gap,
            Offer(Theme.Blue, "Shop/Gold2", "2,500"),
            Offer(Theme.Purple, "Shop/Diamond3", "500").Holding(Kit.Chip(Kit.Text("BEST", 28), Theme.Red).At(Anchor.Top, 0, 24)),
            Offer(Theme.Gold, "Chest/GoldenChest", "Golden").Holding(Kit.Highlight(Color.White))),
        Kit.Column(-4,
            Kit.Tabs(Kit.Tab("Daily", "Quests"), Kit.Tab("Weekly").Holding(Kit.Badge()), Kit.Tab("Feats", "Trophy")),
            Kit.Panel(Kit.Inset(Quests().Stretch(4)).Stretch(52)).Sized(Width, 780))).Stacked(Theme.Margin);

    static Button Offer(Color color, string picture, string amount) => Kit.Tappable(Kit.Tile(color,
        Kit.Rays(Color.White.Faded(0.3f), 300).At(0, 30),
        Kit.Picture(picture, 220).At(0, 36),
        Kit.Heading(amount).At(Anchor.Bottom, 0, 36)).Sized(320, 340));

    /// <summary>
    /// Six rows of 180 with five gaps of 12 come to 1,140, more than the 780 of the panel in Lists,
    /// so the list has something to scroll.
    /// </summary>
    static ScrollView Quests() => Kit.Scroll(Kit.Column(12, Enumerable.Range(1, 6).Select(Quest)).Padded(16));

    /// <summary>
    /// Progress stays at 3 while the goal is number + 2. Quest 1 is thus full at 3 / 3 and the one
    /// to offer Claim; quest 6 stands at 3 / 8, a bar of 0.375.
    /// </summary>
    static Image Quest(int number) => Kit.Plate(
        Kit.Well(Kit.Picture("Icon/Item/CurrencyMedal", 92)).Sized(124),
        Kit.Column(12,
            Kit.Ink($"Win {number + 2} battles"),
            Kit.Bar(Theme.Gold, Kit.Text($"3 / {number + 2}", 28)).Sized(420, 44)
                .Do(bar => bar.Value = 3f / (number + 2))).Aligned(Anchor.Left),
        Kit.Button(number == 1 ? "Claim" : "Go", number == 1 ? Theme.Confirm : Theme.Plain).Sized(220, 104))
        .Sized(870, 180).Lined(Theme.Gap, new Edges(0, 0, 0, 12));

    /// <summary>
    /// The rays, at 520, outgrow the inset's height of 420, and the mask cuts them off at its edge.
    /// The bar's value needs the f of 3f, as 2 / 3 in whole numbers is 0.
    /// </summary>
    static Node Popup() => Kit.Popup("Daily chest", out _,
        Kit.Inset(Kit.Rays(Theme.Gold, 520), Kit.Picture("Chest/GoldenChest", 320).Bobbing(), Kit.Sparkles(560, 300))
            .Sized(Theme.PopupRoom, 420).With(new Mask()),
        Kit.Paragraph("Win <color=#D9480F>three battles</color> today and the chest is yours."),
        Kit.Bar(Theme.Green, Kit.Text("2 / 3", 30)).Do(bar => bar.Value = 2 / 3f),
        Kit.Row(Theme.Gap, Kit.Button("Later"), Kit.Button("Open", Theme.Main, icon: "WatchAd")));

    /// <summary>
    /// The opening is made first because it is used twice, as the argument of Kit.Spotlight and as
    /// a node of the lesson itself. Its follower is handed out without a target, which the caller
    /// has to set once the page stands.
    /// </summary>
    static Node Spotlight(out Follower hole)
    {
        var opening = new Node("Opening", Kit.Highlight(Theme.Gold)).With(hole = new Follower { Margin = 20 });
        return new Node("Lesson",
            Kit.Spotlight(opening),
            opening,
            Kit.Bubble(Kit.Paragraph("Tap the diamonds.", 0)).At(0, 510),
            Kit.Shade(Theme.Night).Across(Anchor.Top, 200),
            Kit.Row(Theme.Gap, Kit.Disc(Theme.Red, 64), Kit.Shape(Theme.Indigo).Sized(200, 64))
                .At(Anchor.Bottom, 0, 64)).Stretch();
    }
}
