// A part of OrrinUtils, so in the class's namespace, Brindlecap.Core, and not the folder's: every screen sets its texts
// through that one class. It lies in the interface's base because it reads the hub's colours and portraits and the battle
// texts' level prefix.
using Brindlecap.Data;
using Brindlecap.UI;

namespace Brindlecap.Core;

public static partial class OrrinUtils
{
    public static void SetLevelText(Label? label, int level) => SetLevelText(label, TextPopupHelper.levelTextShort, level);

    public static void SetFullIconCard(Image? image, string? key) => SetIconCard(image, "Full", key);

    public static void SetMiniIconCard(Image? image, string? key) => SetIconCard(image, "Mini", key);

    public static void SetColorCardText(Label? label, Rarity rarity) => label?.Color = UIManager.Instance.GetColorRariry(rarity);

    public static void SetColorCardFrame(Image? image, Rarity rarity) => image?.Color = UIManager.Instance.GetColorRariry(rarity);

    public static void SetColorCampaignMode(Label? label, int mode) =>
        label?.Color = UIManager.Instance.GetColorCampaignMode(mode);

    static void SetIconCard(Image? image, string kind, string? key)
    {
        if (key is not null)
            UIManager.Instance.GetIconCard(kind, key, sprite => SetSprite(image, sprite));
    }
}
