using Brindlecap.Data;

namespace Brindlecap.Battle;

public static partial class BattleHelper
{
    /// <summary>From one to four enemy teams of these cards, each about as strong as the budget.</summary>
    public static void GenerateBattleLevel(List<int> ids, int totalPower, out List<List<Squad>> unitDatas)
    {
        var opponents = ids.Select(DataCenter.Instance.GetData<Card>).Select(card => new Opponent(
            card.Id,
            (int)card.GetPowerStack(DailyChallengeMode.CardLevel),
            ComesInPairs: card.Rarity == Rarity.Common || card.Level < TopLevel));
        unitDatas = new EnemyTeamSearch([.. opponents], totalPower).FindTeams();
    }
}
