/*
 * Builds the speed button as three marks stretched over one another in a node 104 wide, with a tap
 * anywhere on them going to OnChangeSpeed. The node's own hit area lets the pointer through, while
 * each mark blocks it.
 */
namespace Brindlecap.UI;

public sealed partial class UITimeSpeed
{
    const int SpeedLockDialog = 4;

    /// <summary>The marks are all that is seen or hit of the button.</summary>
    public static UITimeSpeed Create()
    {
        var speed = new UITimeSpeed { lockNoticeId = SpeedLockDialog };
        // The third mark also carries the badge, which the out argument stores while the array is
        // being made.
        speed.timeSpeed =
        [
            Mark(Accent.Gold, "FastForward"),
            Mark(Accent.Blue, "Play"),
            Mark(Accent.Blue, "FastForward").Holding(Kit.Picture(null, 52).At(Anchor.BottomRight, 10, -6).As(out speed.offerBadge)),
        ];
        return speed.On(Kit.Tappable(new Node("Speed", speed.timeSpeed).Sized(104), speed.OnChangeSpeed)
            .With(new HitArea { BlocksPointer = false }));

        static Image Mark(Accent accent, string icon) => Kit.Sliced($"Kit/Button{accent}", Kit.Picture(icon, 58).At(0, 6)).Stretch().Blocking();
    }
}
