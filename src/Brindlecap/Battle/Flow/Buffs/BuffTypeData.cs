using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The settings of one effect, as a combat buff's or an artifact's JSON holds them.</summary>
public class BuffTypeData
{
    public TargetType targetType;
    public string buffTypeName = "";
    public int combatBuffId;

    public int[] TargetTeams => targetType switch
    {
        TargetType.All => [BattleTeam.Player, BattleTeam.Enemy],
        TargetType.Enemy => [BattleTeam.Enemy],
        _ => [BattleTeam.Player],
    };

    public virtual BuffTypeData? DisplayProperty(string buffTypeData, float with) => null;
}
