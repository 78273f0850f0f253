using Brindlecap.Data;

namespace Brindlecap.Battle;

/// <summary>
/// The battle's one signalling point. Raise with <c>?.Invoke</c>; the lists outlive battles, so always unsubscribe.
/// </summary>
public static class BattleEventManager
{
    public delegate void VisualEffectHandler(
        CellBase? cellBase, string effectName, int effectId, float effectDuration, Node transform, bool haveParent,
        Action<EffectObject>? callback);

    public static Action<string>? OnOpenUIView;
    public static Action<string>? OnCloseUIView;
    public static Action<string>? OnReloadUIView;
    public static Action<CardInfo>? BuyUnit;

    /// <summary>The unit and its price in meat.</summary>
    public static Action<UnitEntity, int>? SellUnit;

    /// <summary>The card whose three copies merge.</summary>
    public static Action<int>? MergeUnit;

    /// <summary>The upgraded card, the card it comes from and its upgrade level.</summary>
    public static Action<int, int, int>? LevelUpUnit;
    public static Action<RerollType, Action?>? Reroll;
    public static Action<RerollType, Action?>? RerollWatchAd;
    public static Action? StartBattle;
    public static Action<BattleState>? ChangeStateBattle;

    /// <summary>The unit's id (-1 for an offered card), its team and its upgrade level.</summary>
    public static Action<int, int, int>? OnClickUnit;
    public static Action<Action?>? OnClickWatchAd;
    public static Action<UnitEntity>? OnDragUnit;

    /// <summary>A drag ended over the sell zone.</summary>
    public static Action<UnitEntity>? OnDropUnit;
    public static Action<UnitEntity>? OnEndDragUnit;
    public static Action<int>? OnSelectBuff;
    public static Action<int>? OnSelectArtifact;
    public static Action? OnSelectDailyChallengeDeck;

    /// <summary>The item, where it starts, whether that is a widget, the ease of its flight and what follows.</summary>
    public static Action<ItemPackData, Node, bool, Ease, Action?>? OnCollectedItem;
    public static Action<ItemPackData>? OnGotDropReward;

    /// <summary>Whether the reward is doubled.</summary>
    public static Action<bool>? OnReceivedEndBattleReward;

    /// <summary>One of the player's units took this much damage.</summary>
    public static Action<UnitInfo, float>? DamageReceived;

    /// <summary>One of the player's units dealt this much damage.</summary>
    public static Action<UnitInfo, float>? DamageSent;

    /// <summary>A damage table changed.</summary>
    public static Action? TakeDamage;

    /// <summary>The callback gets the cell where a projectile lands, or none when none could be fired.</summary>
    public static Action<ProjectileData, Action<CellBase?>?>? OnRangeAttack;
    public static VisualEffectHandler? OnVisualEffect;
}

public enum RerollType { Battle, Buff }
