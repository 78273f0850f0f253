/*
 * Translates a buff's target type into team ids: both teams with the player's first, the enemy
 * alone, or otherwise the player.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>The teams that a buff's settings reach.</summary>
public static class BuffTargets
{
    extension(BuffTypeData data)
    {
        public int[] TargetTeams => data.targetType switch
        {
            TargetType.All => [BattleTeam.Player, BattleTeam.Enemy],
            TargetType.Enemy => [BattleTeam.Enemy],
            _ => [BattleTeam.Player],
        };
    }
}
