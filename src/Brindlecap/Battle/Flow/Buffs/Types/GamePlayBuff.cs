/*
 * Applies whichever of its settings are filled in, independently of one another, by calling the
 * run's own update methods, then reloads the card view. A free hero goes through ChangeTeam after
 * the spawn delay.
 */
using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

/// <summary>Raises limits and grants lives, offers, rerolls or a free hero.</summary>
public sealed class GamePlayBuff : BuffType<GamePlayBuffData>
{
    protected override void Apply(GamePlayBuffData data, GamePlay gamePlay)
    {
        // Both limits accept negative values, which lower them; the grants below need a positive
        // one.
        if (data.unitLimitExtra != 0)
            gamePlay.UpdateUnitLimit(data.unitLimitExtra);
        if (data.mergeLimit != 0)
            gamePlay.UpdateMergeUnitLimit(data.mergeLimit);
        if (data.extraLife > 0)
            gamePlay.UpdateExtraLife(data.extraLife);
        if (data.extraBuff > 0)
            gamePlay.ActiveExtraBuff(data.extraBuff);
        if (data.rerollAdvance)
            gamePlay.ActiveRerollAdvanceBuff();
        if (data.freeUnit > 0)
            gamePlay.ChangeTeam(() => CreateFreeUnitProcess(gamePlay), SpawnDelay).Forget();
        BattleViews.Reload(BattleViews.Cards);
    }

    static void CreateFreeUnitProcess(GamePlay gamePlay)
    {
        var deck = GameManager.Instance.GetPlayerData<PlayerDeck>().Deck.itemIds;
        // Empty slots are ruled out before PowerOf looks up their card. Power is compared without
        // regard to slot.level, though the hero is created with that level.
        if (deck.Where(slot => slot.itemId != ItemDeck.Empty && PowerOf(slot) > 0).MaxBy(PowerOf) is { } strongest)
            gamePlay.OnCreatingUnit(strongest.itemId, strongest.level, strongest.itemId);

        static int PowerOf(ItemDeck slot) => (int)DataCenter.Instance.GetData<Card>(slot.itemId).GetPowerStack(0);
    }
}
