/*
 * Gives the economy tests a running, logged-in game and short ways to hand out items, play stages
 * and buy chests through Manager. The record properties ask Manager on each use, so they stay
 * right after a restart; a record kept in a local variable may not.
 */
namespace Brindlecap.Tests;

/// <summary>A logged-in player with every service running, and shortcuts to the economy's operations.</summary>
public abstract class EconomyFixture : LoggedInFixture
{
    protected const string WoodenChest = "grubnikchest.wooden.01";
    protected const string SilverChest = "grubnikchest.silver.02";
    protected const string GoldenChest = "eventchest.golden.01";


    protected static PlayerInventory Inventory => Manager.GetPlayerData<PlayerInventory>();

    protected static PlayerProfile Profile => Manager.GetPlayerData<PlayerProfile>();

    protected static PlayerQuest Quests => Manager.GetPlayerData<PlayerQuest>();

    protected static PlayerBattle Battles => Manager.GetPlayerData<PlayerBattle>();

    protected static List<ItemDeck> DeckSlots => Manager.GetPlayerData<PlayerDeck>().Deck.itemIds;

    protected static List<PlayerStageData> Stages => Battles.campaignModeData.stageInfos;

    /// <summary>
    /// A negative number takes away instead of giving. The change is saved at once, so it outlasts
    /// a restart.
    /// </summary>
    protected static void Give(ItemClass itemClass, int id, int number)
    {
        GameHelpers.AddPlayerInventory(Manager.GetCurrentUTC(), Inventory, null, Quests, new(itemClass, 0, id, number), "test");
        Manager.SavePlayerData();
    }

    /// <summary>Pays for a stage and records a run of it as a battle would, leaving its reward waiting.</summary>
    protected static CampaignPlayerBattleData PlayStage(int index, bool wins = true)
    {
        Manager.OnBattle(GameMode.Campaign, index, null, null);
        var (stage, run) = (Stages[index], new CampaignPlayerBattleData());
        // The stage data has to be set before GetTotalWave is read below. A lost run ends at two
        // thirds of the waves, rounded down: 13 of 20.
        run.SetBattleData(stage.ChapterId, stage.StageId, stage.HardMode, stage.maxWave);
        run.CurrentWave = wins ? run.GetTotalWave : run.GetTotalWave * 2 / 3;
        run.UpdateEndStage(Battles.campaignModeData, out _);
        Profile.battlePassData.battlePassMine += run.CurrentWave;
        Manager.SavePlayerData();
        return run;
    }

    protected static List<ItemPackData> BuyChest(string offerId, ShopType section, bool byAd = false)
    {
        List<ItemPackData> granted = [];
        // The callback fills the list before OnBuyChest returns, so an empty list means a refusal.
        // Each pair holds what was held before and what was granted; the second is taken.
        Manager.OnBuyChest(offerId, section, false, byAd, result => granted.AddRange(result.Item2.Select(p => p.Item2)), null);
        return granted;
    }
}
