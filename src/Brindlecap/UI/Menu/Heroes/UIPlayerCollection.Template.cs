/*
 * Lays out the collection section: a heading with the sort button, a line of text for the empty
 * state, and a four-column grid.
 */
namespace Brindlecap.UI;

public partial class UIPlayerCollection
{
    public static UIPlayerCollection Create()
    {
        var list = new UIPlayerCollection();
        var sort = Kit.Row(10, Kit.Picture("Sort", 52), Kit.Text().As(out list.filterText));
        // The grid's prototype card lands in uIHeroCardInfo, which Initialize hands to the element
        // cache.
        return list.On(Kit.Column(Theme.Gap,
            Kit.Row(Theme.Gap,
                Kit.Ribbon(Kit.Heading("Collection"), Accent.Green).Sized(700, 124),
                Kit.Button(sort, Theme.Plain, list.OnFilterButtonClicked).Named("Sort").Sized(260, 104)),
            Kit.Text("Heroes that are not in your deck wait here.", 32).Tinted(Theme.Mist).Node.As(out list.emptyText),
            Kit.Grid(4, 18, Template.Prototype(UIHeroCardCollected.Create).As(out list.uIHeroCardInfo)))
            .Named("Collection"));
    }
}
