using Brindlecap.Battle;

namespace Brindlecap.UI;

/// <summary>
/// The preparation view as battles use it: its row slides in and out, and it adds the unit popup and the skip-ad
/// offer.
/// </summary>
public sealed partial class ViewBattleCardDeck : ViewBattleCard
{
    UIShortUnitInfo unitInfo = null!;
    UISkipAd uISkipAd = null!;

    protected override void Initialize()
    {
        base.Initialize();
        unitInfo.SetActive(false);
        BattleEventManager.OnClickUnit += OpenUnitInfo;
        BattleEventManager.OnClickWatchAd += OnClickWatchAd;
    }

    protected override void Deinitialize()
    {
        base.Deinitialize();
        BattleEventManager.OnClickUnit -= OpenUnitInfo;
        BattleEventManager.OnClickWatchAd -= OnClickWatchAd;
    }

    protected override void OpenUI()
    {
        OpenCardGroup();
        unitInfo.SetActive(false);
        uISkipAd.SetActive(false);
    }

    protected override void CloseUI() => CloseCardGroup();

    void OpenUnitInfo(int unitId, int teamId, int level)
    {
        unitInfo.SetActive(true);
        unitInfo.Load(BattleView.GamePlay.battleData.GetBattleTeam(teamId).GetStatModifiers(), level, unitId);
    }

    void OnClickWatchAd(Action? continuation)
    {
        uISkipAd.SetActive(true);
        uISkipAd.OnSuccessBuy = continuation;
    }
}
