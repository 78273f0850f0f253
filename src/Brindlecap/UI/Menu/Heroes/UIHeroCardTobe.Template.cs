/*
 * Builds the node tree of a missing hero's card in grey tones and binds its pieces to the fields
 * that Load fills. A tap on the face runs OnCardButtonClicked.
 */
namespace Brindlecap.UI;

public partial class UIHeroCardTobe
{
    public static UIHeroCardTobe Create()
    {
        var card = new UIHeroCardTobe();
        var face = CardLook.Small(
                Width, out card.cardBackground, out card.cardIcon, CardLook.Caption().As(out card.unlockLevel))
            .As(out card.cardFrame)
            .Holding(
                CardLook.Class(64).As(out card.cardClass),
                Kit.Picture("Lock", 64).At(Anchor.TopLeft, -8, 8).Node.As(out card.cardName));
        card.cardFrame.Color = card.cardBackground.Color = Color.Hex(0xB4B0D0);
        card.cardIcon.Tinted(Color.Hex(0xE0E0E0)).With(new Greyscale());
        return card.On(Kit.Tappable(face, card.OnCardButtonClicked).Named("Missing"));
    }
}
