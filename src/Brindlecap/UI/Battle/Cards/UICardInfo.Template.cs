namespace Brindlecap.UI;

public sealed partial class UICardInfo
{
    /// <summary>A tall card with its name, class and level. The caller adds the price, where it wants it.</summary>
    public static UICardInfo CreateTall(float width, float height)
    {
        var card = new UICardInfo();
        var footing = Kit.Shape(Theme.Outline.Faded(0.72f), 14).Across(Anchor.Bottom, 66, y: 12, margin: 12);
        return card.On(new Node("Card",
            card.uICardBasic = UICardBasic.CreateTall(footing),
            card.cardName = Kit.Text("", 32).Across(Anchor.Bottom, 48, y: 24, margin: 16).OneLine(),
            card.cardClassIcon = Kit.Picture(null, 76).At(Anchor.TopLeft, -6, 8),
            card.cardLevel = Kit.Text("", 30).At(Anchor.TopRight, -34, -24)).Sized(width, height));
    }
}
