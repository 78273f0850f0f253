/*
 * Builds the daily challenge card's node tree and fills its fields on the way through out
 * arguments. Create makes the reward tiles and the caption first, since the panel takes them as
 * arguments. On receives the finished tree, so the labels, marks and buttons are set by then.
 */
namespace Brindlecap.UI;

public partial class UIDailyChallengeEvent
{
    public static UIDailyChallengeEvent Create()
    {
        var card = new UIDailyChallengeEvent();
        // Three tiles of 148 with gaps of 16 take 476 of the 530 that the Rewards section gets.
        card.uIItemRewards = [.. Enumerable.Range(0, 3).Select(_ => UIItemReward.Create(148))];
        var caption = new Node("Caption",
            Kit.Column(-4, Kit.Text("", 56).As(out card.challengeText), Kit.Text("", 42).As(out card.paymentText)),
            Kit.Text("", 56).As(out card.completeText));
        return card.On(Kit.Panel(
                Kit.Shape(Theme.Outline, 12).Sized(904, 429).Holding(
                    Kit.Sliced("Event/DailyChallenge").Stretch(6),
                    Kit.Sparkles(420, 260).At(0, 50),
                    Kit.RoundButton("Info").Sized(Theme.TapSize).At(Anchor.TopRight, -12, -12).As(out card.infoButton)),
                Kit.Gilded("Daily Challenge", 72),
                Kit.Row(Theme.Gap,
                    Section("Today", 350, Result(out card.winLoseIcons1), Result(out card.winLoseIcons2)),
                    Section("Rewards", 530, card.uIItemRewards)),
                Kit.Button(caption, Theme.Main).Named("Challenge").Sized(540, 180)
                    .Greyable(out card.uIEffect).As(out card.clickButton))
            .Named("DailyChallenge").Sized(1016, 0).Stacked(Theme.Margin, new Edges(0, 56, 0, 76)));
    }

    static Image Section(string title, float width, params IEnumerable<SceneObject> content) =>
        Kit.Well(Kit.Ink(title), Kit.Row(16, content)).Sized(width, 256).Stacked(12);

    static Image Result(out Image[] marks)
    {
        // LoadPlayTime relies on this order: index 0 is the mark of a win, index 1 that of a loss.
        marks = [Kit.Picture("Check", 104), Kit.Picture("Cross", 92)];
        return Kit.Inset([Kit.Picture("Trophy", 96).Tinted(Theme.Indigo).Do(cup => cup.Stencil = true), .. marks]).Sized(148);
    }
}
