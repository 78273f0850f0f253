/*
 * Lays out the popup that describes a chest: its picture, the gold and diamonds, and a plate of
 * odds per rarity. Build leaves the picture and most texts blank and hands them out through the
 * view's fields to be filled later.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class ViewChestDetail
{
    [Template(UIFrontEnd.ViewFolder + nameof(ViewChestDetail))]
    internal static Node Build(ViewChestDetail view)
    {
        // Set before the tree is built, because the popup's last entry takes its node from this
        // array.
        view.subDescriptions = [Kit.Note("May hold wild cards. Grows richer with every chapter.").Node];
        return new Node(nameof(ViewChestDetail),
            Kit.Popup(Kit.Title().As(out view.title), out view.m_ButtonClose,
                Vignette.Of("Cave", 340,
                    Kit.Sunburst(640),
                    Kit.Picture(null, 330).Bobbing(5, 2.6f).As(out view.picture),
                    Kit.Sparkles(420, 260)),
                Kit.Paragraph("", size: 32).As(out view.description),
                Kit.Row(16, Amount(out view.goldText), Amount(out view.diamondText)),
                Kit.Column(12,
                    Odds(Rarity.Common, out view.commonRateText, out view.commonCardText),
                    Odds(Rarity.Epic, out view.epicRateText, out view.epicCardText),
                    Odds(Rarity.Legendary, out view.legendRateText, out view.legendCardText)),
                view.subDescriptions[0]));
    }

    /// <summary>
    /// Returns the well for the layout and hands out the label inside it. Two wells and their gap
    /// of 16 take up 812.
    /// </summary>
    static Image Amount(out Label text) => Kit.Well(text = Kit.Ink("", 34).Stretch(new Edges(16, 8))).Sized(398, 92);

    /// <summary>
    /// Uses the same card backs and colours as ChestStage.Reveal, so a rarity looks alike here and
    /// when it leaps out. The rarity's name is part of the picture's path, so renaming a member
    /// would break the lookup.
    /// </summary>
    static Image Odds(Rarity rarity, out Label rate, out Label cards) => Kit.Plate(
        Kit.Picture($"Reward/CardBack{rarity}", 116).At(Anchor.Left, 14, 6).Rotated(6),
        Kit.Text($"{rarity}", 42).Tinted(Radiance.ColorOf(rarity)).At(Anchor.Left, 146, 32),
        cards = Kit.Note().At(Anchor.Left, 148, -18),
        rate = Kit.Ink("", 42).At(Anchor.Right, -36, 6)).Named($"{rarity}").Sized(Theme.PopupRoom, 146);
}
