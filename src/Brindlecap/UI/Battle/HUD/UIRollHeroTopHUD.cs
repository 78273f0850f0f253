using Brindlecap.Data;

namespace Brindlecap.UI;

/// <summary>The slim top bar of a roll-heroes battle: balances, the board count and the player's own power.</summary>
public sealed class UIRollHeroTopHUD : UIBattleTopHUD
{
    public RankingPlayerBattleData? rankingPlayerBattleData;

    public static UIRollHeroTopHUD Create()
    {
        var bar = new UIRollHeroTopHUD();
        return bar.On(bar.Counters());
    }

    protected override void LoadUI()
    {
        rankingPlayerBattleData = Run as RankingPlayerBattleData;
        base.LoadUI();
    }
}
