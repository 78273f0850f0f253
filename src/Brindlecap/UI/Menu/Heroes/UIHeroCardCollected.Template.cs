/*
 * Builds the collection card from a background, the face, the progress bar, a hidden button panel
 * and a hidden look for an empty slot. The order of these children is relied on: the face must be
 * second, as FaceIndex says, and the empty look last, where SetInactive expects it. The top button
 * is kept in a local because the tutorial checker takes its node as the hand's target.
 */
namespace Brindlecap.UI;

public partial class UIHeroCardCollected
{
    const float FaceHeight = Width * CardLook.Aspect;

    public static UIHeroCardCollected Create()
    {
        var card = new UIHeroCardCollected();
        var face = Face(Width, card.OnCardButtonClicked).At(Anchor.Top).As(out card.uiCardInfo).Holding(
            Kit.Chip(Kit.Text("NEW", 30), Theme.Red).At(Anchor.BottomRight, 4, CardLook.AboveCaption(Width) - 4).Pulsing()
                .Node.As(out card.newObject));
        var top = Kit.Button(Kit.Text().As(out card.topText), Theme.Confirm, card.OnTopButtonClicked)
            .Named("Top").Sized(Width, 104);
        // The button tile's padding of FaceHeight + 22 leaves room for the face, which
        // SetActiveButton moves into the panel when the card opens.
        return card.On(new Node("Hero",
                Kit.Shape(Theme.Outline.Faded(0.25f)).Stretch(new Edges(0, 40, 0, 0))
                    .Holding(Kit.TapCatcher(card.OnCardButtonClicked)).As(out card.backgoundCard),
                face,
                UICardProgress.Create(Width - 8, 50).At(Anchor.Bottom, 0, 4).As(out card.uICardProgress),
                new Node("Buttons", Kit.Tile(Theme.Indigo,
                        top,
                        Kit.Button(Kit.Text().As(out card.bottomText), Theme.Main, card.OnBottomButtonClicked)
                            .Named("Bottom").Sized(Width, 104).As(out card.bottomButton),
                        new Node("Edge").Sized(Width, 2).At(Anchor.Bottom).Floating().As(out card.bottomPanel))
                    .Blocking().Stacked(2, new Edges(16, FaceHeight + 22, 16, 22)).At(Anchor.Top, 0, 16))
                    .Sized(Width, FaceHeight).At(Anchor.Top).Hidden().As(out card.buttonPanel),
                Kit.Well(Kit.Picture("Heroes", 120).Tinted(Theme.FaintInk.Faded(0.4f))).Named("Empty").Stretch().Hidden())
            .Sized(Width, Height)
            .With(
                card.canvas = new Canvas { Order = 5, Enabled = false },
                card.tutorialChecker = new() { textHand = top.Node }));
    }
}
