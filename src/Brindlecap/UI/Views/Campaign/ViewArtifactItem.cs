/*
 * Lets the player pick artifacts before a campaign battle. Build makes one cell per artifact
 * record, and each opening refills the cells and shows the details of one. Taps come back through
 * Hub.OnSelectIndex, and the start button raises Hub.OnSelectedArtifact, which ViewCampaign
 * answers by entering the battle.
 */
using Brindlecap.Data;
using Brindlecap.Game;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The choice of the artifacts to take into a battle.</summary>
public sealed class ViewArtifactItem : PopupView
{
    UIArtifactItem[] uIArtifactItems = [];
    UIItemDetails uIItemDetails = null!;

    /// <summary>The cell whose details are shown.</summary>
    int lastSelectedId = -1;

    /// <summary>Fills the cells: the artifacts owned, the most plentiful first, and then all the others.</summary>
    public void LoadUI()
    {
        var (inventory, chosen) = (Player.Inventory, Player.Battle.campaignModeData.selectedArtifacts);
        var owned = inventory.PlayerArtifacts
            .OrderByDescending(entry => entry.ItemCount)
            .Select(entry => (Id: entry.ID(), entry.ItemCount));
        var unowned = DataCenter.Instance.GetDatas<Artifact>().Where(record => !inventory.ArtifactExisted(record.itemId));
        // Unowned artifacts follow with a count of 0, and the list is cut to the number of cells
        // so that the loop below cannot run past them.
        var artifacts = owned.Concat(unowned.Select(record => (record.Id, ItemCount: 0))).Take(uIArtifactItems.Length).ToList();

        uIArtifactItems.ShowFirst(artifacts.Count);
        foreach (var (i, (id, count)) in artifacts.Index())
            uIArtifactItems[i].LoadUI(id, i, count, DataCenter.Instance.GetData<Artifact>(id).rarity, chosen.Contains(id));
        // Position in the list equals position of the cell. FindIndex gives -1 when nothing was
        // chosen before, which Math.Max turns into the first cell.
        lastSelectedId = Math.Max(0, artifacts.FindIndex(artifact => chosen.Contains(artifact.Id)));
    }

    public void LoadSelectedItem(int index)
    {
        uIItemDetails.LoadItem(ItemClass.Artifact, uIArtifactItems[index].ItemId);
        // Compares with the previous selection, so it must run before OnSelectIndex stores the new
        // one. With 2 selected, tapping 5 passes false to cell 2; tapping 5 again passes true to
        // cell 5.
        uIArtifactItems[lastSelectedId].OnSetClickState(index == lastSelectedId);
    }

    public void OnSelectIndex(int index)
    {
        LoadSelectedItem(index);
        lastSelectedId = index;
    }

    /// <summary>
    /// The list is empty when no cell qualifies, whereas ViewCampaign passes null when this choice
    /// is skipped.
    /// </summary>
    public void StartBattle() => Hub.OnSelectedArtifact?.Invoke(
        [.. uIArtifactItems.Where(cell => cell is { IsEquiped: true, HaveAffordable: true }).Select(cell => cell.ItemId)]);

    protected override void OnInitialize() => Hub.OnSelectIndex += OnSelectIndex;

    protected override void OnDeinitialize() => Hub.OnSelectIndex -= OnSelectIndex;

    protected override void OnOpen()
    {
        // LoadUI has to come first, as it sets lastSelectedId, which is -1 until then.
        LoadUI();
        LoadSelectedItem(lastSelectedId);
    }

    [Template(UIFrontEnd.ViewFolder + nameof(ViewArtifactItem))]
    internal static Node Build(ViewArtifactItem view)
    {
        view.uIArtifactItems = [.. DataCenter.Instance.GetDatas<Artifact>().Select(_ => UIArtifactItem.Create())];
        return Kit.Popup("Artifacts", out view.m_ButtonClose,
            UIItemDetails.Create().As(out view.uIItemDetails),
            Kit.Grid(4, Theme.Gap, view.uIArtifactItems),
            Kit.Button("Start battle", Theme.Main, view.StartBattle).Sounding(SoundUIType.ButtonFight).Sized(480, 140));
    }
}
