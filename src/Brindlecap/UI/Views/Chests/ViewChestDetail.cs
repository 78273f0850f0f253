/*
 * Fills the popup that shows what the selected chest can give. Each opening runs LoadUI, which
 * reads the chest by Hub.SelectedId, picks its contents table and writes the amounts and one row
 * for each rarity. LoadRow writes a row and hands back its upper bound, from which LoadUI works
 * out the fewest commons.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The odds of the chest whose id is selected: its currencies, and the chance and number of each rarity.</summary>
public sealed partial class ViewChestDetail : PopupView
{
    /// <summary>The contents of the chests up to this id follow the player's chapter.</summary>
    const int LastChapterChest = 2;

    const int LegendaryWeight = 5;
    const int EpicWeight = 2;
    const int FallbackCommons = 5;
    const int Certain = 100;

    Label title = null!;
    Image picture = null!;
    Label description = null!;
    Label diamondText = null!;
    Label goldText = null!;
    Label commonRateText = null!;
    Label commonCardText = null!;
    Label epicRateText = null!;
    Label epicCardText = null!;
    Label legendRateText = null!;
    Label legendCardText = null!;
    Node[] subDescriptions = [];

    public void LoadUI()
    {
        var id = Hub.SelectedId;
        var chest = DataCenter.Instance.GetData<Chest>(id);
        // The low ids double as indexes into the chapter's chestPacks, while higher ids carry a
        // table of their own.
        var table = id > LastChapterChest
            ? chest.chestPack
            : DataCenter.Instance.GetData<ChapterChest>(GameHelpers.GetPlayerChapterID(Player.Battle)).chestPacks[id];
        title.Text = chest.GetDisplayName(Player.Language);
        description.Text = chest.GetDescription(Player.Language);
        picture.Sprite = Hub.GetChestIcon(id, isOpen: false, isFront: false);
        SetActiveSubDescription(id <= LastChapterChest);

        // A negative lower bound is shown as 0, so a range of -3 to 5 reads "0-5".
        var fewestDiamonds = Math.Max(0, table.diamondRange[0]);
        diamondText.Text = $"{TextPopupHelper.diamondIcon} Diamond: {Span(fewestDiamonds, table.diamondRange[1])}";
        goldText.Text = $"{TextPopupHelper.goldIcon} Coin: {Span(table.goldRange[0], table.goldRange[1])}";

        // Commons are fewest when the other rarities give their weighted most. With 40 cards and
        // at most 2 legendaries and 5 epics, 40 - 5*2 - 2*5 leaves 20, shown as "20-40". With 20
        // cards nothing is left, so the fallback gives "5-20".
        var fewestCommons = table.totalCard
            - LegendaryWeight * LoadRow(legendRateText, legendCardText, table.legendWeight, table.legendRange)
            - EpicWeight * LoadRow(epicRateText, epicCardText, table.epicWeight, table.epicRange);
        LoadRow(commonRateText, commonCardText, Certain, [fewestCommons < 1 ? FallbackCommons : fewestCommons, table.totalCard]);

        static string Span(int min, int max) => max < 1 ? "0" : $"{min}-{max}";
    }

    public void SetActiveSubDescription(bool active) => Array.ForEach(subDescriptions, line => line.SetActive(active));

    protected override void OnOpen() => LoadUI();

    /// <summary>Returns the most cards that the row can give.</summary>
    static int LoadRow(Label rate, Label cards, int chance, int[] range)
    {
        // The label's parent is taken for the whole row, so a rarity without a chance disappears,
        // and the 0 returned for it takes nothing from the commons.
        rate.Node.Parent!.SetActive(chance > 0);
        rate.Text = $"Rate: {chance}%";
        cards.Text = $"Quantity Range: {range[0]}-{range[1]}";
        return chance > 0 ? range[1] : 0;
    }
}
