/*
 * Builds the wave bar's nodes around the shared counters and hands each control to the field that
 * the other half of the class drives. The type parameter lets one layout serve different concrete
 * bars.
 */
namespace Brindlecap.UI;

public abstract partial class UIWaveTopHUD
{
    public static T Create<T>() where T : UIWaveTopHUD, new()
    {
        var bar = new T();
        // The bar exists before its nodes do, so the out arguments can fill its fields while the
        // tree is built.
        return bar.On(bar.Counters().Holding(
            Counter("Stopwatch", "Stopwatch", new Vector2(908, UpperRow), 168, out bar.stopWatchText),
            Counter("EnemyPower", "Power", new Vector2(782, LowerRow), 184, out bar.enemyPowerText)
                .Do(pill => pill.Find("Icon")!.Require<Image>().Color = bar.enemyPowerText.Color = Theme.Salmon),
            UIWaveProgress.Create().Anchored(Anchor.BottomLeft).At(Canvas.Width / 2, LowerRow).As(out bar.uIWaveProgress),
            Kit.IconButton("Pause").Sized(104).Anchored(Anchor.BottomLeft).At(1000, LowerRow).As(out bar.pauseButton),
            UIHardMode.Create().At(Anchor.TopLeft, 24, -204).As(out bar.uIHardMode)));
    }
}
