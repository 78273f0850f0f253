/*
 * Builds a buff card as a button around the buff panel, with the reroll pair beneath. The button's
 * node is kept as rect, so the flip turns the panel and leaves the reroll pair still.
 */
using Brindlecap.Game;

namespace Brindlecap.UI;

public sealed partial class UICardBuff
{
    public static UICardBuff Create()
    {
        var card = new UICardBuff { uIBuffInfo = UIBuffInfo.CreateCard(332, 620) };
        card.uIBuffInfo.Holding(Kit.Chip(Kit.Text("", 32).As(out card.buffRareType), Theme.Night).At(Anchor.Top, 0, 34));
        return card.On(new Node("BuffCard",
            Kit.Tappable(card.uIBuffInfo.At(0, 66)).Named("Choose").Sounding(SoundUIType.ButtonChoose)
                .As(out card.selectButton).Node.As(out card.rect),
            card.RerollPair<CardBuffRerollButton>().At(Anchor.Bottom)).Sized(332, 760));
    }
}
