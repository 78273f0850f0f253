using Brindlecap.Data;

namespace Brindlecap.Battle;

// Team-wide buffs. The team keeps the lasting ones for units yet to come; the two events reach those on the board.
public abstract partial class GamePlay
{
    /// <summary>Instant modifiers of the current wave, which the teams do not keep.</summary>
    readonly List<(int TeamId, StatModifier Modifier)> waveModifiers = [];

    /// <summary>Whether they were added, the modifiers that changed, the team, and all that now apply to it.</summary>
    public event Action<bool, List<StatModifier>, int, List<StatModifier>>? UpdateStatModifiers;

    /// <summary>Whether to announce them, the effect buffs, and the team.</summary>
    public event Action<bool, List<EffectBuffData>, int>? UpdateEffects;

    public void AddStatBuffs(int teamId, List<StatModifier> statModifiers)
    {
        battleData.GetBattleTeam(teamId).AddStatBuffs(statModifiers);
        PublishStatBuffs(isAdd: true, statModifiers, teamId);
    }

    public void InstantlyTriggerStatBuffs(int teamId, List<StatModifier> statModifiers)
    {
        waveModifiers.AddRange(statModifiers.Select(modifier => (teamId, modifier)));
        PublishStatBuffs(isAdd: true, statModifiers, teamId);
    }

    public void RemoveStatBuffs(int teamId, List<StatModifier> statModifiers)
    {
        statModifiers.ForEach(battleData.GetBattleTeam(teamId).RemoveStatBuff);
        PublishStatBuffs(isAdd: false, statModifiers, teamId);
    }

    public void AdEffectBuffs(int teamId, List<EffectBuffData> effectBuffDatas)
    {
        battleData.GetBattleTeam(teamId).AddEffectBuffs(effectBuffDatas);
        UpdateEffects?.Invoke(true, effectBuffDatas, teamId);
    }

    public void InstantlyTriggerEffectBuffs(int teamId, List<EffectBuffData> effectBuffDatas) =>
        UpdateEffects?.Invoke(false, effectBuffDatas, teamId);

    public void RemoveEffectBuffs(int teamId, List<EffectBuffData> effectBuffDatas)
    {
        effectBuffDatas.ForEach(battleData.GetBattleTeam(teamId).RemoveEffectBuff);
        UpdateEffects?.Invoke(false, effectBuffDatas, teamId);
    }

    /// <summary>Gives the heroes the class bonuses of the deck.</summary>
    public void CheckStatBuffFromDeck()
    {
        foreach (var bonus in StatHelper.GetStatModifiers(Deck))
            AddStatBuffs(BattleTeam.Player, [bonus]);
    }

    /// <summary>Forgets the units of a wave that is over.</summary>
    public void ReSetEvent()
    {
        UpdateStatModifiers = null;
        UpdateEffects = null;
        isTeamPlaced = false;
        waveModifiers.Clear();
        arrivingHeroes.Clear();
    }

    // A unit recomputes each stat from the list that it is given, so the list must hold everything in force.
    void PublishStatBuffs(bool isAdd, List<StatModifier> changed, int teamId)
    {
        var instant = waveModifiers.Where(entry => entry.TeamId == teamId).Select(entry => entry.Modifier);
        UpdateStatModifiers?.Invoke(isAdd, changed, teamId, [.. battleData.GetBattleTeam(teamId).statModifiers, .. instant]);
    }
}
