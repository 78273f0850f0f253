using Brindlecap.Data;
using Brindlecap.Game;

namespace Brindlecap.Battle;

// What a run collects, and the claim that hands it over.
public abstract partial class WaveMode
{
    bool isClaimed;

    protected virtual int BattlePassPoints => CurrentWave;

    public override void OnCollectedItem(ItemPackData data)
    {
        if (data.IsCurrency(CurrencyId.Meat))
            UpdateCurrency(CurrencyId.Meat, data.number);
        else
            playerBattleData.UpdateReward(data);
    }

    public override void OnReceivedEndBattleReward(bool doubleReward)
    {
        if (isClaimed)
            return;
        isClaimed = true;
        Game.GetPlayerData<PlayerBattle>().TakeUnclaimed();
        var gold = GoldReward() + (doubleReward ? AdvertBonus() : 0);
        playerBattleData.UpdateReward(ItemPackData.OfCurrency(CurrencyId.Gold, gold));
        Game.GetPlayerData<PlayerProfile>().battlePassData.battlePassMine += BattlePassPoints;
        foreach (var pack in playerBattleData.rewards)
        {
            GameHelpers.AddPlayerInventory(
                Game.GetCurrentUTC(), Game.GetPlayerData<PlayerInventory>(), Game.GetPlayerData<PlayerDeck>(),
                Game.GetPlayerData<PlayerQuest>(), pack, "end_battle_reward");
        }

        Game.SavePlayerData(
            nameof(PlayerInventory), nameof(PlayerDeck), nameof(PlayerQuest), nameof(PlayerProfile), nameof(PlayerBattle));
    }

    /// <summary>
    /// Keeps the plain claim in the player's records until it is made, so that a game closed on the result does not lose it.
    /// The caller saves the records.
    /// </summary>
    protected void HoldClaim()
    {
        // A lost tutorial leads straight back into the tutorial, past the menus that would hand over what it left.
        Game.GrantUnclaimedBattleReward();
        var claim = new PlayerBattleData { rewards = [.. playerBattleData.rewards] };
        claim.UpdateReward(ItemPackData.OfCurrency(CurrencyId.Gold, GoldReward()));
        var battle = Game.GetPlayerData<PlayerBattle>();
        battle.unclaimedRewards = claim.rewards.FindAll(pack => pack.number > 0);
        battle.unclaimedPassPoints = BattlePassPoints;
    }

    /// <summary>The gold that the waves won so far are worth.</summary>
    protected abstract int GoldReward();

    /// <summary>The run's extra reward, as it stands after the waves won so far.</summary>
    protected abstract int ExtraReward();

    /// <summary>What an advert adds to the claim.</summary>
    protected virtual int AdvertBonus() => playerBattleData.extraReward;
}
