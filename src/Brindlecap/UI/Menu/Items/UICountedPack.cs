/*
 * Draws a pack for its subclasses and counts its total up on request. Draw leaves the total alone;
 * LoadAsync writes it, running from the old number to the old and new numbers added together.
 */
using System.Runtime.CompilerServices;
using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A reveal tile whose total counts up from what the player owned to what the player owns now.</summary>
public abstract partial class UICountedPack : UIRevealPack
{
    const float SecondsPerPiece = 0.1f;
    const float LongestCount = 1;

    Image currencyIcon = null!;
    Label totalText = null!;

    [AsyncMethodBuilder(typeof(LeanTaskBuilder))]
    public override async Task LoadAsync(ItemPackData oldItempack, ItemPackData newItempack)
    {
        var total = DataUtils.AddClamped(oldItempack.number, newItempack.number);
        // A tenth of a second per piece, up to one second: 4 pieces take 0.4 seconds, 10 or more
        // take 1.
        var duration = Math.Min(newItempack.number * SecondsPerPiece, LongestCount);
        await totalText.Count(oldItempack.number, total, duration).Eased(Ease.Linear).KilledBy(cancellationTokenSource.Token);
        OrrinUtils.SetTextToNumber(totalText, total);
    }

    /// <summary>
    /// namedAs decides where the name is looked up, while the icons follow the pack itself.
    /// </summary>
    protected void Draw(ItemPackData pack, ItemClass namedAs, Rarity frame)
    {
        itemPack = pack;
        UIManager.Instance.SetItemIcon(itemIcon, pack, isMiniIcon: false);
        UIManager.Instance.SetItemIcon(currencyIcon, pack, isMiniIcon: true);
        DrawLargeFrame(frame);
        itemName.Text = OrrinUtils.GetItemName(namedAs, pack.itemId);
        DrawCount(pack.number);
    }
}
