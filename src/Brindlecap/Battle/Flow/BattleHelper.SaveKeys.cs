using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

// The names by which the battle reaches the prefixes of a run's saved state.
public static partial class BattleHelper
{
    public const string openRevive = SaveKeys.OpenRevive;
    public const string mergeList = SaveKeys.MergeList;
    public const string playerBattleData = SaveKeys.PlayerBattleData;
    public const string cardPoolList = SaveKeys.CardPool;
    public const string dropBossList = SaveKeys.DropItemData;
    public const string combatBuffList = SaveKeys.CombatBuff;
    public const string buffPoolList = SaveKeys.BuffPool;
    public const string DamageDealt = SaveKeys.DamageDealt;
    public const string DamageTaken = SaveKeys.DamageTaken;
    public const string deckKey = SaveKeys.DeckKey;
    public const string freeAdvanceReroll = SaveKeys.FreeAdvanceReroll;

    /// <summary>Erases whatever is saved of a mode's run.</summary>
    public static void ClearCachedPlayerBattleData(GameMode gameMode) => SaveKeys.ClearCachedPlayerBattleData(gameMode);
}
