/*
 * Shows the battle pass as a recycling list whose rows this view supplies itself, as the list's
 * source. LoadRewards turns the tier data and the player's progress into rows and two indices,
 * ShowTiers then reloads the list and jumps to a row, and the list calls back for count, height
 * and cell. The indices must therefore be fresh before each reload, which is why opening and hot
 * reloading both go through ShowTiers.
 */
using Brindlecap.Data;
using static Brindlecap.UI.Shortcuts;

namespace Brindlecap.UI;

/// <summary>The battle pass: its level bar over the list of tiers, which opens at the first reward waiting.</summary>
public sealed partial class ViewBattlePass : PopupView, IListSource
{
    const float RowHeight = 260;
    const float FirstLockRowHeight = 290;
    const float RoomAboveTarget = 0.1f;

    readonly List<BattlePassReward> battlePassRewards = [];
    RecyclingList scroller = null!;
    UIBattlePass battlePassCellView = null!;
    UIBattlePass battlePassEndCellView = null!;
    UIBattlePass battlePassFirstLockCellView = null!;
    UIBattlePass battlePassSecondLockCellView = null!;
    UIBattlePass battlePassEndLockCellView = null!;
    UIBattlePassProgress uIBattlePassProgress = null!;

    /// <summary>The first tier not yet reached, or -1.</summary>
    int lockIndex;

    /// <summary>The first tier passed with a reward unclaimed, or -1.</summary>
    int scrollIndex;

    static BattlePassData Pass => Player.Profile.battlePassData;

    public int GetNumberOfCells(RecyclingList list) => battlePassRewards.Count;

    /// <summary>
    /// Must test the same condition as the first arm in GetCellView, since only that pattern gets
    /// the taller row.
    /// </summary>
    public float GetCellViewSize(RecyclingList list, int dataIndex) =>
        dataIndex == 0 && lockIndex == 0 ? FirstLockRowHeight : RowHeight;

    public ListCell GetCellView(RecyclingList list, int dataIndex)
    {
        // The arm for row 0 comes first, so a locked tier that is both first and last gets the
        // first-lock pattern. A lockIndex of -1 matches no row, which leaves only the two unlocked
        // patterns.
        var row = list.GetCell((isLock: dataIndex == lockIndex, isLast: dataIndex == battlePassRewards.Count - 1) switch
        {
            (isLock: true, _) when dataIndex == 0 => battlePassFirstLockCellView,
            (isLock: true, isLast: true) => battlePassEndLockCellView,
            (isLock: true, isLast: false) => battlePassSecondLockCellView,
            (isLock: false, isLast: true) => battlePassEndCellView,
            _ => battlePassCellView,
        });
        row.Load(uIBattlePassProgress, battlePassRewards[dataIndex]);
        return row;
    }

    public void LoadRewards()
    {
        battlePassRewards.Clear();
        // Each tier states only its own step, so the steps are summed: 10, 20, 30 become
        // thresholds of 10, 30, 60, and a player with 35 has lockIndex 2. The id is the tier's
        // position in the data, and claims are looked up by it.
        var required = 0;
        foreach (var (id, tier) in DataCenter.Instance.GetDatas<BattlePass>().Index())
            battlePassRewards.Add(new(id, required += tier.requireNumber));

        lockIndex = battlePassRewards.FindIndex(tier => Pass.battlePassMine < tier.requireNumber);
        scrollIndex = battlePassRewards.FindIndex(tier => tier.requireNumber < Pass.battlePassMine
            && (!Pass.normalIds.Contains(tier.id) || (Pass.isVip && !Pass.battlePassIds.Contains(tier.id))));
    }

    protected override void OnInitialize() => scroller.Source = this;

    protected override void OnDeinitialize() => scroller.Source = null;

    protected override void OnOpen()
    {
        ShowTiers();
        if (Hub.CurrentPage == MenuPage.ShopIndex && !Pass.isVip)
            uIBattlePassProgress.OnPassButtonClick();
        PauseIdleBattle();
    }

    protected override void OnHotReLoadDataUI()
    {
        uIBattlePassProgress.LoadUI();
        ShowTiers();
    }

    protected override void OnClosed()
    {
        ResumeIdleBattle();
        Frontend.ReloadDefaultView();
        base.OnClosed();
    }

    void ShowTiers()
    {
        LoadRewards();
        scroller.Reload();
        // With nothing to claim, the list opens on the last tier reached: a lockIndex of 5 gives
        // row 4.
        scroller.JumpTo(scrollIndex >= 0 ? scrollIndex : lockIndex - 1, RoomAboveTarget);
    }
}
