namespace Brindlecap.Battle;

/// <summary>The state of one battle: its result, teams, time limit and the unit counts that decide a fight.</summary>
public class BattleData
{
    protected const int SecondsPerWave = 60;

    public IBattleResult BattleResult = FactoryController.GetBattleResult();
    public List<BattleTeam> BattleTeams = [];
    public int TimeLimit;
    public int playerUnitCount;
    public int enemyUnitCount;

    public virtual void ClearData()
    {
        BattleTeams.ForEach(team => team.ClearUnits());
        playerUnitCount = 0;
        enemyUnitCount = 0;
    }

    public void ResetData()
    {
        BattleResult = FactoryController.GetBattleResult();
        ClearData();
    }

    public void UpdatePlayerUnitCount(int count) => playerUnitCount = count;

    public void UpdateEnemyUnitCount(int count) => enemyUnitCount = count;

    /// <summary>An unknown id gives an empty team that is not kept.</summary>
    public BattleTeam GetBattleTeam(int teamId)
    {
        foreach (var team in BattleTeams)
        {
            if (team.teamId == teamId)
                return team;
        }

        return new BattleTeam(teamId);
    }
}
