/*
 * Converts the settings into a new list for each target team, then hands it to the run, either for
 * immediate use or to stay with the team, as IsInstant decides.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Puts a status effect on a team, or on both.</summary>
public sealed class EffectBuff : BuffType<EffectBuffData>
{
    protected override void Apply(EffectBuffData data, GamePlay gamePlay)
    {
        foreach (var team in data.TargetTeams)
        {
            List<EffectBuffData> effects = [.. BattleHelper.ConvertEffectBuffData(data)];
            if (IsInstant)
                gamePlay.InstantlyTriggerEffectBuffs(team, effects);
            else
                gamePlay.AdEffectBuffs(team, effects);
        }
    }
}
