/*
 * Builds the node tree of the daily points bar and fills the label, chest and popup fields that
 * the rest of the class uses.
 */
namespace Brindlecap.UI;

public partial class UIProgressReward
{
    public static UIProgressReward Create(float width = Theme.PopupRoom)
    {
        const float Start = 130;
        var bar = new UIProgressReward();
        var length = width - Start - 76;
        // SelectMany is lazy: the chests and labels are created, and the two arrays filled, when
        // the spread below enumerates it. Enumerating it again would build a second set and
        // overwrite the first.
        var stops = Enumerable.Range(0, Chests).SelectMany(i =>
        {
            // With a length of 500 the stops fall at 230, 330, 430, 530 and 630, the last at the
            // bar's end.
            var x = Start + length * (i + 1) / Chests;
            return new SceneObject[]
            {
                UICollectReward.Create().Anchored(Anchor.Left).At(x, 26).As(out bar.uICollectRewards[i]),
                new Node("Need", Kit.Text("", 32).As(out bar.requireTexts[i])).Anchored(Anchor.Left).At(x, -62),
            };
        });
        return bar.On(Kit.Inset(
            [
                Kit.Bar(Theme.Gold).Do(track => bar.progress = track.Fill).Sized(length, 40).At(Anchor.Left, Start, -18),
                Kit.Picture("Icon/Item/CurrencyMedal", 108).At(Anchor.Left, 20, 24),
                Kit.Gilded("", 44).Anchored(Anchor.Left).At(74, -58).As(out bar.currentMine),
                .. stops,
                UIItemReward.Create(124).Anchored(Anchor.Left).At(0, 140).PoppingIn().Hidden().As(out bar.rewardPopup),
            ]).Named("DailyPoints").Sized(width, 200));
    }
}
