/*
 * Holds the cancellation source that ends a running reveal when the tile is disabled.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A large tile that plays a reveal. Hiding the tile stops it.</summary>
public abstract partial class UIRevealPack : UIItemPack
{
    protected Label itemName = null!;
    protected Image cardBackground = null!;
    protected CancellationTokenSource cancellationTokenSource = new();

    protected override void OnEnabled()
    {
        // A cancelled source stays cancelled, so without a new one a reveal after the first hiding
        // would be cancelled from the start.
        cancellationTokenSource.Dispose();
        cancellationTokenSource = new();
    }

    protected override void OnDisabled() => cancellationTokenSource.Cancel();

    protected void DrawLargeFrame(Rarity rarity)
    {
        UIManager.Instance.GetBattleCardFrame(cardFrame, rarity);
        UIManager.Instance.GetNormalCardMask(cardBackground, rarity);
    }
}
