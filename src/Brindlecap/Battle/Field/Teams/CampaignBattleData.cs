using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>A battle of two teams, fought in waves.</summary>
public class CampaignBattleData : BattleData
{
    public WaveData WaveData = new();

    public CampaignBattleData()
    {
        BattleTeams = [new(BattleTeam.Player), new(BattleTeam.Enemy)];
        TimeLimit = SecondsPerWave;
    }
}
