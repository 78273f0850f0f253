using Brindlecap.Core;
using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>A card's tile: its portrait in the frame of its rarity.</summary>
public sealed partial class UICardBasic : Component
{
    public Image cardIcon = null!;
    public Image cardFrame = null!;
    public Image? cardBackground;

    /// <summary>The whole figure in the tall frame.</summary>
    public void LoadUIBattle(string cardName, Rarity rarity)
    {
        OrrinUtils.SetFullIconCard(cardIcon, cardName);
        UIManager.Instance.GetBattleCardFrame(cardFrame, rarity);

        // The tall frame is hollow: without this an epic hero would stand before a common one's backdrop.
        UIManager.Instance.GetNormalCardMask(cardBackground, rarity);
    }

    /// <summary>The face in the square frame.</summary>
    public void LoadUINormal(string cardName, Rarity rarity)
    {
        OrrinUtils.SetMiniIconCard(cardIcon, cardName);
        UIManager.Instance.GetNormalCardFrame(cardFrame, rarity);
        UIManager.Instance.GetNormalCardMask(cardBackground, rarity);
    }
}
