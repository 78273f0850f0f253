/*
 * Builds the tab bar from a list of tabs and fills the private fields that the rest of the class
 * works on. A tab's place in the list becomes its page index, and the screens, titles and tab
 * nodes are kept in arrays that share that index. Each tab node carries a Toggle for its look and
 * a Pagination that turns a tap into a page change or a hint.
 */
namespace Brindlecap.UI;

public partial class PaginationHolder
{
    /// <summary>A page as its tab shows it. Its icon takes the page's name.</summary>
    /// <param name="LockNoticeId">The dialog record that explains the tab's lock.</param>
    public sealed record Tab(string Name, MenuPage Page, Node Badge, int LockNoticeId = 0);

    public static PaginationHolder Create(params IReadOnlyList<Tab> tabs)
    {
        var bar = new PaginationHolder
        {
            _screensContainer = [.. tabs.Select(tab => tab.Page.Node)],
            textContainer = new Node[tabs.Count],
        };
        var group = new ToggleGroup();
        // BuildTab writes its title into textContainer[page], so that array must already have its
        // full length here.
        bar.toggleChilds = [.. tabs.Select((tab, page) => bar.BuildTab(tab, page, group))];
        return bar.On(Kit.Sliced("Menu/TabBar",
                Kit.Sliced("Kit/TabOn").Named("Highlight").Sized(0, MenuPage.TabBarHeight + 36).At(0, -2)
                    .Node.As(out bar.checkmarkRect),
                Kit.Row(0, bar.toggleChilds).Named("Tabs").Sized(Canvas.Width, MenuPage.TabBarHeight)
                    .With(group).As(out bar.toggleContainer))
            .Blocking().Across(Anchor.Bottom, MenuPage.TabBarHeight));
    }

    Node BuildTab(Tab tab, int page, ToggleGroup group)
    {
        var icon = Kit.Picture($"Tab{tab.Name}", 124).Named(tab.Name).At(0, -8).Greyable(out _).Holding(tab.Badge.At(-4, -10));
        var toggle = new Toggle { Group = group };
        toggle.Changed += ToggleClick;
        // Off brings the icon back to scale 1 and y -8, the place it is built at above, so the two
        // must be changed together.
        toggle.Changed += isOn =>
        {
            icon.Node.ScaleTo(isOn ? 1.25f : 1, SlideTime).Eased(Ease.OutBack);
            icon.Node.SlideYTo(isOn ? 44 : -8, SlideTime).Eased(Ease.OutBack);
        };
        return new Node($"Tab{tab.Name}",
                icon,
                Kit.Picture("Lock", 60).At(40, -44).Hidden(),
                Kit.Text(tab.Name, 44).At(Anchor.Bottom, 0, 10).FadingIn(0.1f).Node.As(out textContainer[page]))
            .Sized(0, MenuPage.TabBarHeight)
            .With(toggle, new Pagination(this, page, tab.LockNoticeId));
    }
}
