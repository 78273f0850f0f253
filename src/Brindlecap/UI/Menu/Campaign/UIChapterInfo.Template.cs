/*
 * Builds the two forms of a chapter's cell from the same Island and Banner, which also fill fields
 * that Load writes to. Only Create makes a selection pointer; a card leaves selectedStageObject
 * null, and Mark then returns at once.
 */
namespace Brindlecap.UI;

public partial class UIChapterInfo
{
    /// <summary>A cell of the campaign map.</summary>
    public static UIChapterInfo Create()
    {
        var cell = new UIChapterInfo();
        // Held by the island, like the markers, so that SetSelectedPosition can work from a
        // marker's local position.
        var pointer = new Node("Selection", Kit.Picture("ArrowDown", 92).Tinted(Theme.Gold).Bobbing(10, 0.9f))
            .As(out cell.selectedStageObject);
        return cell.On(new Node("Chapter",
            Kit.Picture("Menu/Cloud", 340).At(-400, -420).Bobbing(8, 5),
            Kit.Picture("Menu/Cloud", 260).At(420, 330).Bobbing(6, 4),
            cell.Island(labelled: true).At(0, -70).Holding(pointer),
            cell.Banner(1).At(0, 430).As(out cell.banner)).Greyable(out cell.uIEffect));
    }

    /// <summary>The island as a picture of the player's progress, to be shown small: its markers are mute.</summary>
    public static UIChapterInfo CreateCard()
    {
        var cell = new UIChapterInfo();
        return cell.On(new Node("ChapterCard",
                cell.Island(labelled: false).At(0, 50).Bobbing(10, 4),
                cell.Banner(1.45f).At(0, -410).As(out cell.banner))
            .Greyable(out cell.uIEffect).With(new Group { BlocksPointer = false }));
    }

    Image Island(bool labelled)
    {
        // Made once per cell; LoadStage hides those that a chapter has no use for, and a sixth
        // stage would get no marker.
        uIStages = [.. Enumerable.Range(0, Markers).Select(_ => UIStage.Create(labelled))];
        return Kit.Picture(null).Named("Island").Sized(1000, 900).Holding(uIStages).As(out mapIcon);
    }

    Image Banner(float scale) => Kit.Ribbon(Kit.Text("", 52).As(out chapterName)).Sized(680, 132).Scaled(scale)
        .Holding(Kit.Chip(Kit.Text("", 32).As(out chapterNumber), Theme.Indigo).At(Anchor.Top, 0, 42));
}
