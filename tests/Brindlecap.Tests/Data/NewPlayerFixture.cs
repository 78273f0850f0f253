/*
 * Gives a test class the game's data, a save store and a fresh player, built anew for each test
 * because xUnit makes a new instance every time. The driver is created first, with
 * OpenDataAndSaves as its launch step, and the constructor then fills the player's records. Player
 * is set only once, so a restart leaves its records as they were in memory; a test that wants what
 * was saved must load it into new ones.
 */
namespace Brindlecap.Tests;

/// <summary>The real game data, a real save store and a new player's records, with no scene running.</summary>
public abstract class NewPlayerFixture : IDisposable
{
    protected static readonly DateTime Now = new(2030, 1, 7, 9, 0, 0, DateTimeKind.Utc);

    readonly GameDriver game = new(new DriverOptions { Launch = OpenDataAndSaves });

    protected NewPlayerFixture()
    {
        Player = new PlayerData();
        Player.SetNewUser(Now);
        Profile.SetNew(Now);
    }

    protected static DataCenter GameData => DataCenter.Instance;

    /// <summary>
    /// Looked up on every use, so a test never holds on to a store from before a restart.
    /// </summary>
    protected static ISaveStore Saves => App.Get<ISaveStore>();

    protected PlayerData Player { get; }

    protected PlayerProfile Profile => Player.playerProfile;

    protected PlayerInventory Inventory => Player.playerInventory;

    protected PlayerDeck Deck => Player.playerDeck;

    protected PlayerQuest Quests => Player.playerQuest;

    protected PlayerBattle Battles => Player.playerBattle;

    protected CampaignModeData Campaign => Battles.campaignModeData;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ItemPackData Gold(int number) => ItemPackData.OfCurrency(CurrencyId.Gold, number);

    protected static ItemPackData Diamonds(int number) => ItemPackData.OfCurrency(CurrencyId.Diamond, number);

    protected static ItemPackData Items(int id, int number) => new(ItemClass.Item, Rarity.Common, id, number);

    /// <summary>
    /// The rarity comes from the card's data, so a negative id, which has no card, throws here.
    /// </summary>
    protected static ItemPackData Cards(int id, int number) => new(ItemClass.Card, GameData.GetData<Card>(id).Rarity, id, number);

    protected void Give(params ItemPackData[] packs)
    {
        foreach (var pack in packs)
            GameHelpers.AddPlayerInventory(Now, Inventory, Deck, Quests, pack, "test");
    }

    protected void Restart() => game.Restart();

    static void OpenDataAndSaves(string folder)
    {
        App.Provide<ISaveStore>(new SqliteSaveStore(folder));
        GameData.Init();
    }
}
