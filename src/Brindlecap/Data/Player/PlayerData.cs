/*
 * Starts the player's records afresh or takes them over from another instance; SetNewUser puts in
 * blank records and relies on Reset to fill them.
 */
using Brindlecap.Core;

namespace Brindlecap.Data;

/// <summary>Holds one of each of the player's records.</summary>
public class PlayerData : BaseModel
{
    public PlayerProfile playerProfile = new();
    public PlayerInventory playerInventory = new();
    public PlayerDeck playerDeck = new();
    public PlayerQuest playerQuest = new();
    public PlayerBattle playerBattle = new();
    public PlayerShop playerShop = new();
    public PlayerAFKReward playerAFKReward = new();

    public void SetNewUser(DateTime currentTime)
    {
        playerProfile = new();
        playerInventory = new();
        playerQuest = new();
        playerBattle = new();
        playerShop = new();
        playerAFKReward = new();
        Reset(currentTime);
    }

    public void Reset(DateTime currentTime)
    {
        playerProfile.Reset();
        // SetNew writes only the slots whose configured card id is 0 or more, so a used deck would
        // keep old cards in the others.
        playerDeck = new PlayerDeck();
        // The profile stays out, since its SetNew would overwrite the Id and clear the tutorial.
        BasePlayerData[] records = [playerInventory, playerDeck, playerQuest, playerBattle, playerShop, playerAFKReward];
        foreach (var record in records)
            record.SetNew(currentTime);
    }

    public void SetData(PlayerData playerData)
    {
        playerProfile = playerData.playerProfile;
        playerDeck = playerData.playerDeck;
        playerBattle = playerData.playerBattle;
        playerShop = playerData.playerShop;
        playerAFKReward = playerData.playerAFKReward;
        // The inventory and quest objects held here stay in place and take in the data, while the
        // records above become shared with playerData.
        playerInventory.SetPlayerInventory(playerData.playerInventory);
        playerQuest.SetPlayerQuest(playerData.playerQuest, false);
    }
}
