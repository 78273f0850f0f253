/*
 * Turns stat settings into modifiers and gives them to the target teams, at once or to stay, as
 * IsInstant decides. Apply first looks for a strongest unit if the settings ask for one, then
 * shows the artifact's sound and visuals, and lastly hands out the modifiers. Combat buffs skip
 * the show.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Changes the stats of a team, of both, or of a team's strongest unit.</summary>
public sealed class StatBuff : BuffType<StatBuffData>
{
    const float VisualSeconds = 0.5f;
    const float StrongestHeroScale = 1.2f;

    public static void CreateEffect(UnitEntity holderUnit, string visualName)
    {
        if (visualName == "")
            return;
        BattleEventManager.OnVisualEffect?.Invoke(
            holderUnit.currentCell.CellBase, visualName, -1, VisualSeconds, holderUnit.unitTransform.HurtPoint, true, effect =>
            {
                // The unit may be gone by the time the effect arrives, in which case the effect
                // goes straight back to the pool.
                if (!holderUnit.Exists())
                    effect.ReleaseToPool();
            });
    }

    protected override void Apply(StatBuffData data, GamePlay gamePlay)
    {
        // For a buff on both teams the first is the player's, so the visuals appear on the
        // player's units although both teams get modifiers.
        var units = gamePlay.battleData.GetBattleTeam(data.TargetTeams[0]).units;
        var onlyStrongest = data.isApplyStrongestUnit && data.targetType != TargetType.All;
        // Stays null when the whole team is meant, or when no unit has power above zero.
        var holder = onlyStrongest ? units.Where(unit => PowerOf(unit) > 0).MaxBy(PowerOf) : null;
        if (BuffSource == BuffSource.ArtifactBuff)
        {
            if (gamePlay.battleController.ActiveEffectView)
                ShowArtifact(units.FindAll(unit => !onlyStrongest || unit == holder));
            if (holder?.unitInfo.TeamId == BattleTeam.Player)
                holder.Node.Find("Prefab")?.Scaled(StrongestHeroScale);
        }

        foreach (var team in data.TargetTeams)
        {
            // The holder's id ties the modifiers to one unit; -1 is passed when there is no
            // holder.
            List<StatModifier> modifiers =
                [.. BattleHelper.ConvertStatModifier(BuffId, data, StatModifierSource.CombatBuff, holder?.unitInfo.Id ?? -1)];
            if (IsInstant)
                gamePlay.InstantlyTriggerStatBuffs(team, modifiers);
            else
                gamePlay.AddStatBuffs(team, modifiers);
        }
    }

    /// <summary>
    /// The cast drops fractions, so a power of 0.9 counts as 0 and rules the unit out as strongest.
    /// </summary>
    static int PowerOf(UnitEntity unit) =>
        (int)StatHelper.GetUnitPowerStatStack(unit.CardId, unit.unitInfo, unit.UnitStat.UnitStats);

    void ShowArtifact(List<UnitEntity> units)
    {
        var artifact = DataCenter.Instance.GetData<Artifact>(BuffId);
        AudioManager.Instance.PlaySound(artifact.effectAudioId);
        units.ForEach(unit => CreateEffect(unit, artifact.assetEffectReference));
    }
}
