/*
 * Builds the small card of a chest result with a reroll button beneath it.
 */
namespace Brindlecap.UI;

public partial class UIResultChest
{
    const float Width = 220;

    public static UIResultChest Create()
    {
        var tile = new UIResultChest();
        // The button sits directly in its holder because the reroll is shown and hidden through
        // the button's parent; a node between them would break that.
        return tile.On(new Node("Result",
            CardLook.Small(Width, out tile.cardBackground, out tile.itemIcon, CardLook.Caption().As(out tile.itemName))
                .At(Anchor.Top).As(out tile.cardFrame)
                .Holding(tile.Count(38, Width).At(Anchor.Bottom, 0, CardLook.AboveCaption(Width) - 6)),
            new Node("RerollHolder",
                Kit.Button(Kit.Text("", 38).As(out tile.rerollText), Theme.Plain, tile.OnRerollChangeCard)
                    .Named("Reroll").Stretch().Greyable(out tile.rerollEffect).As(out tile.reroll))
                .Sized(190, Theme.TapSize).At(Anchor.Bottom, 0, -4)).Sized(Width, 360));
    }
}
