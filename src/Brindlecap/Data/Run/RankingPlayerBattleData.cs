namespace Brindlecap.Data;

/// <summary>A ranked run, which carries over only its meat and its units.</summary>
public class RankingPlayerBattleData : PlayerBattleData
{
    public override void SetData(PlayerBattleData playerBattleData)
    {
        meat = playerBattleData.meat;
        unitDatas = playerBattleData.unitDatas;
        watchAdCount = watchAdBuffCount = 0;
        gameMode = GameMode.Tutorial;
        ResetLimits();
    }
}
