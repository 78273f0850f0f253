using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.UI;

public partial class UIStageInfo
{
    const int MostCards = 2;
    const int MostRewards = 4;
    const float CardWidth = 200;
    const float CardHeight = CardWidth * CardLook.Aspect;

    // The shelves are as tall as a card when the stage unlocks one, and else only as tall as the rewards need.
    const float RewardHeight = 186;

    // The difficulties' bubble hangs below the button that opens it, its tail under the button's middle and out of the
    // bubble's round corner, and the tip just on the button's rim. It lies over the FIGHT button, so a tap on it only
    // closes it.
    const float TailFromRight = 84;
    const float BubbleGap = Kit.BubbleTailReach - 12;

    /// <summary>A hidden sheet along the bottom of its parent.</summary>
    public static UIStageInfo Create()
    {
        var panel = new UIStageInfo
        {
            uICardBasics = [.. Enumerable.Range(0, MostCards).Select(_ => UICardPack.Create(CardWidth, counted: false))],
            uIItemRewards = [.. Enumerable.Range(0, MostRewards).Select(_ => UIItemReward.Create(132))],
        };
        var caption = new Node("Caption",
            Kit.Row(20, Kit.Text("", 64).As(out panel.fightButtonText), Kit.Text("", 48).As(out panel.costText)),
            Kit.Text("", 52).As(out panel.completeButtonText));

        return panel.On(Kit.Panel(
                Kit.Ribbon(Kit.Text("", 54).As(out panel.stageName), Accent.Blue)
                    .Sized(760, 140).At(Anchor.Top, 0, 48).Floating(),
                Kit.Inset(
                    Kit.Text().At(Anchor.Left, 32).As(out panel.hardModeName),
                    Kit.Row(10, Kit.Picture("Flag", 52), Kit.Text().As(out panel.totalWaveText)).At(Anchor.Right, -120),
                    Kit.RoundButton("Info", Theme.Plain, panel.OnClickInfoMode)
                        .Sized(Theme.TapSize).At(Anchor.Right, 4, -4).As(out var info)).Sized(912, 80),
                Kit.Row(16,
                    Shelf(Kit.Ink("", 30).As(out panel.unlockCardText), panel.uICardBasics, out _),
                    Shelf(Kit.Ink("Rewards", 30), panel.uIItemRewards, out panel.rewardRow)),
                Kit.Button(caption, Theme.Main, panel.OnFight).Named("Fight").Sounding(SoundUIType.ButtonFight)
                    .Sized(520, 150).Greyable(out panel.fightButtonEffect).As(out panel.fightButton),
                Kit.CloseButton(panel.OnClose).Named("CloseStage").At(Anchor.TopRight, -8, 26).Floating(),
                new Follower { Target = info.Node }.OnNode("InfoMode").Floating().Hidden().Node.As(out panel.infoMode).Holding(
                    Kit.BubbleBelow(TailFromRight,
                            Mode(HardMode.Normal, "Clear it to open the next stage."),
                            Mode(HardMode.Hard, "Tougher foes, and a quarter more gold."),
                            Mode(HardMode.Insane, "The last test, for five times the gold."),
                            Kit.Note("A harder mode stays locked until you have mastered the stage before."),
                            Kit.TapCatcher(panel.OnClickInfoMode).Floating())
                        .Anchored(Anchor.Bottom).Pivoted(Anchor.TopRight).At(TailFromRight, -BubbleGap).PoppingIn()))
            .Named("StagePanel").Sized(Canvas.Width, 0).Stacked(16, new Edges(0, 104, 0, 128)).At(Anchor.Bottom, 0, -96)
            .PoppingIn().With(panel.tutorialChecker = new()).Hidden());
    }

    static Image Shelf(Label title, IEnumerable<SceneObject> tiles, out Node row) =>
        Kit.Well(title, Kit.Row(10, tiles).Sized(0, CardHeight).As(out row)).Stacked(8, new Edges(20, 14, 20, 18));

    static Node Mode(HardMode mode, string text)
    {
        var name = mode.ToString();
        return Kit.Row(16,
            Kit.Picture($"Icon/StageMode/IconMode{name}", 84),
            Kit.Paragraph($"{name}: {text}", 720, 32).Aligned(Anchor.Left));
    }
}
