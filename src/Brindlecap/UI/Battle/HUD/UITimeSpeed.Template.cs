/*
 * Builds the speed button from three marks stacked in one place. SetUI picks among them by index,
 * so their order here must stay fast, normal, offer.
 */
namespace Brindlecap.UI;

public sealed partial class UITimeSpeed
{
    const int SpeedLockDialog = 4;

    public static UITimeSpeed Create()
    {
        var speed = new UITimeSpeed { lockNoticeId = SpeedLockDialog };
        speed.timeSpeed =
        [
            Mark(Accent.Gold, "FastForward", "x2"),
            Mark(Accent.Blue, "Play", "x1"),
            Mark(Accent.Blue, "FastForward", "x2")
                .Holding(Kit.Picture(null, 48).At(Anchor.TopRight, 16, 12).As(out speed.offerBadge)),
        ];
        // This is the same hit area that LoadStartBattle disables and SetUI enables again.
        return speed.On(Kit.Tappable(new Node("Speed", speed.timeSpeed).Sized(104), speed.OnChangeSpeed).With(speed.hitArea));

        static Image Mark(Accent accent, string icon, string caption) =>
            Kit.Sliced($"Kit/Button{accent}", Kit.Picture(icon, 38).At(0, 23), Kit.Text(caption, 32).At(0, -12)).Stretch();
    }
}
