using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>A status effect for the units of some classes.</summary>
public class EffectBuffData : BuffTypeData
{
    public int[] unitClass = [];
    public int[] meatType = [];
    public string visualName = "";
    public EffectData effect = new();
}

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
