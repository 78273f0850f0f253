namespace Brindlecap.Battle;

// A run's saved state lies under these prefixes, each followed by the name of its game mode.
public static partial class BattleHelper
{
    public const string OpenReviviedKey = "OpenRevivied";
    public const string MergeListKey = "MergeList";
    public const string PlayerBattleDataKey = "PlayerBattleData";
    public const string CardPoolKey = "CardPool";
    public const string DropItemDataKey = "DropItemData";
    public const string CombatBuffKey = "CombatBuff";
    public const string BuffPoolKey = "BuffPool";
    public const string DamageDealtKey = "DamageDealt";
    public const string DamageTakenKey = "DamageTaken";
    public const string DeckKey = "DeckKey";
    public const string freeAdvanceReroll = "FreeAdvanceReroll";

    static readonly string[] RunKeyPrefixes =
    [
        OpenReviviedKey, MergeListKey, PlayerBattleDataKey, CardPoolKey, DropItemDataKey, CombatBuffKey, BuffPoolKey,
        DamageDealtKey, DamageTakenKey, DeckKey, freeAdvanceReroll,
    ];

    /// <summary>Erases whatever is saved of a mode's run.</summary>
    public static void ClearCachedPlayerBattleData(GameMode gameMode)
    {
        foreach (var prefix in RunKeyPrefixes)
            App.Get<ISaveStore>().DeleteKey(prefix + gameMode);
    }
}
