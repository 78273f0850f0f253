using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>What the views that hand over prizes share: the stage, the confetti and the prompt to go on.</summary>
public static class Celebration
{
    const int ConfettiPerColor = 16;

    public static Sprite Art(string name) => Resources.Sprite($"SpriteAsset/{name}")!;

    /// <summary>A deeper dim than a popup's, for light to play on.</summary>
    public static Image Night() => Kit.Dim().Tinted(Color.Hex(0x150E34, 0.97f)).FadingIn();

    public static Image Banner(string title, Accent accent) => Kit.Ribbon(Kit.Text(title, 76), accent).Sized(840, 180);

    /// <summary>Rains over the whole screen once, each time it is shown.</summary>
    public static Node Confetti() => new Node("Confetti",
        ((Color[])[Theme.Gold, Theme.Red, Theme.Green, Theme.Blue, Theme.Purple]).Select(color => new Emitter
        {
            Sprite = Art("Reward/Confetti"),
            Color = color,
            Count = ConfettiPerColor,
            Duration = 1.2f,
            Life = (2.4f, 3.4f),
            Area = new(600, 60),
            Direction = (235, 305),
            Speed = (300, 1100),
            Drag = 1.2f,
            Gravity = new(0, -220),
            Size = (22, 40),
            Growth = new((0, 1)),
            Angle = (0, 360),
            Spin = (-420, 420),
        }.OnNode("Flakes"))).At(Anchor.Top, 0, 40);

    public static Label Prompt(string text) =>
        Kit.Text(text, 44).Tinted(Theme.Parchment).At(Anchor.Bottom, 0, 44).Pulsing(0.04f, 1.4f).FadingIn();

    /// <summary>"Tap to continue", with a close button as large as the screen. It starts hidden.</summary>
    public static Node CloseNotice(out Button? close) =>
        new Node("CloseNotice", close = Kit.TapCatcher().Named("Continue"), Prompt("Tap to continue")).Stretch().Hidden();

    /// <summary>Makes a tile spring up in a small light of its own, which <see cref="Present"/> switches on.</summary>
    public static UIItemPack Lit(UIItemPack tile) => tile.With(new Backlight(), new Entrance { StartScale = 0.3f });

    /// <summary>Loads a tile made by <see cref="Lit"/> and lights it by its rarity.</summary>
    public static void Present(UIItemPack tile, ItemPackData pack)
    {
        tile.Load(pack);
        tile.Node.Require<Backlight>().Shine(RarityOf(pack));
    }

    /// <summary>Packs from the shop and the campaign do not carry the rarity of a card.</summary>
    public static Rarity RarityOf(ItemPackData pack) =>
        pack.itemClass == ItemClass.Card ? DataCenter.Instance.GetData<Card>(pack.itemId).Rarity : pack.itemRarity;

    /// <summary>Sizes a grid for the tiles that are yet to appear, so that nothing around it moves as they do.</summary>
    public static void MakeRoom(GridLayout grid, int tiles, int perRow)
    {
        grid.Columns = Math.Clamp(tiles, 1, perRow);
        grid.Node.Height = (tiles + perRow - 1) / perRow * grid.CellSize!.Value.Y;
    }

    /// <summary>A grid for <see cref="MakeRoom"/>.</summary>
    public static GridLayout TileGrid(string name, Vector2 cell, UIItemPack pattern) =>
        new GridLayout { Columns = 1, CellSize = cell, Alignment = Anchor.Top, FitsHeight = false, CentersLastRow = true }
            .On(new Node(name, pattern).Sized(Canvas.Width, 0));
}
