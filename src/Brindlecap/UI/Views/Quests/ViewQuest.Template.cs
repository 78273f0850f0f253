/*
 * Builds the node tree of the quest view and fills the fields that the other half of the class
 * works with. It has to run before OnInitialize, which reads the first tab. Each tab is given its
 * toggle handler and a head that stays above its rows.
 */
using Brindlecap.Data;

namespace Brindlecap.UI;

public sealed partial class ViewQuest
{
    const float PanelWidth = 1040;
    /// <summary>
    /// The panel less a margin of 52 on either side, 936 in all; the Pages node below repeats that
    /// 52 and must change with it.
    /// </summary>
    const float Room = PanelWidth - 2 * 52;

    [Template(UIFrontEnd.ViewFolder + nameof(ViewQuest))]
    internal static Node Build(ViewQuest view)
    {
        var points = UIProgressReward.Create(Room).As(out view.uIProgressReward);
        var dailyHead = new Node("Head", points.At(Anchor.Top), Countdown(out view.dailyRefresh).At(Anchor.Bottom));
        // Daily has to stay first, because the view starts on tabs[0] and opens it through the
        // daily handler. Heads need a set width, as QuestTab derives its row width from it: 936
        // less two margins of 16 gives 904.
        view.tabs =
        [
            QuestTab.Create(QuestType.Daily, "Daily", "Daily Quest", view.OrrinCallback_OnOpenDailyQuest,
                dailyHead.Sized(Room, points.Node.Height + 64)),
            QuestTab.Create(QuestType.Weekly, "Weekly", "Weekly Quest", view.OrrinCallback_OnOpenWeeklyQuest,
                Countdown(out view.weeklyRefresh)),
            QuestTab.Create(QuestType.Achivement, "Achievement", "Achievement", view.OrrinCallback_OnOpenMainQuest,
                Kit.Row(10, Kit.Picture("Trophy", 52), Kit.Ink("Each achievement leads on to a greater one", 32))
                    .Sized(Room, 56)),
        ];

        return new Node(nameof(ViewQuest), Kit.Dimmed(
            Kit.Panel(
                Kit.Ribbon(Kit.Title().As(out view.titleName)).At(Anchor.Top, 0, 44),
                Kit.Tabs([.. view.tabs.Select(tab => tab.Toggle)]).At(Anchor.Top, 0, -124),
                Kit.Shape(Theme.Outline, 4).Sized(Room, 8).At(Anchor.Top, 0, -224),
                new Node("Pages", view.tabs).Stretch(new Edges(52, 250, 52, 208)),
                Kit.Button("Claim All", Theme.Main, view.OrrinCallback_OnClaimAll)
                    .Sized(440, 128).At(Anchor.Bottom, 0, 64).As(out view.claimAllButton),
                Kit.CloseButton().At(Anchor.TopRight, 14, 26).As(out view.m_ButtonClose)).Sized(PanelWidth, 1680).At(0, -40)));
    }

    static Node Countdown(out Label text) => Kit.Row(10, Kit.Picture("Stopwatch", 52), text = Kit.Ink("", 32)).Sized(Room, 56);
}
