/*
 * Builds the layout shared by the large tiles. A subclass passes in the readout and the marks that
 * lie on the card, and the count follows them.
 */
namespace Brindlecap.UI;

public partial class UIRevealPack
{
    const float Width = 440;

    /// <summary>The card, under its name and above a readout.</summary>
    protected Node Showcase(SceneObject readout, params IEnumerable<SceneObject> marks) => new Node("Reveal",
        Kit.Title().Sized(900, 80).At(Anchor.Top).As(out itemName),
        CardLook.Large(Width, out cardBackground, out itemIcon, out cardFrame).At(Anchor.Top, 0, -104)
            .Holding([.. marks, Count(72, Width).At(Anchor.Bottom, -8, 40)]),
        readout.At(Anchor.Bottom, 0, 12)).Sized(Width, 760);
}
