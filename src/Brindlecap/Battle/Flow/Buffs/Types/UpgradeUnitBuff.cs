/*
 * Replaces heroes one level below the target with their next card, through the sell and level-up
 * events. With a target of 3 it considers level 2 heroes, and takes all of them or one at random.
 */
using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>Gives heroes on the board a star, as if they had merged.</summary>
public sealed class UpgradeUnitBuff : BuffType<UpgradeUnitBuffData>
{
    protected override void Apply(UpgradeUnitBuffData data, GamePlay gamePlay)
    {
        var candidates = gamePlay.Heroes.units.FindAll(unit => unit.unitInfo.Level == data.targetUpgradeLevel - 1);
        List<UnitEntity> chosen = data.isApplyAll ? candidates : [.. candidates.Shuffle().Take(1)];
        // The heroes are picked now but replaced after the delay, so those that have left the team
        // meanwhile are filtered out.
        gamePlay.ChangeTeam(() => chosen.FindAll(gamePlay.Heroes.units.Contains).ForEach(SpawnUnit), SpawnDelay).Forget();
    }

    static void SpawnUnit(UnitEntity unit)
    {
        var info = unit.unitInfo;
        BattleEventManager.SellUnit?.Invoke(unit, 0);
        if (DataCenter.Instance.GetData<Card>(unit.CardId).LevelUpId is > 0 and var next)
            BattleEventManager.LevelUpUnit?.Invoke(next, info.OriginalCardId, info.UpgradedLevelCard);
    }
}
