/*
 * Builds one card slot of the battle row as a node tree. The slot object is made first, and the
 * As(out ...) calls then fill its fields while the nodes are created, so the component ends up
 * holding the texts, buttons, glow and ice that it controls.
 */
namespace Brindlecap.UI;

public sealed partial class UIBattleDeckCardInfo
{
    const float Width = 312;
    const float FaceHeight = 366;
    /// <summary>
    /// The step from slot to slot, which leaves 344 - 312 = 32 between cards. Slots 0, 1 and 2 lie
    /// at -344, 0 and 344, so index 1 is the middle.
    /// </summary>
    const float Pitch = 344;

    /// <summary>A slot in its place in the row, hidden until it is given a card.</summary>
    public static UIBattleDeckCardInfo Create(int slotIndex)
    {
        var slot = new UIBattleDeckCardInfo { slotIndex = slotIndex, uiCardInfo = UICardInfo.CreateTall(Width, FaceHeight) };
        slot.uiCardInfo.cardMeat = Kit.Heading().As(out slot.costText);
        slot.uiCardInfo.uICardBasic!.Greyable(out var greyFace);
        slot.uIEffects = [greyFace];

        // The ice covers the picture but not the card's labels.
        slot.uiCardInfo.Holding(Kit.Sliced("Battle/Frost").Named("Frozen").Stretch().FadingIn().Node.As(out slot.freezedObject));
        slot.freezedObject.SiblingIndex = 1;
        // Buy and BuyByAd share one size, 296 by 108, and one position, so they occupy the same
        // spot. The glow extends 28 beyond the face on each side.
        return slot.On(new Node($"Slot{slotIndex}",
            Kit.Sliced("Battle/CardGlow").Tinted(Theme.Gold).Pulsing(0.015f).Sized(Width + 56, FaceHeight + 56).At(0, 50)
                .Holding(Kit.Sparkles(Width + 80, FaceHeight + 80, 14)).Node.As(out slot.mergeGlow),
            Kit.Tappable(slot.uiCardInfo.At(0, 50), slot.OnOpenUnitInfo),
            Kit.Button(Kit.Row(14, Kit.Text("Hire", 42), slot.costText), Theme.Confirm)
                .Named("Buy").Sized(Width - 16, 108).At(0, -182).As(out slot.selectButton),
            Kit.Button(Kit.Text().As(out slot.watchAdButtonText), Accent.Purple)
                .Named("BuyByAd").Sized(Width - 16, 108).At(0, -182).ForAdvert(out slot.uIRewardAdButton)
                .Holding(Kit.Chip(Kit.Text("Free", 32), Theme.Red).At(Anchor.Top, 0, 384))
                .As(out slot.watchAdButton))
            .At((slotIndex - 1) * Pitch, 0).PoppingIn().Hidden());
    }
}
