namespace Brindlecap.Battle;

/// <summary>A battle of two teams with no wave layout.</summary>
public class RankingBattleData : BattleData
{
    public RankingBattleData()
    {
        BattleTeams = [new(BattleTeam.Player), new(BattleTeam.Enemy)];
        TimeLimit = SecondsPerWave;
    }
}
