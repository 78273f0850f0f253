/*
 * Builds the paid and the advertisement reroll button for any UIRerollButton subclass, and fills
 * the fields that LoadAdOrPaidReroll later works on.
 */
using Brindlecap.Game;

namespace Brindlecap.UI;

public partial class UIRerollButton
{
    /// <summary>Both buttons in the same place, each under a holder of its own.</summary>
    public static T Create<T>(float width, float height, Action onReroll, Action onWatchAd) where T : UIRerollButton, new()
    {
        var pair = new T();
        var price = Kit.Text("", 40).As(out pair.rerollRemain);
        // A first caption only: LoadAdOrPaidReroll writes over it.
        var adCaption = Kit.Text($"{TextPopupHelper.watchADIcon} 1/1", 32).As(out pair.watchadReroll);
        // LoadAdOrPaidReroll switches the parent of each button, so the two need separate holders;
        // under a shared one, hiding either would hide both.
        return pair.On(new Node("RerollPair",
            new Node("Paid",
                Kit.Button(Kit.Row(12, Kit.Text("Reroll", 38), price), Theme.Plain, onReroll).Sounding(SoundUIType.Reroll)
                    .Named("Reroll").Stretch().Greyable(out pair.rerollGreyScale).As(out pair.rerollObject)).Stretch(),
            new Node("Advert",
                Kit.Button(Kit.Column(-6, Kit.Text("Reroll", 30), adCaption), Accent.Purple, onWatchAd)
                    .Named("RerollByAd").Stretch().ForAdvert(out pair.uIRewardAdButton)
                    .As(out pair.watchAdObject)).Stretch())
            .Sized(width, height));
    }
}
