/*
 * Builds a daily card: a tall card inside a button, with the reroll pair below. CreateTall sets no
 * meat label, so it is added here for LoadBattleUI to fill.
 */
namespace Brindlecap.UI;

public sealed partial class UIDailyCard
{
    public static UIDailyCard Create()
    {
        var card = new UIDailyCard { uICardInfo = UICardInfo.CreateTall(312, 400) };
        card.uICardInfo.Holding(CardLook.Meat(38, out card.uICardInfo.cardMeat).At(Anchor.Top, -18, 18));
        return card.On(new Node("DailyCard",
            Kit.Tappable(card.uICardInfo.At(Anchor.Top)).As(out card.clickCard),
            card.RerollPair<DailyChallengeRerollButton>().At(Anchor.Bottom)).Sized(312, 520).PoppingIn());
    }
}
