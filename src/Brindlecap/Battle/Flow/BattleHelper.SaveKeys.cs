using Brindlecap.Data;
using Brindlecap.Platform;

namespace Brindlecap.Battle;

// A run's saved state lies under these prefixes, each followed by the name of its game mode.
public static partial class BattleHelper
{
    public const string openRevive = "OpenRevivied";
    public const string mergeList = "MergeList";
    public const string playerBattleData = "PlayerBattleData";
    public const string cardPoolList = "CardPool";
    public const string dropBossList = "DropItemData";
    public const string combatBuffList = "CombatBuff";
    public const string buffPoolList = "BuffPool";
    public const string DamageDealt = "DamageDealt";
    public const string DamageTaken = "DamageTaken";
    public const string deckKey = "DeckKey";
    public const string freeAdvanceReroll = "FreeAdvanceReroll";

    static readonly string[] RunKeyPrefixes =
    [
        openRevive, mergeList, playerBattleData, cardPoolList, dropBossList, combatBuffList, buffPoolList,
        DamageDealt, DamageTaken, deckKey, freeAdvanceReroll,
    ];

    /// <summary>Erases whatever is saved of a mode's run.</summary>
    public static void ClearCachedPlayerBattleData(GameMode gameMode)
    {
        foreach (var prefix in RunKeyPrefixes)
            App.Get<ISaveStore>().DeleteKey(prefix + gameMode);
    }
}
