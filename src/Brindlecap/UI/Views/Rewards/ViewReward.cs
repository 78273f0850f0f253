/*
 * Runs the reward popup from the loaded packs to the flight of the goods on closing. OnLoadDataUI
 * must come before opening, as OnOpen closes at once when there are no packs. Otherwise Reveal
 * splits the packs into goods and cards, sizes the band for both grids and fills them one after
 * the other through RevealGrid. The close notice stays hidden until the last tile is out.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

/// <summary>Shows what the player has just been given, tile by tile. On closing, the currencies fly to the top bar.</summary>
public sealed partial class ViewReward : PopupView
{
    const int TilesPerRow = 5;
    const float ItemRowHeight = 230;
    const float CardRowHeight = 310;
    const float ContainerPadding = 60;
    const float TileSeconds = 0.2f;
    const float AppearSeconds = 0.5f;
    const float FirstTileSeconds = AppearSeconds + 0.1f;

    UIItemPack uiItemReward = null!;
    UIItemPack uiCardReward = null!;
    GridLayout cardRewardContainer = null!;
    GridLayout itemRewardContainer = null!;
    Node container = null!;
    Node closeNotice = null!;
    UIElementCache<UIItemPack> uiItemRewards = null!;
    UIElementCache<UIItemPack> uiCardRewards = null!;
    ItemPackData[] items = [];

    public override void OnLoadDataUI(IEnumerable<ItemPackData> itemPacks) => items = [.. itemPacks];

    protected override void OnInitialize()
    {
        uiItemRewards = new(uiItemReward, 4);
        uiCardRewards = new(uiCardReward, 2);
    }

    protected override void OnOpen()
    {
        AudioManager.Instance.PlaySound(SoundUIType.ViewReward);
        closeNotice.SetActive(false);
        uiItemRewards.HideAll();
        uiCardRewards.HideAll();
        if (items.Length == 0)
        {
            Close();
            return;
        }
        Reveal(Showing).Forget();
        PauseIdleBattle();
    }

    protected override void OnClosed()
    {
        ResumeIdleBattle();
        FlyToCounters(items);
        AnnounceClose();
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    async Task Reveal(CancellationToken token)
    {
        var byIsCard = items.ToLookup(pack => pack.itemClass == ItemClass.Card);
        var (goods, cards) = (byIsCard[false].ToList(), byIsCard[true].ToList());
        // Both grids get their full room before the first tile appears, because the band's height
        // is summed from them and the opening animation reads it.
        Celebration.MakeRoom(itemRewardContainer, goods.Count, TilesPerRow);
        Celebration.MakeRoom(cardRewardContainer, cards.Count, TilesPerRow);
        container.Height = itemRewardContainer.Node.Height + cardRewardContainer.Node.Height + ContainerPadding;

        await RevealGrid(goods, uiItemRewards, token);
        await RevealGrid(cards, uiCardRewards, token);
        closeNotice.SetActive(true);
    }

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    static async Task RevealGrid(List<ItemPackData> packs, UIElementCache<UIItemPack> tiles, CancellationToken token)
    {
        foreach (var (i, pack) in packs.Index())
        {
            // The first tile of a grid waits 0.2 + 0.6 = 0.8 seconds, which outlasts the 0.5
            // seconds of the opening, and later ones wait 0.2. An empty list adds no wait, so
            // cards alone start as promptly as goods would.
            await Wait.Seconds(TileSeconds + (i == 0 ? FirstTileSeconds : 0), token);
            Celebration.Present(tiles[i], pack);
        }
    }
}
