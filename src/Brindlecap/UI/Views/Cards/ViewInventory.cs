/*
 * Shows what the player holds as a grid of tiles, with a details panel for one of them. Each
 * opening gathers artifacts, items and reroll tickets into ItemPackData and fills the tile cache.
 * It then shows either the first tile's details or a notice that the bag is empty. Later taps
 * arrive through Hub.OnSelectItemPackData.
 */
using Brindlecap.Core;
using Brindlecap.Data;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The player's artifacts, items and reroll tickets, with the details of the one that was tapped.</summary>
public sealed class ViewInventory : PopupView
{
    UIItemPack uIItemPack = null!;
    UIItemDetails uIItemDetails = null!;
    UIElementCache<UIItemPack> uIItemPacks = null!;
    Node emptyNotice = null!;

    public void LoadItems()
    {
        var (data, inventory) = (DataCenter.Instance, Player.Inventory);
        var artifacts = inventory.PlayerArtifacts
            .Select(entry => Pack(entry, ItemClass.Artifact, data.GetData<Artifact>(entry.ID()).rarity));
        // The battle pass is kept among the items but gets no tile.
        var items = inventory.PlayerItems.Where(entry => entry.ID() != ItemIds.BattlePass)
            .Select(entry => Pack(entry, ItemClass.Item, data.GetData<Item>(entry.ID()).Rarity));
        // Tickets are a currency balance and not an inventory entry, so they are wrapped in a pack
        // to share the tiles and the filter below.
        var tickets = ItemPackData.OfCurrency(CurrencyId.RerollTicket, Player.Balance(CurrencyId.RerollTicket));

        // Packs with a count of zero are dropped here, and this filter is what can leave the bag
        // empty. Tickets are appended, so they come last.
        uIItemPacks.Fill(artifacts.Concat(items).Append(tickets).Where(pack => pack.number > 0), (tile, pack) => tile.Load(pack));

        static ItemPackData Pack(PlayerItem entry, ItemClass kind, Rarity rarity) =>
            new(kind, rarity, entry.ID(), entry.ItemCount);
    }

    public void OnSelectItemPackData(ItemPackData pack) => uIItemDetails.LoadItem(pack);

    protected override void OnInitialize()
    {
        uIItemPacks = new(uIItemPack, 5);
        Hub.OnSelectItemPackData += OnSelectItemPackData;
    }

    protected override void OnDeinitialize() => Hub.OnSelectItemPackData -= OnSelectItemPackData;

    protected override void OnOpen()
    {
        LoadItems();
        // Relies on LoadItems having just filled the cache. Tile 0 is read only when some tile is
        // shown, as it would otherwise hold no current pack.
        var isEmpty = uIItemPacks.IsAllHide();
        emptyNotice.SetActive(isEmpty);
        uIItemDetails.SetActive(!isEmpty);
        if (!isEmpty)
            uIItemDetails.LoadItem(uIItemPacks[0].itemPack);
    }

    [Template(UIFrontEnd.ViewFolder + nameof(ViewInventory))]
    internal static Node Build(ViewInventory view)
    {
        const int Columns = 5;
        const float Side = 146;
        // One empty pocket is drawn per kind of artifact and item: 12 and 8 kinds would give 20
        // pockets, in 4 rows of 5.
        var kinds = DataCenter.Instance.GetDataCount<Artifact>() + DataCenter.Instance.GetDataCount<Item>();
        var pockets = Enumerable.Range(0, kinds).Select(_ => Kit.Shape(Theme.Indigo.Faded(0.25f)).Sized(Side));
        // Both grids share the column count, the gap and the side, and the floating one is lowered
        // by the inset's padding of 20, so that tiles lie on the pockets.
        return Kit.Popup("Inventory", out view.m_ButtonClose,
            UIItemDetails.Create().As(out view.uIItemDetails),
            Kit.Paragraph("Your bag is empty.\nWin battles and open chests to fill it!").Node.As(out view.emptyNotice),
            Kit.Inset(
                Kit.Grid(Columns, 10, pockets),
                Kit.Grid(Columns, 10, Template.Prototype<UIItemPack>(() => UIItemReward.Create(Side)).As(out view.uIItemPack))
                    .At(Anchor.Top, 0, -20).Floating()).Stacked(0, padding: 20));
    }
}
